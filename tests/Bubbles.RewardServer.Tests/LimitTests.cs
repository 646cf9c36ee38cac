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
        await using var server = await TestServer.StartAsync(s => { s.Limits.RequestsPerSecond = 2; s.Limits.RequestBurst = 4; });
        var token = await server.LoginAsync();
        for (var i = 0; i < 3; i++) TestServer.Ok(await server.StartGameAsync(token, "LuckyWheel"));

        using var refused = new HttpRequestMessage(HttpMethod.Post, TestServer.Game + "/api/game/finished")
        {
            Content = new StringContent("{\"data\": {\"gameCode\": \"LuckyWheel\"}}", Encoding.UTF8, "application/json"),
        };
        refused.Headers.TryAddWithoutValidation("Authorization", token);
        using (var answer = await server.Http.SendAsync(refused))
        {
            Assert.Equal(429, (int)answer.StatusCode);
            Assert.Equal("1", answer.Headers.RetryAfter?.ToString());
            var envelope = RawHttp.Envelope(await answer.Content.ReadAsStringAsync());
            Assert.Equal(429, envelope.GetProperty("code").GetInt32());
            Assert.Equal("too many requests; try again in a moment", envelope.GetProperty("msg").GetString());
        }
        for (var i = 0; i < 20; i++)
        {
            using var more = await server.Http.PostAsync(TestServer.Game + "/api/game/finished", null);
            Assert.Equal(429, (int)more.StatusCode);
        }
        var lines = server.Logs.Where(l => l.StartsWith("requests from 127.0.0.1 over the rate limit", StringComparison.Ordinal)).ToList();
        Assert.Equal(["requests from 127.0.0.1 over the rate limit (2 a second, 4 at once): 1 refused with 429 since the last such line"], lines);
        Assert.DoesNotContain(server.Logs, l => l.StartsWith("POST /overseas_game_service/api/game/finished", StringComparison.Ordinal));

        // Two a second come back: within a few seconds the finish is served, and the refused ones never played.
        var played = await server.FinishGameAsync(token, "LuckyWheel");
        for (var i = 0; i < 40 && TestServer.Code(played) == 429; i++)
        {
            await Task.Delay(100);
            played = await server.FinishGameAsync(token, "LuckyWheel");
        }
        Assert.Equal(1, TestServer.Ok(played).GetProperty("ads").GetProperty("currentLevel").GetInt32());
    }

    [Fact]
    public async Task ConnectionsBeyondTheLimitAreClosedUnansweredAndServedAgainOnceOthersClose()
    {
        await using var server = await TestServer.StartAsync(s => s.Limits.MaxConnections = 3);
        var address = server.Handle.BaseAddress;
        var idle = new List<TcpClient>();
        try
        {
            for (var i = 0; i < 3; i++)
            {
                var tcp = new TcpClient();
                await tcp.ConnectAsync(address.Host, address.Port);
                idle.Add(tcp);
            }
            await Task.Delay(300);
            Assert.Null(await TryAnswerAsync(address));
        }
        finally
        {
            foreach (var tcp in idle) tcp.Dispose();
        }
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
        var stream = tcp.GetStream();
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {Start} HTTP/1.1\r\nHost: localhost\r\nConnection: close\r\n\r\n"));
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            var buffer = new byte[12];
            var read = 0;
            while (read < buffer.Length)
            {
                var n = await stream.ReadAsync(buffer.AsMemory(read), timeout.Token);
                if (n == 0) return null;
                read += n;
            }
            return int.Parse(Encoding.ASCII.GetString(buffer, 9, 3), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
