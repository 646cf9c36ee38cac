namespace Bubbles.RewardServer.Tests;

/// <summary>A body the server cannot read is answered in the envelope and logged, whatever broke in its framing.</summary>
public sealed class BodyReadingTests
{
    public static TheoryData<string, string> BrokenBodies => new()
    {
        { "a chunk size of 2^31", "Transfer-Encoding: chunked\r\n\r\n80000000\r\nabc\r\n" },
        { "a chunk size of 2^64 - 1", "Transfer-Encoding: chunked\r\n\r\nffffffffffffffff\r\nabc\r\n" },
        { "a chunk size with 40 digits", "Transfer-Encoding: chunked\r\n\r\n" + new string('9', 40) + "\r\nabc\r\n" },
        { "a chunk size that is no number", "Transfer-Encoding: chunked\r\n\r\nzz\r\n{}\r\n0\r\n\r\n" },
        { "a chunk without its line end", "Transfer-Encoding: chunked\r\n\r\n2\r\n{}xx0\r\n\r\n" },
    };

    [Theory]
    [MemberData(nameof(BrokenBodies))]
    public async Task ABodyThatCannotBeReadGetsTheEnvelopes400AndALogLine(string shape, string framing)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        var (status, body) = await RawHttp.SendAsync(server.Handle.BaseAddress,
            "POST /overseas_game_service/api/game/finished HTTP/1.1\r\nHost: localhost\r\nAuthorization: " + token
            + "\r\nContent-Type: application/json\r\n" + framing);

        Assert.True(status == 200, $"{shape}: http {status} {body}");
        var envelope = RawHttp.Envelope(body);
        Assert.Equal(400, envelope.GetProperty("code").GetInt32());
        Assert.StartsWith("the body could not be read", envelope.GetProperty("msg").GetString());
        await server.WaitForLogAsync("POST /overseas_game_service/api/game/finished -> http 200 code 400");
        Assert.Contains(server.Logs, l => l.StartsWith("POST /overseas_game_service/api/game/finished: the body could not be read (", StringComparison.Ordinal));
        // Nothing was played.
        Assert.Equal(1, TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel")).GetProperty("ads").GetProperty("currentLevel").GetInt32());
    }

    [Theory]
    [InlineData("Content-Length: 100\r\n\r\n{\"data\": {\"gameCode\": \"LuckyWheel\"}}")]
    [InlineData("Transfer-Encoding: chunked\r\n\r\n40\r\n{\"data\": {\"gameCode\": \"LuckyWheel\"}}")]
    public async Task ABodyCutShortByACallerWhoLeftIsLoggedAndPlaysNothing(string framing)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        using (var tcp = new System.Net.Sockets.TcpClient())
        {
            await tcp.ConnectAsync(server.Handle.BaseAddress.Host, server.Handle.BaseAddress.Port);
            await tcp.GetStream().WriteAsync(System.Text.Encoding.ASCII.GetBytes(
                "POST /overseas_game_service/api/game/finished HTTP/1.1\r\nHost: localhost\r\nAuthorization: " + token + "\r\n" + framing));
            tcp.Client.Shutdown(System.Net.Sockets.SocketShutdown.Send);
            // Whether the reader or the connection notices first, the request ends in a line of its own.
            await server.WaitForLogAsync("POST /overseas_game_service/api/game/finished -> ");
        }
        var end = server.Logs.Single(l => l.StartsWith("POST /overseas_game_service/api/game/finished -> ", StringComparison.Ordinal));
        Assert.Matches(@"-> (abandoned|http 200 code 400) \(", end);
        Assert.Equal(1, TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel")).GetProperty("ads").GetProperty("currentLevel").GetInt32());
    }
}
