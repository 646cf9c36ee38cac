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
                cash = await first.BalanceAsync(token, "A");
            }

            await using var second = await TestServer.StartAsync(directory: dir);
            Assert.Equal(cash, await second.BalanceAsync(token, "A"));
            var again = TestServer.Ok(await second.SessionAsync("device-keep")).GetProperty("loginInfo").GetProperty("accountDto");
            Assert.Equal(userId, again.GetProperty("userId").GetInt64());
            Assert.False(again.GetProperty("newUser").GetBoolean());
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
            TestServer.WriteSettings(dir, s => s.Symbol = "€");
            string token;
            await using (var first = await TestServer.StartAsync(directory: dir))
            {
                token = await first.LoginAsync("device-r");
                TestServer.Ok(await first.FinishGameAsync(token, "LuckyScratch"));
            }
            RewardServerHost.ResetState(dir);
            await using var second = await TestServer.StartAsync(directory: dir);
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

    [Fact]
    public async Task ADamagedStateFileStopsTheStartWithAClearErrorAndIsLeftAlone()
    {
        var dir = TestServer.NewDirectory();
        try
        {
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "state.db");
            var junk = new byte[4096];
            new Random(1).NextBytes(junk);
            await File.WriteAllBytesAsync(path, junk);
            var e = await Assert.ThrowsAsync<InvalidDataException>(() => RewardServerHost.StartAsync(new RewardServerOptions { Directory = dir }));
            Assert.Contains("--reset", e.Message);
            Assert.Equal(junk, await File.ReadAllBytesAsync(path));
        }
        finally
        {
            TestServer.DeleteDirectory(dir);
        }
    }
}
