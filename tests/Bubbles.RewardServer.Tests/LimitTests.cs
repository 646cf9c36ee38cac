/*
 * Tests two limits against a running server: requests a second from one address, and connections
 * open at once. The first test plays through the HTTP client until it gets a 429, then compares
 * the served finishes with the log and the level reached. The second speaks HTTP over bare TCP
 * sockets, since it must hold connections open and notice one that closes without an answer.
 * TryAnswerAsync opens a new connection for one question, and AskAsync writes the request and
 * reads the reply on a stream it is given.
 */
using System.Net.Sockets;
using System.Text;

namespace Bubbles.RewardServer.Tests;

/// <summary>What one caller may take of the server: connections at once and requests a second.</summary>
public sealed class LimitTests
{
    private const string Start = "/overseas_game_service/api/game/start";

    [Fact]
    public async Task RequestsBeyondTheAddresssBurstAreRefusedWith429InTheEnvelopeAndOneLogLineUntilTheBucketRefills()
    {
        // LevelMax 100 lies above the 71 finishes that could at most be served here, so the
        // refusal that ends the first loop comes from the rate limit.
        await using var server = await TestServer.StartAsync(s => { s.Limits.RequestsPerSecond = 1; s.Limits.RequestBurst = 4; s.Games["LuckyWheel"].LevelMax = 100; });
        var token = await server.LoginAsync();
        async Task<(int Status, string? RetryAfter, System.Text.Json.JsonElement Envelope)> FinishAsync()
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, TestServer.Game + "/api/game/finished")
            {
                Content = new StringContent("{\"data\": {\"gameCode\": \"LuckyWheel\"}}", Encoding.UTF8, "application/json"),
            };
            request.Headers.TryAddWithoutValidation("Authorization", token);
            using var answer = await server.Http.SendAsync(request);
            return ((int)answer.StatusCode, answer.Headers.RetryAfter?.ToString(), RawHttp.Envelope(await answer.Content.ReadAsStringAsync()));
        }

        // However slow the machine, quick requests outrun one a second: the burst runs out within a few.
        var played = 0;
        var refused = await FinishAsync();
        for (var i = 0; i < 60 && refused.Status == 200; i++)
        {
            played++;
            refused = await FinishAsync();
        }
        Assert.Equal((429, "1"), (refused.Status, refused.RetryAfter));
        Assert.Equal(429, refused.Envelope.GetProperty("code").GetInt32());
        Assert.Equal("too many requests; try again in a moment", refused.Envelope.GetProperty("msg").GetString());
        // The lower bound is one below the burst of 4, which leaves room for the login from the
        // same address. The upper bound is the cap of the loop.
        Assert.InRange(played, 3, 60);
        // One of these ten may still be served if a second passes meanwhile. It is counted, so
        // that played keeps matching the log and the level.
        for (var i = 0; i < 10; i++) if ((await FinishAsync()).Status == 200) played++;

        // The line is written at the first refusal, hence "1 refused", and the later refusals must
        // not add a second line.
        var line = Assert.Single(server.Logs, l => l.StartsWith("requests from 127.0.0.1 over the rate limit", StringComparison.Ordinal));
        Assert.Equal("requests from 127.0.0.1 over the rate limit (1 a second, 4 at once): 1 refused with 429 since the last such line", line);
        Assert.Equal(played, server.Logs.Count(l => l.StartsWith("POST /overseas_game_service/api/game/finished -> http 200 code 0", StringComparison.Ordinal)));

        // One a second comes back: within a few seconds a finish is served, and the refused ones never played.
        var next = await FinishAsync();
        for (var i = 0; i < 40 && next.Status == 429; i++)
        {
            await Task.Delay(100);
            next = await FinishAsync();
        }
        // The level counts finishes that were served: with 5 played before, this one must show 6.
        // A refused request that had still played would make it higher.
        Assert.Equal(played + 1, TestServer.Ok(next.Envelope).GetProperty("ads").GetProperty("currentLevel").GetInt32());
    }

    [Fact]
    public async Task ConnectionsBeyondTheLimitAreClosedUnansweredAndServedAgainOnceOthersClose()
    {
        await using var server = await TestServer.StartAsync(s => s.Limits.MaxConnections = 3);
        var address = server.Handle.BaseAddress;
        var idle = new List<TcpClient>();
        try
        {
            // Each answered once and kept open, so the server surely counts them.
            for (var i = 0; i < 3; i++)
            {
                var tcp = new TcpClient();
                idle.Add(tcp);
                await tcp.ConnectAsync(address.Host, address.Port);
                Assert.Equal(405, await AskAsync(tcp.GetStream(), close: false));
            }
            // The three idle connections use up the limit, so this fourth one must close with no
            // bytes sent.
            Assert.Null(await TryAnswerAsync(address));
            await server.WaitForLogAsync("connections over the limit (3 at once): 1 closed unanswered since the last such line");
        }
        finally
        {
            foreach (var tcp in idle) tcp.Dispose();
        }
        // The server notices the closed sockets a little later, so the test asks again every 50
        // ms, up to 40 times.
        int? status = null;
        for (var i = 0; i < 40 && status is null; i++)
        {
            await Task.Delay(50);
            status = await TryAnswerAsync(address);
        }
        Assert.Equal(405, status);
    }

    /// <summary>The status of a GET of a POST endpoint on a new connection, or null when the connection closes unanswered.</summary>
    private static async Task<int?> TryAnswerAsync(Uri address)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(address.Host, address.Port);
        try
        {
            return await AskAsync(tcp.GetStream(), close: true);
        }
        catch (IOException)
        {
            // A refused connection may be reset, which throws here, or end quietly, which AskAsync
            // reports as null. Both mean the same to the caller.
            return null;
        }
    }

    /// <summary>Sends the GET and reads the whole answer; null when the connection closes first.</summary>
    private static async Task<int?> AskAsync(NetworkStream stream, bool close)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {Start} HTTP/1.1\r\nHost: localhost\r\n{(close ? "Connection: close\r\n" : "")}\r\n"));
        // Running out of time throws a cancellation, which TryAnswerAsync does not catch. A server
        // that hangs therefore fails the test instead of passing for a refusal.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var answer = new StringBuilder();
        var buffer = new byte[4096];
        // A kept-open connection gives no end of stream, so the empty last chunk of a chunked body
        // marks the end of the answer.
        while (!answer.ToString().EndsWith("\r\n0\r\n\r\n", StringComparison.Ordinal))
        {
            var n = await stream.ReadAsync(buffer, timeout.Token);
            if (n == 0) return answer.Length == 0 ? null : Status(answer);
            answer.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        return Status(answer);
    }

    /// <summary>
    /// "HTTP/1.1 " takes nine characters, so in "HTTP/1.1 405" the three from index 9 are the
    /// status.
    /// </summary>
    private static int Status(StringBuilder answer) => int.Parse(answer.ToString(9, 3), System.Globalization.CultureInfo.InvariantCulture);
}
