using Bubbles.RewardServer.Settings;

namespace Bubbles.RewardServer.Tests;

public sealed class FaultAndCoinTests
{
    [Fact]
    public async Task InjectedFaultsAnswerInsteadOfTheEndpointAndChangeNothing()
    {
        await using var server = await TestServer.StartAsync(s =>
        {
            s.Faults["/api/game/start"] = new FaultSettings { Code = 7 };
            s.Faults["/api/game/finished"] = new FaultSettings { Http500 = true };
            s.Faults["/api/invitation"] = new FaultSettings { DelayMs = 3000 };
        });
        var token = await server.LoginAsync();
        var start = await server.StartGameAsync(token, "LuckyWheel");
        Assert.Equal(7, TestServer.Code(start));
        Assert.False(string.IsNullOrEmpty(start.GetProperty("msg").GetString()));
        Assert.NotEqual(0, TestServer.Code(await server.FinishGameAsync(token, "LuckyScratch")));
        Assert.Equal(500, server.LastStatus);
        Assert.Equal(0m, await server.BalanceAsync(token, "A"));
        Assert.Equal(0m, await server.BalanceAsync(token, "B"));

        using var impatient = new HttpClient { BaseAddress = server.Handle.BaseAddress, Timeout = TimeSpan.FromMilliseconds(300) };
        using var req = new HttpRequestMessage(HttpMethod.Post, TestServer.Game + "/api/invitation");
        req.Headers.TryAddWithoutValidation("Authorization", token);
        await Assert.ThrowsAsync<TaskCanceledException>(() => impatient.SendAsync(req));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/start", token));
    }

    [Fact]
    public async Task TheLedgerAddsSubtractsAndNeverGoesBelowZero()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        object Change(decimal amount) => new { data = new { sysCode = "B", coinCode = "10220", remark = "add score", amount } };
        var added = TestServer.Ok(await server.PostAsync(TestServer.Coin, "/api/user/coin/addUserScore", token, Change(1000m)));
        Assert.Equal(1000m, added.GetProperty("optCoin").GetDecimal());
        Assert.Equal(1000m, added.GetProperty("userCoinDetail").GetProperty("actualCoin").GetDecimal());
        var taken = TestServer.Ok(await server.PostAsync(TestServer.Coin, "/api/user/coin/subUserScore", token, Change(0.1m)));
        Assert.Equal(1000m, taken.GetProperty("userCoinDetail").GetProperty("beforeCoin").GetDecimal());
        Assert.Equal(999.9m, await server.BalanceAsync(token, "B"));
        Assert.Equal(403, TestServer.Code(await server.PostAsync(TestServer.Coin, "/api/user/coin/subUserScore", token, Change(1000m))));
        Assert.Equal(999.9m, await server.BalanceAsync(token, "B"));

        var info = TestServer.Ok(await server.PostAsync(TestServer.Coin, "/api/user/coin/getUserCoinInfo", token, new { data = new { sysCode = "B" } })).GetProperty("userCoin");
        Assert.Equal(1000m, info.GetProperty("totalAdd").GetDecimal());
        Assert.Equal("999.9", info.GetProperty("balance").GetString());
        var generated = TestServer.Ok(await server.PostAsync(TestServer.Coin, "/api/user/coin/generateCoin", token, new { data = new { sysCode = "B", coinCode = "10220" } }));
        Assert.Equal(999.9m, generated.GetProperty("coin").GetDecimal());
        var page = TestServer.Ok(await server.PostAsync(TestServer.Pay, "/api/pointsWithdraw/page", token, new { data = new { sysCode = "B" } }));
        Assert.Equal(999.9m, page.GetProperty("coin").GetDecimal());
    }

    [Fact]
    public async Task TheCoinServiceListsItsCurrencies()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        var list = TestServer.Ok(await server.PostAsync(TestServer.Coin, "/api/coin/config/getCoinConfigList", token)).GetProperty("configList");
        Assert.Equal(["A", "B"], list.EnumerateArray().Select(c => c.GetProperty("sysCode").GetString()));
        var one = TestServer.Ok(await server.PostAsync(TestServer.Coin, "/api/coin/config/getCoinConfig", token, new { data = new { sysCode = "A" } }));
        Assert.Equal(1, one.GetProperty("coinConfig").GetProperty("withdrawAble").GetInt32());
        var sample = "{\"is_first_launch\": \"false\", \"af_status\": \"Organic\", \"inviteCode\": \"Q2wRt7ZkMnB\"}";
        TestServer.Ok(await server.PostAsync(TestServer.Account, "/api/appsflyer/uploadTransformInfo", token, new { data = new { conversionInfo = sample } }));
    }
}
