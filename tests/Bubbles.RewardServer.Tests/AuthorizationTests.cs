using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

public sealed class AuthorizationTests
{
    public static TheoryData<string, string, string> MakerEndpoints()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (service, method, path) in Http.EndpointPaths.Maker) data.Add(service, method, path);
        return data;
    }

    [Theory]
    [MemberData(nameof(MakerEndpoints))]
    public async Task EveryMakerEndpointRefusesAMissingOrUnknownToken(string service, string method, string path)
    {
        await using var server = await TestServer.StartAsync();
        var real = await server.LoginAsync();
        foreach (var token in new string?[] { null, "", "not-a-token", real + "x" })
        {
            var answer = method == "GET"
                ? await server.GetAsync(service, path, token)
                : await server.PostAsync(service, path, token, TestServer.GameBody("LuckyWheel"));
            Assert.Equal(401, TestServer.Code(answer));
            Assert.Equal("unauthorized", answer.GetProperty("msg").GetString());
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("wrong-key")]
    public async Task TheSessionEndpointNeedsTheHostKey(string? key)
    {
        await using var server = await TestServer.StartAsync();
        using var req = new HttpRequestMessage(HttpMethod.Post, server.Handle.SessionUrl);
        if (key is not null) req.Headers.Add("X-Host-Key", key);
        using var res = await server.Http.SendAsync(req);
        using var doc = JsonDocument.Parse(await res.Content.ReadAsStringAsync());
        Assert.Equal(401, doc.RootElement.GetProperty("code").GetInt32());
    }

    [Fact]
    public async Task ADeviceKeepsItsAccountAndAccountsStaySeparate()
    {
        await using var server = await TestServer.StartAsync();
        var first = TestServer.Ok(await server.SessionAsync("device-a"));
        var again = TestServer.Ok(await server.SessionAsync("device-a"));
        var other = TestServer.Ok(await server.SessionAsync("device-b"));
        long UserId(JsonElement d) => d.GetProperty("loginInfo").GetProperty("accountDto").GetProperty("userId").GetInt64();
        Assert.Equal(UserId(first), UserId(again));
        Assert.NotEqual(UserId(first), UserId(other));
        Assert.True(first.GetProperty("loginInfo").GetProperty("accountDto").GetProperty("newUser").GetBoolean());
        Assert.False(again.GetProperty("loginInfo").GetProperty("accountDto").GetProperty("newUser").GetBoolean());
        Assert.NotEqual(first.GetProperty("authorization").GetString(), again.GetProperty("authorization").GetString());

        var tokenA = first.GetProperty("authorization").GetString()!;
        var tokenB = other.GetProperty("authorization").GetString()!;
        TestServer.Ok(await server.FinishGameAsync(tokenA, "LuckyScratch"));
        Assert.True(await server.BalanceAsync(tokenA, "A") + await server.BalanceAsync(tokenA, "B") > 0);
        Assert.Equal(0m, await server.BalanceAsync(tokenB, "A"));
        Assert.Equal(0m, await server.BalanceAsync(tokenB, "B"));
    }

    [Fact]
    public async Task TheLoginInfoCarriesTheAccountAndEverySceneSwitch()
    {
        await using var server = await TestServer.StartAsync(s => { s.Currency = "IDR"; s.Symbol = "Rp"; s.Scenes.Slot = 0; });
        var info = TestServer.Ok(await server.SessionAsync("device-a")).GetProperty("loginInfo");
        var account = info.GetProperty("accountDto");
        Assert.Equal("IDR", account.GetProperty("currency").GetString());
        Assert.Equal("Rp", account.GetProperty("symbol").GetString());
        Assert.Equal("device-a", account.GetProperty("deviceId").GetString());
        Assert.Equal(8, account.GetProperty("inviteCode").GetString()!.Length);
        var map = info.GetProperty("configDto").GetProperty("gameScenesMap");
        string[] names = ["LuckyScratch", "Slot", "Checkin", "LuckyWheel", "Openbox__bubble", "Openbox__popup", "Openbox__offline", "Openbox__float", "Balance", "invitation", "Achievement", "daily_task"];
        Assert.Equal(names, map.EnumerateObject().Select(p => p.Name));
        Assert.Equal(0, map.GetProperty("Slot").GetInt32());
        Assert.Equal(1, map.GetProperty("LuckyWheel").GetInt32());
    }

    [Fact]
    public async Task LogsNameRequestsButNeverTokensOrAddresses()
    {
        await using var server = await TestServer.StartAsync(s => s.Currency = "PHP");
        var token = await server.LoginAsync();
        TestServer.Ok(await server.PostAsync(TestServer.Account, "/api/account/bindEmail", token, new { data = new { email = "player.one@example.com" } }));
        Assert.Equal(404, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/x%0Aforged line", token)));
        var lines = server.Logs.ToArray();
        Assert.Contains(lines, l => l.Contains("(unknown path)", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("forged", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("POST /overseas_account_service/api/account/bindEmail", StringComparison.Ordinal) && l.Contains("code 0", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(token, StringComparison.Ordinal) || l.Contains("example.com", StringComparison.Ordinal) || l.Contains(server.Handle.HostKey, StringComparison.Ordinal));
    }
}
