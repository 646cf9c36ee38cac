/*
 * Pins rules of payouts, switches, doubling, scratch cards, invitations and the coin ledger
 * through the HTTP endpoints. Each test starts its own server, with settings altered where the
 * rule needs it, logs in and compares answers before and after an action. Refusals are checked
 * twice, by the code in the answer and by a balance that has not moved. The ledger test also opens
 * the state database directly, to see the rows behind the answers.
 */
using System.Text.Json;
using Bubbles.RewardServer.Settings;

namespace Bubbles.RewardServer.Tests;

/// <summary>Rules of the services that a quiet change would break: card payouts, switches, doubling and scratch prizes.</summary>
public sealed class PinnedRulesTests
{
    /// <summary>
    /// The body of a withdrawal; business and id together name the option that is taken.
    /// </summary>
    private static object Apply(decimal amount, string business, int id, string type) =>
        new { amount, businessCode = business, id, withdrawType = type };

    [Fact]
    public async Task TwoCardWithdrawalsBothSucceedOnOneCardWhoseBalanceIsTheirSum()
    {
        await using var server = await TestServer.StartAsync(s =>
        {
            // Two steps with ids of their own allow two withdrawals by one account, since a step
            // can be taken only once.
            s.DailyTask.Steps = [new StepSettings { Id = 1, Amount = 0.5m }, new StepSettings { Id = 2, Amount = 1m }];
        });
        var token = await server.LoginAsync();
        // Before the first withdrawal there is no card to show, and the answer is 404 with a
        // message for the player.
        var before = await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token);
        Assert.Equal(404, TestServer.Code(before));
        Assert.Equal("the card is under review", before.GetProperty("msg").GetString());

        TestServer.Ok(await server.FinishGameAsync(token, "LuckyScratch"));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/finished", token, TestServer.GameBody("LuckyScratch")));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(0.5m, "daily_task", 1, "CreditCard")));
        // Taken between the two withdrawals, so that the number and id can be compared once the
        // second has been paid.
        var first = TestServer.Ok(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(1m, "daily_task", 2, "CreditCard")));

        var card = TestServer.Ok(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token));
        // 0.5 + 1 gives 1.50, sent as text with two decimals. A second card would show 1.00 or
        // another number.
        Assert.Equal("1.50", card.GetProperty("amount").GetString());
        Assert.Equal(first.GetProperty("cardNumber").GetString(), card.GetProperty("cardNumber").GetString());
        Assert.Equal(first.GetProperty("ppCardId").GetString(), card.GetProperty("ppCardId").GetString());
        var bills = TestServer.Ok(await server.GetAsync(TestServer.Pay, "/api/withdraw_account/creditCardBill?curPage=1&pageSize=20", token)).GetProperty("billList");
        // The balance is one sum, but each withdrawal keeps a bill of its own.
        Assert.Equal(2, bills.GetArrayLength());
    }

    /// <summary>
    /// Each row names the switch to turn off, then the service, method and path that must refuse
    /// because of it. Two features have two endpoints, and both must obey the switch.
    /// </summary>
    public static TheoryData<string, string, string, string> SwitchedOff => new()
    {
        { "withdrawals", TestServer.Game, "POST", "/api/game/withdraw/apply" },
        { "invitation", TestServer.Game, "POST", "/api/invitation" },
        { "daily task", TestServer.Game, "POST", "/api/game/daily_task/start" },
        { "daily task", TestServer.Game, "POST", "/api/game/daily_task/finished" },
        { "achievement", TestServer.Game, "POST", "/api/game/achievement/start" },
        { "achievement", TestServer.Game, "POST", "/api/game/achievement/finished" },
    };

    [Theory]
    [MemberData(nameof(SwitchedOff))]
    public async Task AnEndpointWhoseFeatureIsSwitchedOffRefusesAndPaysNothing(string feature, string service, string method, string path)
    {
        await using var server = await TestServer.StartAsync(s =>
        {
            // The names match the first column of SwitchedOff; "achievement" takes the default
            // arm.
            switch (feature)
            {
                case "withdrawals": s.WithdrawStatus = false; break;
                case "invitation": s.Scenes.Invitation = 0; break;
                case "daily task": s.Scenes.DailyTask = 0; break;
                default: s.Scenes.Achievement = 0; break;
            }
        });
        var token = await server.LoginAsync();
        var cash = await server.BalanceAsync(token, "A");
        // Each path gets a body of the form its endpoint expects, so that the 403 speaks of the
        // switch and not of a malformed request.
        object body = path.EndsWith("apply", StringComparison.Ordinal) ? Apply(1m, "daily_task", 1, "CreditCard")
            : path.Contains("daily_task/finished", StringComparison.Ordinal) ? TestServer.GameBody("LuckyScratch")
            : new { };
        // The request below is sent with PostAsync whatever the row says, so a row with another
        // method must fail here.
        Assert.Equal("POST", method);
        var answer = await server.PostAsync(service, path, token, body);
        Assert.Equal(403, TestServer.Code(answer));
        Assert.False(string.IsNullOrEmpty(answer.GetProperty("msg").GetString()));
        Assert.Equal(cash, await server.BalanceAsync(token, "A"));
    }

    [Theory]
    [InlineData("NoSuchGame", false, 400)]   // an unknown game
    [InlineData("Slot", true, 403)]          // a scene switched off
    [InlineData("LuckyWheel", false, 409)]   // no play to double
    public async Task DoublingIsRefusedForAnUnknownGameASceneThatIsOffOrAPlayThatDoesNotExist(string code, bool slotOff, int expected)
    {
        // Only the Slot row turns its scene off; the other two run with the default settings.
        await using var server = await TestServer.StartAsync(s => { if (slotOff) s.Scenes.Slot = 0; });
        var token = await server.LoginAsync();
        var cash = await server.BalanceAsync(token, "A");
        // Nothing has been played since the login. The three codes differ, so each row also shows
        // which check refused it.
        Assert.Equal(expected, TestServer.Code(await server.DoubleAsync(token, code)));
        Assert.Equal(cash, await server.BalanceAsync(token, "A"));
    }

    [Fact]
    public async Task ACheckInAwardOfAGameWithoutDoublingOffersNoDoubleAndDoublingItIsRefused()
    {
        // Doubles is the number of doublings an award offers; 0 must still leave the award itself
        // paid, as the next assertions show.
        await using var server = await TestServer.StartAsync(s => s.Games["Checkin"].Doubles = 0);
        var token = await server.LoginAsync();
        var award = TestServer.Ok(await server.FinishGameAsync(token, "Checkin")).GetProperty("award");
        Assert.True(award.GetProperty("amount").GetDecimal() > 0);
        Assert.Equal(0, award.GetProperty("doubles").GetInt32());
        var cash = await server.BalanceAsync(token, "A");
        // Any code but 0 will do, since the rule is the refusal and the unmoved balance rather
        // than a certain number.
        Assert.NotEqual(0, TestServer.Code(await server.DoubleAsync(token, "Checkin")));
        Assert.Equal(cash, await server.BalanceAsync(token, "A"));
    }

    [Fact]
    public async Task EachScratchCardPaysItsOwnPrizeOnceAndPrizesFollowTheirWeights()
    {
        await using var server = await TestServer.StartAsync(s =>
        {
            // The settings let 200 cards be played in a row: the level cap is above 200, there is
            // no lock between cards, and with no weight for a loss each card bears one of the two
            // prizes.
            var game = s.Games["LuckyScratch"];
            game.LevelMax = 1000;
            game.LockInterval = 0;
            game.LossWeight = 0;
            game.Awards = [new("1", "A", 0.1m, 3), new("2", "A", 0.2m, 1)];
        });
        var token = await server.LoginAsync();
        var counts = new Dictionary<string, int> { ["1"] = 0, ["2"] = 0 };
        var paid = 0m;
        // Starting the game shows the prize of the first card. Each finish then pays the card
        // shown before it and returns the next one, so printed is always one card ahead of the
        // award.
        var printed = TestServer.Ok(await server.StartGameAsync(token, "LuckyScratch")).GetProperty("config");
        const int cards = 200;
        for (var i = 0; i < cards; i++)
        {
            var finished = TestServer.Ok(await server.FinishGameAsync(token, "LuckyScratch"));
            var award = finished.GetProperty("award");
            Assert.Equal(printed.GetProperty("id").GetString(), award.GetProperty("id").GetString());
            // Only "1" and "2" are in the dictionary, so an award with another id would throw
            // here.
            counts[award.GetProperty("id").GetString()!]++;
            paid += award.GetProperty("amount").GetDecimal();
            printed = finished.GetProperty("config");
        }
        // Weights 3 : 1 over 200 cards: 150 expected, far outside chance beyond 120..180.
        Assert.InRange(counts["1"], 120, 180);
        Assert.Equal(cards, counts["1"] + counts["2"]);
        // The account began with nothing, so the balance must equal the sum of the awards: 150
        // cards at 0.1 and 50 at 0.2 would make 25. A prize paid twice would break this.
        Assert.Equal(paid, await server.BalanceAsync(token, "A"));
    }

    [Fact]
    public async Task AFriendWithOneOfTwoGamesFinishedDoesNotCountAndATakenOptionShowsAsTaken()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(s =>
        {
            // One completed friend is enough for the first option, and exactly one of the two
            // below will complete.
            s.Invite.InviteTarget = 1;
            s.Invite.Friends =
            [
                new FriendSettings { UserId = "half", Games = [new TaskSettings { GameCode = "LuckyWheel", Levels = 1 }, new TaskSettings { GameCode = "Slot", Levels = 3 }] },
                new FriendSettings { UserId = "done", Games = [new TaskSettings { GameCode = "Slot", Levels = 1 }] },
            ];
        }, clock: clock);
        var token = await server.LoginAsync();
        // After a day each friend's game stands at level 1. That completes "done" (1 of 1) but not
        // "half", whose Slot needs 3.
        clock.Advance(TimeSpan.FromDays(1));

        var info = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/invitation", token));
        Assert.Equal(1, info.GetProperty("inviteCompleted").GetInt32());
        Assert.Equal(1, info.GetProperty("canTakeNum").GetInt32());
        var half = info.GetProperty("friendInviteds").EnumerateArray().Single(f => f.GetProperty("userId").GetString() == "half");
        // The friend's wheel is at 1 of 1 and the Slot at 1 of 3, so the count above left it out
        // for the unfinished Slot alone.
        Assert.Equal([1, 1], half.GetProperty("games").EnumerateArray().Select(g => g.GetProperty("currentLevel").GetInt32()));

        // Finds the status of one invitation option. Single throws if the entry or the id is
        // missing or doubled, so a changed list fails loudly.
        static int Status(JsonElement list, int id) => list.EnumerateArray().Single(e => e.GetProperty("businessCode").GetString() == "invitation")
            .GetProperty("amounts").EnumerateArray().Single(a => a.GetProperty("id").GetInt32() == id).GetProperty("status").GetInt32();
        var before = TestServer.Ok(await server.GetAsync(TestServer.Game, "/api/game/withdraw/list", token));
        // Status 1 is an option that can be taken and 0 one that cannot yet. After the withdrawal
        // the first turns to 2, taken, and the second must stay at 0.
        Assert.Equal((1, 0), (Status(before, 1), Status(before, 2)));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, Apply(5m, "invitation", 1, "CreditCard")));
        var after = TestServer.Ok(await server.GetAsync(TestServer.Game, "/api/game/withdraw/list", token));
        Assert.Equal((2, 0), (Status(after, 1), Status(after, 2)));
    }

    [Fact]
    public async Task TheLedgerMovesAmountsByTheirSizeTakesAWholeBalanceAndKeepsARowForEachChange()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        // The amount is given as a positive size in both directions; the endpoint, addUserScore or
        // subUserScore, decides the sign.
        object Change(decimal amount) => new { data = new { sysCode = "A", coinCode = "10220", remark = "pin", amount } };
        async Task<JsonElement> Host(string op, decimal amount) =>
            TestServer.Ok(await server.PostAsHostAsync(TestServer.Coin, "/api/user/coin/" + op, token, Change(amount)));

        var added = await Host("addUserScore", 7.25m);
        Assert.Equal(7.25m, added.GetProperty("optCoin").GetDecimal());
        Assert.Equal(7.25m, await server.BalanceAsync(token, "A"));
        var taken = await Host("subUserScore", 2.5m);
        // A subtraction is reported with a minus: 7.25 - 2.5 leaves 4.75, and the detail shows
        // both the balance before and after.
        Assert.Equal(-2.5m, taken.GetProperty("optCoin").GetDecimal());
        Assert.Equal((7.25m, 4.75m), (taken.GetProperty("userCoinDetail").GetProperty("beforeCoin").GetDecimal(), taken.GetProperty("userCoinDetail").GetProperty("actualCoin").GetDecimal()));

        // Taking exactly what is left is allowed and ends at 0. The next attempt, for only 0.01,
        // must be refused.
        var all = await Host("subUserScore", 4.75m);
        Assert.Equal(0m, all.GetProperty("userCoinDetail").GetProperty("actualCoin").GetDecimal());
        Assert.Equal(0m, await server.BalanceAsync(token, "A"));
        Assert.NotEqual(0, TestServer.Code(await server.PostAsHostAsync(TestServer.Coin, "/api/user/coin/subUserScore", token, Change(0.01m))));

        // Each change carries its own request number, so three changes must give three different
        // ones.
        var numbers = new[] { added, taken, all }.Select(a => a.GetProperty("userCoinDetail").GetProperty("requestNo").GetString()).ToList();
        Assert.Equal(3, numbers.Distinct().Count());
        // The server is still running, so the file is opened read-only beside it. Without pooling
        // the file is released when db is disposed, which happens before the server's own
        // disposal, as db was declared later.
        await using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(server.Directory, "state.db")};Mode=ReadOnly;Pooling=False");
        await db.OpenAsync();
        await using var cmd = db.CreateCommand();
        // Ordering by id gives the rows in the order they were written. The refused 0.01 must not
        // appear among them.
        cmd.CommandText = "SELECT operate_coin FROM ledger WHERE sys_code = 'A' ORDER BY id";
        var rows = new List<decimal>();
        // Converted rather than cast, because the type SQLite returns depends on how each value is
        // stored.
        await using (var reader = await cmd.ExecuteReaderAsync())
            while (await reader.ReadAsync()) rows.Add(Convert.ToDecimal(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal([7.25m, -2.5m, -4.75m], rows);
    }
}
