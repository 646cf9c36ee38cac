using System.Text;
using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

public sealed class ValidationTests
{
    public static TheoryData<string, string, string, int> BadBodies() => new()
    {
        { TestServer.Game, "/api/game/finished", "not json", 400 },
        { TestServer.Game, "/api/game/finished", "{\"data\": {\"gameCode\": \"LuckyWheel\"}", 400 },
        { TestServer.Game, "/api/game/finished", "null", 400 },
        { TestServer.Game, "/api/game/finished", "[]", 400 },
        { TestServer.Game, "/api/game/finished", "{}", 400 },
        { TestServer.Game, "/api/game/finished", "{\"data\": 5}", 400 },
        { TestServer.Game, "/api/game/finished", "{\"data\": {}}", 400 },
        { TestServer.Game, "/api/game/finished", "{\"data\": {\"gameCode\": 5}}", 400 },
        { TestServer.Game, "/api/game/finished", "{\"data\": {\"gameCode\": \"\"}}", 400 },
        { TestServer.Game, "/api/game/finished", "{\"data\": {\"gameCode\": \"NoSuchGame\"}}", 400 },
        { TestServer.Game, "/api/game/finished", "{\"data\": {\"gameCode\": \"Balance\"}}", 400 },
        { TestServer.Game, "/api/game/finished", "{\"data\": {\"gameCode\": \"\\ud800\"}}", 400 },
        { TestServer.Game, "/api/game/finished", "{\"data\": {\"gameCode\": \"" + new string('A', 40) + "\"}}", 400 },
        { TestServer.Game, "/api/game/finished", new string('[', 5000), 400 },
        { TestServer.Game, "/api/game/doubles", "{\"data\": {\"gameCode\": true}}", 400 },
        { TestServer.Game, "/api/game/achievement/finished", "garbage", 400 },
        { TestServer.Game, "/api/game/daily_task/finished", "{\"data\": {\"gameCode\": null}}", 400 },
        { TestServer.Game, "/api/invitation", "{{", 400 },
        { TestServer.Game, "/api/game/withdraw/apply", "{\"amount\": \"1\", \"businessCode\": \"daily_task\", \"id\": 1, \"withdrawType\": \"CreditCard\"}", 400 },
        { TestServer.Game, "/api/game/withdraw/apply", "{\"amount\": -1, \"businessCode\": \"daily_task\", \"id\": 1, \"withdrawType\": \"CreditCard\"}", 400 },
        { TestServer.Game, "/api/game/withdraw/apply", "{\"amount\": 1, \"businessCode\": \"daily_task\", \"id\": 1.5, \"withdrawType\": \"CreditCard\"}", 400 },
        { TestServer.Game, "/api/game/withdraw/apply", "{\"amount\": 1, \"businessCode\": \"shop\", \"id\": 1, \"withdrawType\": \"CreditCard\"}", 400 },
        { TestServer.Game, "/api/game/withdraw/apply", "{\"amount\": 1, \"businessCode\": \"daily_task\", \"id\": 1}", 400 },
        { TestServer.Game, "/api/game/withdraw/apply", "{\"amount\": 1e400, \"businessCode\": \"daily_task\", \"id\": 1, \"withdrawType\": \"CreditCard\"}", 400 },
        { TestServer.Game, "/api/game/withdraw/apply", "{\"data\": {\"amount\": 1, \"businessCode\": \"daily_task\", \"id\": 1, \"withdrawType\": \"CreditCard\"}}", 400 },
        { TestServer.Account, "/api/account/bindEmail", "{\"data\": {\"email\": \"" + new string('a', 300) + "@example.com\"}}", 400 },
        { TestServer.Account, "/api/account/bindEmail", "{\"data\": {\"email\": \"" + string.Concat(Enumerable.Repeat("a.", 120)) + "@\"}}", 400 },
        { TestServer.Account, "/api/account/bindEmail", "{\"data\": {\"email\": [\"a@b.cd\"]}}", 400 },
        // A final line break is not the end of an address.
        { TestServer.Account, "/api/account/bindEmail", "{\"data\": {\"email\": \"a@b.cd\\n\"}}", 400 },
        { TestServer.Account, "/api/appsflyer/uploadTransformInfo", "{\"data\": {\"conversionInfo\": \"not an object\"}}", 400 },
        { TestServer.Account, "/api/appsflyer/uploadTransformInfo", "{\"data\": {\"conversionInfo\": {\"a\": 1}}}", 400 },
        { TestServer.Pay, "/api/withdraw_account/bind", "{\"exts\": \"x\", \"withdrawType\": \"OVO\"}", 400 },
        { TestServer.Pay, "/api/withdraw_account/bind", "{\"exts\": {\"payeeAccount\": 812345678, \"payeeName\": \"Budi\"}, \"withdrawType\": \"OVO\"}", 400 },
        { TestServer.Pay, "/api/pointsWithdraw/page", "{\"data\": {\"sysCode\": \"A'; DROP TABLE balances; --\"}}", 400 },
        { TestServer.Coin, "/api/user/coin/getUserCoinInfo", "{\"data\": {\"sysCode\": \"Z\"}}", 404 },
        { TestServer.Coin, "/api/user/coin/addUserScore", "{\"data\": {\"sysCode\": \"A\", \"coinCode\": \"10220\", \"remark\": \"add score\", \"amount\": 0}}", 400 },
        { TestServer.Coin, "/api/user/coin/addUserScore", "{\"data\": {\"sysCode\": \"A\", \"coinCode\": \"10220\", \"remark\": \"add score\", \"amount\": \"1000\"}}", 400 },
        { TestServer.Coin, "/api/user/coin/subUserScore", "{\"data\": {\"sysCode\": \"A\", \"coinCode\": \"10074\", \"remark\": \"take\", \"amount\": 1}}", 403 },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task ABadBodyGetsAnEnvelopeErrorAndChangesNothing(string service, string path, string body, int code)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        await PlayOnceAsync(server, token);
        var before = await SnapshotAsync(server, token);
        var answer = await server.PostRawAsync(service, path, token, body);
        Assert.Equal(200, server.LastStatus);
        Assert.Equal(code, TestServer.Code(answer));
        Assert.False(string.IsNullOrWhiteSpace(answer.GetProperty("msg").GetString()));
        Assert.Equal(before, await SnapshotAsync(server, token));
    }

    [Theory]
    [InlineData("/api/game/finished")]
    [InlineData("/api/game/withdraw/apply")]
    public async Task AMegabyteOfTextOrBrokenUtf8IsRefused(string path)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        var before = await SnapshotAsync(server, token);
        var huge = "{\"data\": {\"gameCode\": \"LuckyWheel\", \"pad\": \"" + new string('x', 1024 * 1024) + "\"}}";
        Assert.Equal(413, TestServer.Code(await server.PostRawAsync(TestServer.Game, path, token, huge)));
        Assert.Equal(400, TestServer.Code(await server.PostBytesAsync(TestServer.Game, path, token, [0x7B, 0xFF, 0xFE, 0x7D])));
        Assert.Equal(400, TestServer.Code(await server.PostBytesAsync(TestServer.Game, path, token,
            Encoding.UTF8.GetBytes("{\"data\": {\"gameCode\": \"").Concat(new byte[] { 0xC3, 0x28 }).Concat(Encoding.UTF8.GetBytes("\"}}")).ToArray())));
        Assert.Equal(200, server.LastStatus);
        Assert.Equal(before, await SnapshotAsync(server, token));
    }

    [Theory]
    [InlineData("curPage=abc")]
    [InlineData("curPage=0")]
    [InlineData("curPage=1&pageSize=1000")]
    [InlineData("curPage=-1&pageSize=20")]
    public async Task ABadBillQueryIsRefused(string query)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        Assert.Equal(400, TestServer.Code(await server.GetAsync(TestServer.Pay, "/api/withdraw_account/creditCardBill?" + query, token)));
    }

    [Fact]
    public async Task AWrongMethodOrUnknownPathGetsAnEnvelope()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        Assert.Equal(405, TestServer.Code(await server.GetAsync(TestServer.Game, "/api/game/start", token)));
        Assert.Equal(405, server.LastStatus);
        Assert.Equal(404, TestServer.Code(await server.PostAsync(TestServer.Coin, "/api/game/start", token, TestServer.GameBody("Slot"))));
        Assert.Equal(404, server.LastStatus);
        Assert.Equal(404, TestServer.Code(await server.PostAsync("", "/api/game/start", token, TestServer.GameBody("Slot"))));
        Assert.Equal(404, server.LastStatus);
    }

    private static async Task PlayOnceAsync(TestServer server, string token)
    {
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyScratch"));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/finished", token, TestServer.GameBody("LuckyScratch")));
    }

    /// <summary>Everything a player can read, as text, to compare before and after a request.</summary>
    private static async Task<string> SnapshotAsync(TestServer server, string token)
    {
        var parts = new List<JsonElement>
        {
            await server.PostAsync(TestServer.Coin, "/api/user/coin/getUserCoinInfo", token, new { data = new { sysCode = "A" } }),
            await server.PostAsync(TestServer.Coin, "/api/user/coin/getUserCoinInfo", token, new { data = new { sysCode = "B" } }),
            await server.PostAsync(TestServer.Game, "/api/game/daily_task/start", token),
            await server.PostAsync(TestServer.Game, "/api/invitation", token),
            await server.GetAsync(TestServer.Game, "/api/game/withdraw/list", token),
            await server.PostAsync(TestServer.Pay, "/api/withdraw_account", token),
            await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token),
            (await server.SessionAsync("device-1")).GetProperty("data").GetProperty("loginInfo").GetProperty("accountDto").GetProperty("email"),
        };
        return string.Join("\n", parts.Select(p => p.GetRawText()));
    }
}
