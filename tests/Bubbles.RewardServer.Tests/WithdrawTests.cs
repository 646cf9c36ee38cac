using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

public sealed class WithdrawTests
{
    private static object Apply(decimal amount, string business, int id, string type) =>
        new { amount, businessCode = business, id, withdrawType = type };

    /// <summary>Earns the first daily-task step (score 1) by scratching a card and claiming the task.</summary>
    private static async Task EarnFirstStepAsync(TestServer server, string token)
    {
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyScratch"));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/finished", token, TestServer.GameBody("LuckyScratch")));
    }

    private static JsonElement Option(JsonElement list, string business, int id) =>
        list.EnumerateArray().Single(e => e.GetProperty("businessCode").GetString() == business)
            .GetProperty("amounts").EnumerateArray().Single(a => a.GetProperty("id").GetInt32() == id);

    [Fact]
    public async Task ACardWithdrawalIsPaidOnceAndIssuesTheCardWithItsBill()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        var before = TestServer.Ok(await server.GetAsync(TestServer.Game, "/api/game/withdraw/list", token));
        Assert.Equal(0, Option(before, "daily_task", 1).GetProperty("status").GetInt32());
        Assert.NotEqual(0, TestServer.Code(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token)));

        await EarnFirstStepAsync(server, token);
        var list = TestServer.Ok(await server.GetAsync(TestServer.Game, "/api/game/withdraw/list", token));
        Assert.Equal(1, Option(list, "daily_task", 1).GetProperty("status").GetInt32());
        Assert.Equal(0, Option(list, "daily_task", 2).GetProperty("status").GetInt32());

        var cashBefore = await server.BalanceAsync(token, "A");
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(1m, "daily_task", 1, "CreditCard")));
        Assert.Equal(409, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(1m, "daily_task", 1, "CreditCard"))));

        var after = TestServer.Ok(await server.GetAsync(TestServer.Game, "/api/game/withdraw/list", token));
        Assert.Equal(2, Option(after, "daily_task", 1).GetProperty("status").GetInt32());
        var task = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/start", token));
        Assert.Equal(1m, task.GetProperty("totalScore").GetDecimal());
        Assert.Equal(2, task.GetProperty("withdrawAmounts")[0].GetProperty("status").GetInt32());

        var card = TestServer.Ok(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token));
        Assert.Equal("1.00", card.GetProperty("amount").GetString());
        Assert.StartsWith("0000 0000 ", card.GetProperty("cardNumber").GetString());
        Assert.True(DateTime.TryParse(card.GetProperty("expiry").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
        var bills = TestServer.Ok(await server.GetAsync(TestServer.Pay, "/api/withdraw_account/creditCardBill?curPage=1&pageSize=20", token)).GetProperty("billList");
        Assert.Equal(1, bills.GetArrayLength());
        Assert.Equal("1.00", bills[0].GetProperty("amount").GetString());
        Assert.Equal(0, TestServer.Ok(await server.GetAsync(TestServer.Pay, "/api/withdraw_account/creditCardBill?curPage=2&pageSize=20", token)).GetProperty("billList").GetArrayLength());
        // A task payout is not taken from the cash balance.
        Assert.Equal(cashBefore, await server.BalanceAsync(token, "A"));
    }

    [Fact]
    public async Task InvitedFriendsPlayOnTheirOwnAndUnlockOneInviteWithdrawal()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(clock: clock);
        var token = await server.LoginAsync();
        var info = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/invitation", token));
        Assert.Equal(0, info.GetProperty("inviteCompleted").GetInt32());
        Assert.Equal(0, info.GetProperty("canTakeNum").GetInt32());
        // The player's own plays of the friends' games are not the friends' progress.
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel"));
        TestServer.Ok(await server.FinishGameAsync(token, "Slot"));
        info = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/invitation", token));
        Assert.Equal(0, info.GetProperty("inviteCompleted").GetInt32());
        Assert.All(info.GetProperty("friendInviteds").EnumerateArray().SelectMany(f => f.GetProperty("games").EnumerateArray()),
            g => Assert.Equal(0, g.GetProperty("currentLevel").GetInt32()));

        // A day later each stand-in friend has played a level of its game.
        clock.Advance(TimeSpan.FromDays(1));
        info = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/invitation", token));
        Assert.Equal(2, info.GetProperty("inviteCompleted").GetInt32());
        Assert.Equal(1, info.GetProperty("canTakeNum").GetInt32());
        Assert.Equal("PayPal", info.GetProperty("award").GetProperty("coinRuleName").GetString());
        Assert.Equal(2, info.GetProperty("friendInviteds").GetArrayLength());

        var option = Option(TestServer.Ok(await server.GetAsync(TestServer.Game, "/api/game/withdraw/list", token)), "invitation", 1);
        Assert.Equal(1, option.GetProperty("status").GetInt32());
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(option.GetProperty("amount").GetDecimal(), "invitation", 1, "CreditCard")));
        info = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/invitation", token));
        Assert.Equal(1, info.GetProperty("taked").GetInt32());
        Assert.Equal(0, info.GetProperty("canTakeNum").GetInt32());
        Assert.Equal(403, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(5m, "invitation", 2, "CreditCard"))));
    }

    [Fact]
    public async Task AnEWalletAccountIsCheckedBoundAndThenPaid()
    {
        await using var server = await TestServer.StartAsync(s => { s.Currency = "IDR"; s.Symbol = "Rp"; });
        var token = await server.LoginAsync();
        await EarnFirstStepAsync(server, token);
        Assert.Equal(403, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(1m, "daily_task", 1, "OVO"))));

        object Bind(string type, string account, string name) => new { exts = new { payeeAccount = account, payeeName = name }, withdrawType = type };
        Assert.Equal(400, TestServer.Code(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/bind", token, Bind("DANA", "8123456789", "Budi"))));
        Assert.Equal(400, TestServer.Code(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/bind", token, Bind("OVO", "08123456789", "Budi Santoso"))));
        Assert.Equal(400, TestServer.Code(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/bind", token, Bind("GOPAY", "08123456789", "Budi"))));
        Assert.Empty(TestServer.Ok(await server.PostAsync(TestServer.Pay, "/api/withdraw_account", token)).EnumerateArray());

        TestServer.Ok(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/bind", token, Bind("OVO", "8123456789", "Budi")));
        var bound = TestServer.Ok(await server.PostAsync(TestServer.Pay, "/api/withdraw_account", token)).EnumerateArray().Single();
        Assert.Equal("OVO", bound.GetProperty("withdrawType").GetString());
        Assert.Equal("8123456789", bound.GetProperty("exts").GetProperty("payeeAccount").GetString());
        Assert.Equal(400, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(1m, "daily_task", 1, "CreditCard"))));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(1m, "daily_task", 1, "OVO")));
        Assert.NotEqual(0, TestServer.Code(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token)));
    }

    [Fact]
    public async Task AnEMailWithdrawalNeedsABoundAddress()
    {
        await using var server = await TestServer.StartAsync(s => s.Currency = "PHP");
        var token = await server.LoginAsync();
        await EarnFirstStepAsync(server, token);
        Assert.Equal(403, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(1m, "daily_task", 1, "PayPal"))));
        Assert.Equal(400, TestServer.Code(await server.PostAsync(TestServer.Account, "/api/account/bindEmail", token, new { data = new { email = "no-domain@" } })));
        TestServer.Ok(await server.PostAsync(TestServer.Account, "/api/account/bindEmail", token, new { data = new { email = "player@example.com" } }));
        Assert.Equal("player@example.com", TestServer.Ok(await server.SessionAsync("device-1")).GetProperty("loginInfo").GetProperty("accountDto").GetProperty("email").GetString());
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(1m, "daily_task", 1, "PayPal")));
    }

    [Theory]
    [InlineData(2, "daily_task", 1, "CreditCard", 400)] // amount differs from the option
    [InlineData(1, "daily_task", 9, "CreditCard", 404)] // no such option
    [InlineData(5, "daily_task", 3, "CreditCard", 403)] // not reached
    [InlineData(1, "daily_task", 1, "PayPal", 400)]     // a USD account pays to the card only
    public async Task ARefusedApplyChangesNothing(decimal amount, string business, int id, string type, int code)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        await EarnFirstStepAsync(server, token);
        Assert.Equal(code, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(amount, business, id, type))));
        Assert.Equal(1, Option(TestServer.Ok(await server.GetAsync(TestServer.Game, "/api/game/withdraw/list", token)), "daily_task", 1).GetProperty("status").GetInt32());
    }

    [Fact]
    public async Task ConcurrentIdenticalAppliesPayOnce()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        await EarnFirstStepAsync(server, token);
        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ =>
            server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(1m, "daily_task", 1, "CreditCard"))));
        Assert.Single(answers, a => TestServer.Code(a) == 0);
        Assert.All(answers.Where(a => TestServer.Code(a) != 0), a => Assert.Equal(409, TestServer.Code(a)));
        Assert.Equal(1, TestServer.Ok(await server.GetAsync(TestServer.Pay, "/api/withdraw_account/creditCardBill?curPage=1&pageSize=20", token)).GetProperty("billList").GetArrayLength());
        Assert.Equal("1.00", TestServer.Ok(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token)).GetProperty("amount").GetString());
    }

    [Fact]
    public async Task ATaskIsClaimedOnceAndOnlyWhenFinished()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        var claim = () => server.PostAsync(TestServer.Game, "/api/game/daily_task/finished", token, TestServer.GameBody("LuckyWheel"));
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel"));
        Assert.Equal(409, TestServer.Code(await claim()));
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel"));
        var info = TestServer.Ok(await claim());
        Assert.Equal(1m, info.GetProperty("totalScore").GetDecimal());
        Assert.Equal(1, info.GetProperty("tasks").EnumerateArray().Single(t => t.GetProperty("gameCode").GetString() == "LuckyWheel").GetProperty("taked").GetInt32());
        Assert.Equal(409, TestServer.Code(await claim()));
        Assert.Equal(404, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/daily_task/finished", token, TestServer.GameBody("Openbox__float"))));
        Assert.Equal(1m, TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/start", token)).GetProperty("totalScore").GetDecimal());
    }
}
