/*
 * Checks what the state file carries from one server run to the next. Most tests run a server on a
 * fresh directory, dispose it, change or keep the files, and start a second server there to see
 * what it remembers. Damage, a folder in the file's place and a blocked move aside are set up by
 * hand on the path from StateDb.PathIn. A ManualClock is passed where the name of the moved file
 * must be known beforehand.
 */
namespace Bubbles.RewardServer.Tests;

public sealed class PersistenceTests
{
    [Fact]
    public async Task ARestartKeepsAccountsBalancesTokensAndWithdrawals()
    {
        var dir = TestServer.NewDirectory();
        try
        {
            string token;
            decimal cash;
            long userId;
            // The block disposes the first server before the second opens the same directory.
            // Token, user id and balance are carried out of it for comparison.
            await using (var first = await TestServer.StartAsync(directory: dir))
            {
                var grant = TestServer.Ok(await first.SessionAsync("device-keep"));
                token = grant.GetProperty("authorization").GetString()!;
                userId = grant.GetProperty("loginInfo").GetProperty("accountDto").GetProperty("userId").GetInt64();
                TestServer.Ok(await first.PostAsHostAsync(TestServer.Coin, "/api/user/coin/addUserScore", token,
                    new { data = new { sysCode = "A", coinCode = "10220", remark = "add score", amount = 12.34m } }));
                TestServer.Ok(await first.FinishGameAsync(token, "LuckyScratch"));
                TestServer.Ok(await first.PostAsync(TestServer.Game, "/api/game/daily_task/finished", token, TestServer.GameBody("LuckyScratch")));
                TestServer.Ok(await first.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token,
                    new { amount = 1m, businessCode = "daily_task", id = 1, withdrawType = "CreditCard" }));
                // Read last, after the credit, the game, the task and the withdrawal, so it is the
                // balance the second server must show.
                cash = await first.BalanceAsync(token, "A");
            }

            await using var second = await TestServer.StartAsync(directory: dir);
            // The token was issued by the first server and no login has happened on the second, so
            // this also proves that tokens are kept.
            Assert.Equal(cash, await second.BalanceAsync(token, "A"));
            var again = TestServer.Ok(await second.SessionAsync("device-keep")).GetProperty("loginInfo").GetProperty("accountDto");
            Assert.Equal(userId, again.GetProperty("userId").GetInt64());
            Assert.False(again.GetProperty("newUser").GetBoolean());
            // The same application as before the restart is answered 409, because the step is
            // remembered as withdrawn.
            Assert.Equal(409, TestServer.Code(await second.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token,
                new { amount = 1m, businessCode = "daily_task", id = 1, withdrawType = "CreditCard" })));
            Assert.Equal(1, TestServer.Ok(await second.PostAsync(TestServer.Game, "/api/game/daily_task/start", token))
                .GetProperty("tasks").EnumerateArray().Single(t => t.GetProperty("gameCode").GetString() == "LuckyScratch").GetProperty("currentLevel").GetInt32());
        }
        finally
        {
            TestServer.DeleteDirectory(dir);
        }
    }

    [Fact]
    public async Task ResetClearsTheStateButKeepsTheSettings()
    {
        var dir = TestServer.NewDirectory();
        try
        {
            // A symbol unlike the default "$" lets the last assertion tell kept settings from
            // freshly written ones.
            TestServer.WriteSettings(dir, s => s.Symbol = "€");
            string token;
            await using (var first = await TestServer.StartAsync(directory: dir))
            {
                token = await first.LoginAsync("device-r");
                TestServer.Ok(await first.FinishGameAsync(token, "LuckyScratch"));
            }
            // Called between the two runs, while no server has the directory open.
            RewardServerHost.ResetState(dir);
            await using var second = await TestServer.StartAsync(directory: dir);
            // The old token is unknown after the reset. The login below then makes a new account
            // for the same device.
            Assert.Equal(401, TestServer.Code(await second.PostAsync(TestServer.Coin, "/api/coin/config/getCoinConfigList", token)));
            var account = TestServer.Ok(await second.SessionAsync("device-r")).GetProperty("loginInfo").GetProperty("accountDto");
            Assert.True(account.GetProperty("newUser").GetBoolean());
            Assert.Equal("€", account.GetProperty("symbol").GetString());
        }
        finally
        {
            TestServer.DeleteDirectory(dir);
        }
    }

    /// <summary>
    /// Each name picks an arm of the switch in the test below; "pages overwritten" has none of its
    /// own and falls to the default arm.
    /// </summary>
    public static TheoryData<string> DamageShapes => ["empty", "garbage", "cut in half", "pages overwritten", "header only", "last page overwritten"];

    [Theory]
    [MemberData(nameof(DamageShapes))]
    public async Task ADamagedOrEmptyStateFileIsMovedAsideWholeInOneLogLineAndTheServerStartsAfresh(string shape)
    {
        var dir = TestServer.NewDirectory();
        // The fixed time decides the name of the moved file: 10:00:00 on 30 December 2026 becomes
        // the suffix 20261230100000.
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));
        try
        {
            await using (var first = await TestServer.StartAsync(directory: dir, clock: clock))
            {
                // Forty accounts with an email each make the file longer than 16 pages of 4096
                // bytes, so that the damage below can hit some pages and spare others.
                for (var i = 0; i < 40; i++)
                {
                    var token = await first.LoginAsync("device-" + i);
                    TestServer.Ok(await first.PostAsync(TestServer.Account, "/api/account/bindEmail", token, new { data = new { email = $"player{i}@example.com" } }));
                }
            }
            var path = StateDb.PathIn(dir);
            // Read after the first server is disposed, so the bytes are those of a closed state
            // file.
            var whole = await File.ReadAllBytesAsync(path);
            Assert.True(whole.Length > 16 * 4096, "the state should span many pages");
            // The default arm spares the first page and overwrites the first half of each later
            // one: bytes 4096 to 6143 become 0xA5, 6144 to 8191 stay, and so on. The header
            // therefore still looks right. The last-page arm does this to the final 4096 bytes
            // only. The garbage comes from a formula, so it is the same on each run.
            var damaged = shape switch
            {
                "empty" => [],
                "garbage" => Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 % 251)).ToArray(),
                "cut in half" => whole[..(whole.Length / 2)],
                "header only" => whole[..100],
                // A page no start-up read touches: only a check of the whole file finds it.
                "last page overwritten" => whole.Select((b, i) => i >= whole.Length - 4096 && i < whole.Length - 2048 ? (byte)0xA5 : b).ToArray(),
                _ => whole.Select((b, i) => i >= 4096 && i % 4096 < 2048 ? (byte)0xA5 : b).ToArray(),
            };
            await File.WriteAllBytesAsync(path, damaged);

            await using var second = await TestServer.StartAsync(directory: dir, clock: clock);
            var aside = path + ".corrupt-20261230100000";
            // The moved file must hold the damaged bytes exactly, so nothing may repair or cut it
            // on the way.
            Assert.Equal(damaged, await File.ReadAllBytesAsync(aside));
            var line = Assert.Single(second.Logs, l => l.StartsWith("state: ", StringComparison.Ordinal));
            Assert.StartsWith($"state: {path} is {(shape == "empty" ? "empty" : "damaged")}", line);
            Assert.Contains($"it was moved to {aside}", line);
            // This device logged in before the damage; being new again shows that the server began
            // with an empty state.
            var account = TestServer.Ok(await second.SessionAsync("device-1")).GetProperty("loginInfo").GetProperty("accountDto");
            Assert.True(account.GetProperty("newUser").GetBoolean());
            // The fresh file must be readable and writable by its owner alone, mode 0600.
            if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
        finally
        {
            TestServer.DeleteDirectory(dir);
        }
    }

    [Fact]
    public async Task AFolderInPlaceOfTheStateStopsTheStartNamingTheGamesResetWhichMovesItAside()
    {
        var dir = TestServer.NewDirectory();
        try
        {
            var path = StateDb.PathIn(dir);
            Directory.CreateDirectory(path);
            // A file inside the folder lets the test see that neither the refused start nor the
            // reset loses its contents.
            await File.WriteAllTextAsync(Path.Combine(path, "kept.txt"), "mine");
            var e = await Assert.ThrowsAsync<InvalidDataException>(() => RewardServerHost.StartAsync(new RewardServerOptions { Directory = dir }));
            Assert.Equal($"the state file {path} is a folder, not a file; move it away, or start the game with --reset-server "
                + "(the stand-alone server with --reset) to move it aside and begin afresh", e.Message);
            Assert.Equal("mine", await File.ReadAllTextAsync(Path.Combine(path, "kept.txt")));

            RewardServerHost.ResetState(dir);
            await using var server = await TestServer.StartAsync(directory: dir);
            TestServer.Ok(await server.SessionAsync("device-1"));
            // ResetState is given no clock here, so the time in the name is unknown and a wildcard
            // finds the folder.
            var aside = Assert.Single(Directory.GetDirectories(dir, "state.db.corrupt-*"));
            Assert.Equal("mine", await File.ReadAllTextAsync(Path.Combine(aside, "kept.txt")));
        }
        finally
        {
            TestServer.DeleteDirectory(dir);
        }
    }

    [Fact]
    public async Task ADamagedStateThatCannotBeMovedAsideStopsTheStartNamingTheGamesResetAndIsLeftAlone()
    {
        var dir = TestServer.NewDirectory();
        // With the time fixed, the names the server will try are known. The test takes the one
        // ending in 20261230100000 and then those with -2 to -100 added.
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));
        try
        {
            Directory.CreateDirectory(dir);
            var path = StateDb.PathIn(dir);
            var junk = new byte[4096];
            // The seed makes the junk the same on each run.
            new Random(1).NextBytes(junk);
            await File.WriteAllBytesAsync(path, junk);
            // Every name it could be moved to is taken.
            for (var n = 1; n <= 100; n++) await File.WriteAllTextAsync(path + ".corrupt-20261230100000" + (n == 1 ? "" : "-" + n), "");
            var e = await Assert.ThrowsAsync<InvalidDataException>(() => RewardServerHost.StartAsync(new RewardServerOptions { Directory = dir, Clock = clock }));
            // 26 is SQLITE_NOTADB: the file does not begin as a database should.
            Assert.StartsWith($"the state file {path} is damaged (SQLite 26: ", e.Message);
            Assert.EndsWith("could not be moved aside (every name is taken); start the game with --reset-server (the stand-alone server with --reset) to begin afresh", e.Message);
            // A start that cannot keep the damaged file elsewhere must leave it in place, byte for
            // byte.
            Assert.Equal(junk, await File.ReadAllBytesAsync(path));
        }
        finally
        {
            TestServer.DeleteDirectory(dir);
        }
    }
}
