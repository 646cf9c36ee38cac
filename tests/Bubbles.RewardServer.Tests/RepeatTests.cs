/*
 * Sends paying requests to a test server two times under one key and compares the two answers and
 * the money moved. A first answer says "success" and its repeat "already applied", while the data
 * inside must match character for character. The payment is then checked apart from the answer,
 * through balances, the bill list or the rows of the ledger table. The tests also pin where a key
 * stops working: with another body, with a malformed text and across accounts.
 */
using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

/// <summary>A paying request whose answer was lost is repeated with its key: the same answer, paid once.</summary>
public sealed class RepeatTests
{
    /// <summary>
    /// Pairs of path and game code. An empty code stands for a call sent without a body, as the
    /// achievement chest takes none.
    /// </summary>
    public static TheoryData<string, string> PayingCalls => new()
    {
        { "/api/game/finished", "LuckyScratch" },
        { "/api/game/finished", "Checkin" },
        { "/api/game/doubles", "LuckyScratch" },
        { "/api/game/achievement/finished", "" },
    };

    /// <summary>
    /// The balance is read between the two posts and again at the end, so a repeat that paid would
    /// show as a difference even if its answer looked right.
    /// </summary>
    [Theory]
    [MemberData(nameof(PayingCalls))]
    public async Task ARepeatWithTheSameKeyGetsTheAppliedAnswerAndPaysNothingMore(string path, string code)
    {
        // One doubling is the whole allowance, so a repeat that ran as a new request would be
        // refused instead of answered.
        await using var server = await TestServer.StartAsync(s => s.Games["LuckyScratch"].Doubles = 1);
        var token = await server.LoginAsync();
        // Doubling works on a finished play, so one is made first. It comes before the first
        // balance reading and does not disturb the comparison.
        if (path == "/api/game/doubles") TestServer.Ok(await server.FinishGameAsync(token, code));
        var body = code.Length == 0 ? null : TestServer.GameBody(code);
        // A prize can land in balance A or B, so the sum is compared and the test need not know
        // which.
        async Task<decimal> TotalAsync() => await server.BalanceAsync(token, "A") + await server.BalanceAsync(token, "B");

        var first = await server.PostOnceAsync(TestServer.Game, path, token, body, "play-0001-abcdef");
        var paid = await TotalAsync();
        var again = await server.PostOnceAsync(TestServer.Game, path, token, body, "play-0001-abcdef");

        // The raw text is compared, so even the order of properties or the scale of a number must
        // be the same. The message lies outside this part, which is why it can differ below.
        Assert.Equal(TestServer.Ok(first).GetRawText(), TestServer.Ok(again).GetRawText());
        Assert.Equal("already applied", again.GetProperty("msg").GetString());
        Assert.Equal("success", first.GetProperty("msg").GetString());
        Assert.Equal(paid, await TotalAsync());
    }

    /// <summary>
    /// The claim gives the score that the withdrawal needs, so the two halves must run in this
    /// order.
    /// </summary>
    [Fact]
    public async Task ARepeatedTaskClaimAndWithdrawalAnswerAsAppliedInsteadOfAsAConflict()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyScratch"));
        var claim = TestServer.GameBody("LuckyScratch");
        var claimed = await server.PostOnceAsync(TestServer.Game, "/api/game/daily_task/finished", token, claim, "claim-key-0001");
        var again = await server.PostOnceAsync(TestServer.Game, "/api/game/daily_task/finished", token, claim, "claim-key-0001");
        Assert.Equal(TestServer.Ok(claimed).GetRawText(), TestServer.Ok(again).GetRawText());
        Assert.Equal("already applied", again.GetProperty("msg").GetString());
        // One claim is worth 1, so a repeat that counted again would show 2.
        Assert.Equal(1m, TestServer.Ok(again).GetProperty("totalScore").GetDecimal());

        var apply = new { amount = 1m, businessCode = "daily_task", id = 1, withdrawType = "CreditCard" };
        var paid = await server.PostOnceAsync(TestServer.Game, "/api/game/withdraw/apply", token, apply, "apply-key-0001");
        var repeat = await server.PostOnceAsync(TestServer.Game, "/api/game/withdraw/apply", token, apply, "apply-key-0001");
        Assert.Equal(TestServer.Ok(paid).GetRawText(), TestServer.Ok(repeat).GetRawText());
        // A new request for the same option is still a second withdrawal, and refused.
        Assert.Equal(409, TestServer.Code(await server.PostOnceAsync(TestServer.Game, "/api/game/withdraw/apply", token, apply, "apply-key-0002")));
        // Three applications were sent under two keys, and a single bill must be left.
        var bills = TestServer.Ok(await server.GetAsync(TestServer.Pay, "/api/withdraw_account/creditCardBill?curPage=1&pageSize=20", token));
        Assert.Equal(1, bills.GetProperty("billList").GetArrayLength());
    }

    /// <summary>
    /// The key is bound to the account and the request body: the same text with another game is a
    /// conflict (409), and from another account it is a fresh play.
    /// </summary>
    [Fact]
    public async Task AKeyBelongsToOneRequestAndRequestsWithoutOneRunAsBefore()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        TestServer.Ok(await server.PostOnceAsync(TestServer.Game, "/api/game/finished", token, TestServer.GameBody("LuckyWheel"), "key-for-the-wheel"));
        Assert.Equal(409, TestServer.Code(await server.PostOnceAsync(TestServer.Game, "/api/game/finished", token, TestServer.GameBody("Slot"), "key-for-the-wheel")));
        // The space and the exclamation mark make the key itself invalid, so the answer is 400 and
        // not the conflict above.
        Assert.Equal(400, TestServer.Code(await server.PostOnceAsync(TestServer.Game, "/api/game/finished", token, TestServer.GameBody("Slot"), "bad key!")));

        // Another account's key of the same text is its own.
        var other = await server.LoginAsync("device-2");
        Assert.Equal("success", (await server.PostOnceAsync(TestServer.Game, "/api/game/finished", other, TestServer.GameBody("LuckyWheel"), "key-for-the-wheel")).GetProperty("msg").GetString());

        // Without a key every finish is a play of its own.
        var plays = new List<JsonElement>();
        for (var i = 0; i < 2; i++) plays.Add(TestServer.Ok(await server.FinishGameAsync(token, "LuckyWheel")));
        // The keyed play and the two without a key make 3. The other account's play is not counted
        // here.
        Assert.Equal(3, plays[1].GetProperty("ads").GetProperty("currentLevel").GetInt32());
    }

    /// <summary>
    /// Runs adding and subtracting, with the host key and without it, since a retry must be
    /// recognised for both kinds of caller.
    /// </summary>
    [Theory]
    [InlineData("addUserScore", false)]
    [InlineData("addUserScore", true)]
    [InlineData("subUserScore", true)]
    [InlineData("subUserScore", false)]
    public async Task ARetriedLedgerCallWithItsKeyMovesTheBalanceOnce(string operation, bool byHost)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        // The host puts in 500 first, so that subtracting 100 has something to take from.
        TestServer.Ok(await server.PostAsHostAsync(TestServer.Coin, "/api/user/coin/addUserScore", token,
            new { data = new { sysCode = "B", coinCode = "10220", remark = "start", amount = 500m } }));
        var body = JsonSerializer.Serialize(new { data = new { sysCode = "B", coinCode = "10220", remark = "retry", amount = 100m } });
        Task<JsonElement> SendAsync() => server.PostRawAsync(TestServer.Coin, "/api/user/coin/" + operation, token, body,
            hostKey: byHost ? server.Handle.HostKey : null, idempotencyKey: "ledger-0001-abcdef");

        var first = await SendAsync();
        var again = await SendAsync();
        Assert.Equal("success", first.GetProperty("msg").GetString());
        Assert.Equal("already applied", again.GetProperty("msg").GetString());
        Assert.Equal(TestServer.Ok(first).GetRawText(), TestServer.Ok(again).GetRawText());
        // From 500, one change gives 600 or 400. A second application would give 700 or 300.
        Assert.Equal(operation == "addUserScore" ? 600m : 400m, await server.BalanceAsync(token, "B"));
        // One row is the starting 500 and the other the change; the repeat writes none.
        Assert.Equal(2, StateDb.Rows(server.Directory, "SELECT id FROM ledger").Count);
        // The same key for another change is refused, not applied.
        Assert.Equal(409, TestServer.Code(await server.PostRawAsync(TestServer.Coin, "/api/user/coin/" + operation, token, body.Replace("100", "101"),
            hostKey: byHost ? server.Handle.HostKey : null, idempotencyKey: "ledger-0001-abcdef")));
    }
}
