/*
 * Checks the limits around a player's token and the install's own secrets: which ledger changes
 * need the host's key, when sessions end, what fixes the award draws, who may read the state
 * files, and how a malformed body is answered. Each test runs its own server through TestServer
 * and reads the code in the envelope. The session tests hand in a ManualClock, so hours pass
 * without waiting, and the last test writes to a bare socket, because an HTTP client would not
 * send its broken request.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

/// <summary>What a player's token may do on its own, how long it lives, and where the award draws come from.</summary>
public sealed class TrustTests
{
    private static object Change(string sysCode, decimal amount) => new { data = new { sysCode, coinCode = "10220", remark = "add score", amount } };

    /// <summary>
    /// The rows mark the borders. Without the host's key, currency A is refused even at 1, and B is
    /// accepted at 1000 but refused at 1001. With the key, 5000 of A and 50,000 of B both pass.
    /// </summary>
    public static TheoryData<string, string, decimal, bool, int> LedgerCalls => new()
    {
        // path, currency, amount, with the host's key, expected code
        { "addUserScore", "A", 1m, false, 403 },
        { "addUserScore", "A", 1_000_000_000m, false, 403 },
        { "subUserScore", "A", 1m, false, 403 },
        { "addUserScore", "B", 1001m, false, 403 },
        { "addUserScore", "B", 1000m, false, 0 },
        { "addUserScore", "A", 5000m, true, 0 },
        { "addUserScore", "B", 50_000m, true, 0 },
    };

    [Theory]
    [MemberData(nameof(LedgerCalls))]
    public async Task APlayersTokenAloneCannotMintCash(string path, string sysCode, decimal amount, bool byHost, int code)
    {
        // A server for each row means the balance starts at 0, so the final check can expect
        // exactly the amount, or 0 after a refusal.
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        var body = Change(sysCode, amount);
        var answer = byHost
            ? await server.PostAsHostAsync(TestServer.Coin, "/api/user/coin/" + path, token, body)
            : await server.PostAsync(TestServer.Coin, "/api/user/coin/" + path, token, body);
        Assert.Equal(code, TestServer.Code(answer));
        Assert.Equal(code == 0 ? amount : 0m, await server.BalanceAsync(token, sysCode));
    }

    [Fact]
    public async Task AWrongHostKeyCountsAsThePlayerAndThePlayersDayIsCapped()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        var add = "/api/user/coin/addUserScore";
        // A wrong key earns the same 403 as no key does for currency A.
        Assert.Equal(403, TestServer.Code(await server.PostAsHostAsync(TestServer.Coin, add, token, Change("A", 1m), hostKey: "wrong-key")));

        // Ten times 1000 fills the player's day at 10,000. The next call is refused with 429
        // although its amount of 1 is far below the limit for a single call.
        for (var i = 0; i < 10; i++) TestServer.Ok(await server.PostAsync(TestServer.Coin, add, token, Change("B", 1000m)));
        Assert.Equal(429, TestServer.Code(await server.PostAsync(TestServer.Coin, add, token, Change("B", 1m))));
        // Taking coins away is held to the same daily cap, so a player who has reached it cannot
        // make room by subtracting.
        Assert.Equal(429, TestServer.Code(await server.PostAsync(TestServer.Coin, "/api/user/coin/subUserScore", token, Change("B", 1m))));
        Assert.Equal(10_000m, await server.BalanceAsync(token, "B"));
        // The host's own calls are not the player's.
        TestServer.Ok(await server.PostAsHostAsync(TestServer.Coin, add, token, Change("B", 1m)));
    }

    [Fact]
    public async Task TokensExpireAndADeviceKeepsOnlyItsNewestFew()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(s => { s.SessionHours = 2; s.SessionsPerDevice = 2; }, clock: clock);
        // Uses a plain read as a probe: 0 means the token is accepted, 401 that it is not.
        async Task<int> UseAsync(string token) =>
            TestServer.Code(await server.PostAsync(TestServer.Coin, "/api/coin/config/getCoinConfigList", token));

        var first = await server.LoginAsync("device-t");
        // The steps of a minute give the logins different times, so which of them is newest is
        // never in doubt.
        clock.Advance(TimeSpan.FromMinutes(1));
        var second = await server.LoginAsync("device-t");
        clock.Advance(TimeSpan.FromMinutes(1));
        var third = await server.LoginAsync("device-t");
        var other = await server.LoginAsync("device-u");
        // With two sessions per device, the third login pushed out the first, which was only two
        // minutes into its two hours.
        Assert.Equal(401, await UseAsync(first));
        Assert.Equal(0, await UseAsync(second));
        Assert.Equal(0, await UseAsync(third));

        // The third token is now exactly two hours old and is refused, so a lifetime ends at its
        // last instant, not after it.
        clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(401, await UseAsync(third));
        Assert.Equal(401, await UseAsync(other));
        // Old sessions do not lock the device out, as a new login works at once.
        Assert.Equal(0, await UseAsync(await server.LoginAsync("device-t")));
    }

    [Fact]
    public async Task ATokensLifetimeIsFixedAtItsLoginWhateverSessionHoursSaysLater()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(s => s.SessionHours = 2, clock: clock);
        async Task<int> UseAsync(string token) =>
            TestServer.Code(await server.PostAsync(TestServer.Coin, "/api/coin/config/getCoinConfigList", token));
        void SessionHours(int hours)
        {
            TestServer.WriteSettings(server.Directory, s => s.SessionHours = hours);
            // Sets the write time ahead by as many seconds as hours, 48 and then 1, so the two
            // rewrites carry clearly different times even when they follow each other closely.
            File.SetLastWriteTimeUtc(server.Handle.SettingsPath, DateTime.UtcNow.AddSeconds(hours));
        }

        var short1 = await server.LoginAsync("device-a");
        clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal(401, await UseAsync(short1));
        // Three hours would be well within 48, yet the token stays dead: a longer setting does not
        // revive a session that was issued for two hours.
        SessionHours(48);
        Assert.Equal(401, await UseAsync(short1));

        var long1 = await server.LoginAsync("device-b");
        // The reverse case: this token was issued for 48 hours, so the cut to 1 leaves it valid at
        // 47 hours, and it ends at 47 + 1 = 48.
        SessionHours(1);
        clock.Advance(TimeSpan.FromHours(47));
        Assert.Equal(0, await UseAsync(long1));
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(401, await UseAsync(long1));
    }

    [Fact]
    public async Task EachInstallDrawsFromItsOwnSeedAndKeepsIt()
    {
        async Task<string> DrawAsync(string directory, string device)
        {
            // The edit rewrites settings.json from the defaults on each run, so what keeps an
            // install's draws the same has to survive that rewrite. The limit of 20 leaves room
            // for the 20 draws below.
            await using var server = await TestServer.StartAsync(s => s.Games["LuckyWheel"].LevelMax = 20, directory);
            var token = await server.LoginAsync(device);
            var ids = new List<string>();
            for (var i = 0; i < 20; i++)
                ids.Add(TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel")).GetProperty("award").GetProperty("id").GetString()!);
            return string.Join(",", ids);
        }
        // The paths are chosen here so that the same folder can be started twice; the servers do
        // not own them, hence the clean-up in finally.
        string one = TestServer.NewDirectory(), two = TestServer.NewDirectory();
        try
        {
            var first = await DrawAsync(one, "d1");
            // Uses another device because d1 has spent its 20 plays of the day. Equal lists then
            // show that the draws follow the folder and not the device.
            Assert.Equal(first, await DrawAsync(one, "d2"));
            Assert.NotEqual(first, await DrawAsync(two, "d1"));
            // A seed shared by all installs would give them the same draws, so this fixed number
            // must not appear in the file.
            Assert.DoesNotContain("\"seed\": 20261230", await File.ReadAllTextAsync(Path.Combine(one, "settings.json")));
        }
        finally
        {
            TestServer.DeleteDirectory(one);
            TestServer.DeleteDirectory(two);
        }
    }

    [Fact]
    public async Task TheStateWithItsPersonalDataIsReadableByTheOwnerOnly()
    {
        // Unix file modes cannot be read on Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        TestServer.Ok(await server.PostAsync(TestServer.Account, "/api/account/bindEmail", token, new { data = new { email = "player.one@example.com" } }));
        // Runs while the server is up, so the pattern also catches files that SQLite keeps beside
        // the database, such as a write-ahead log. The mode must match exactly: one extra bit for
        // group or others fails.
        foreach (var file in System.IO.Directory.GetFiles(server.Directory, "state.db*").Append(Path.Combine(server.Directory, "host.key")))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public async Task AMalformedChunkedBodyIsAnsweredAsWhatItIs()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        // HttpClient does the chunk framing itself and could not send this. A chunk must open with
        // its size in hexadecimal, and "zz" is no such number. The token is valid, so the answer
        // cannot be a mere 401.
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Handle.BaseAddress.Host, server.Handle.BaseAddress.Port);
        var stream = tcp.GetStream();
        var request = "POST /overseas_game_service/api/game/start HTTP/1.1\r\nHost: localhost\r\nAuthorization: " + token
            + "\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\nzz\r\n{}\r\n0\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var answer = new StringBuilder();
        var read = new char[4096];
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        // The connection may stay open after the answer, so the loop does not rely on the end of
        // the stream: it stops once the text holds "msg" and ends in a brace. Otherwise it reads
        // until the server closes or the 10 s run out.
        while (!answer.ToString().Contains("\"msg\"", StringComparison.Ordinal) || !answer.ToString().TrimEnd().EndsWith('}'))
        {
            var n = await reader.ReadAsync(read, timeout.Token);
            if (n == 0) break;
            answer.Append(read, 0, n);
        }
        var text = answer.ToString();
        // Cuts from the first brace to the last, which drops the status line, the headers and any
        // chunk sizes around the JSON.
        var json = text[text.IndexOf('{')..(text.LastIndexOf('}') + 1)];
        using var doc = JsonDocument.Parse(json);
        Assert.Equal(400, doc.RootElement.GetProperty("code").GetInt32());
        var msg = doc.RootElement.GetProperty("msg").GetString()!;
        Assert.DoesNotContain("too large", msg, StringComparison.Ordinal);
        Assert.Contains("could not be read", msg, StringComparison.Ordinal);
    }
}
