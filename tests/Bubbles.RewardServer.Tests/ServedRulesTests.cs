/*
 * Pins numbers and codes in the server's answers at the point where they change: one step inside a
 * limit and one step past it. Each test starts its own server with settings that bring the limit
 * within reach, logs in, and reads the result back through a second call where the first answer
 * would not prove it. Tests that span days use a manual clock with a long session, or one short
 * enough to stay within the session. One test rewrites the settings while the server runs, to show
 * that a switch takes effect without a restart.
 */
using System.Text;
using System.Text.Json;
using Bubbles.RewardServer.Settings;

namespace Bubbles.RewardServer.Tests;

/// <summary>Rules of the answers that a quiet change would break: kept answers' week, switches, task and chest counts, loaded settings, the ledger's delta, the body limit.</summary>
public sealed class ServedRulesTests
{
    /// <summary>
    /// Starting at 10:00 keeps steps of a few minutes to either side within one calendar day.
    /// </summary>
    private static readonly DateTimeOffset Monday = new(2026, 12, 28, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Finishes a wheel play under the given key. The body is the same each time, so the key alone
    /// decides whether it is a retry.
    /// </summary>
    private static Task<JsonElement> FinishOnceAsync(TestServer server, string token, string key) =>
        server.PostOnceAsync(TestServer.Game, "/api/game/finished", token, TestServer.GameBody("LuckyWheel"), key);

    /// <summary>
    /// Kept answers are purged when another paying request comes in, so each step sends one under a
    /// new key before it looks at the old key.
    /// </summary>
    [Fact]
    public async Task AKeptAnswerServesItsRetriesForSevenDaysAndIsForgottenAfter()
    {
        var clock = new ManualClock(Monday);
        // The session must outlast the week, or the token would expire first, and the raised play
        // limit keeps the cap out of the way.
        await using var server = await TestServer.StartAsync(s => { s.Games["LuckyWheel"].LevelMax = 100; s.SessionHours = 24 * 30; }, clock: clock);
        var token = await server.LoginAsync();
        var first = await FinishOnceAsync(server, token, "week-key-0001");
        Assert.Equal("success", first.GetProperty("msg").GetString());

        // A minute short of seven days, another paying request purges what is older than the week: not this one.
        clock.Advance(TimeSpan.FromDays(7) - TimeSpan.FromMinutes(1));
        TestServer.Ok(await FinishOnceAsync(server, token, "week-key-0002"));
        // The age is 7 days less a minute, so the first answer is still served and no play is
        // added.
        var retry = await FinishOnceAsync(server, token, "week-key-0001");
        Assert.Equal("already applied", retry.GetProperty("msg").GetString());
        Assert.Equal(TestServer.Ok(first).GetRawText(), TestServer.Ok(retry).GetRawText());

        // Past the week it is gone: the same key is a new request.
        clock.Advance(TimeSpan.FromMinutes(2));
        TestServer.Ok(await FinishOnceAsync(server, token, "week-key-0003"));
        // The first key is now a minute over seven days old and gone; the second was stored two
        // minutes ago. The retry of the first key left no row of its own.
        Assert.Equal(["week-key-0002", "week-key-0003"], StateDb.Rows(server.Directory, "SELECT request_no FROM applied_requests ORDER BY request_no"));
        var late = await FinishOnceAsync(server, token, "week-key-0001");
        Assert.Equal("success", late.GetProperty("msg").GetString());
        // The third play of that day (the two other keys' and this one).
        Assert.Equal(3, TestServer.Ok(late).GetProperty("ads").GetProperty("currentLevel").GetInt32());
    }

    /// <summary>
    /// Switching withdrawals off blocks the payout but not the way to it: the score is still earned
    /// and the step still shows as reached.
    /// </summary>
    [Fact]
    public async Task AReachedWithdrawalIsRefusedWhileWithdrawalsAreSwitchedOffAndPaidOnceTheyAreOn()
    {
        await using var server = await TestServer.StartAsync(s => s.WithdrawStatus = false);
        var token = await server.LoginAsync();
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyScratch"));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/finished", token, TestServer.GameBody("LuckyScratch")));
        var apply = new { amount = 1m, businessCode = "daily_task", id = 1, withdrawType = "CreditCard" };
        var steps = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/start", token)).GetProperty("withdrawAmounts");
        // The one claim gave a score of 1, enough for the first step, so the refusal below comes
        // from the switch and not from a missing score.
        Assert.Equal(1, steps[0].GetProperty("status").GetInt32());

        var refused = await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, apply);
        Assert.Equal((403, "withdrawals are switched off"), (TestServer.Code(refused), refused.GetProperty("msg").GetString()));
        // The refused application must leave nothing behind, so there is no card withdrawal to
        // show yet.
        Assert.Equal(404, TestServer.Code(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token)));

        TestServer.WriteSettings(server.Directory, s => s.WithdrawStatus = true);
        // The stamp is set a minute ahead so that the running server notices the new file even if
        // the write falls close to the last one.
        File.SetLastWriteTimeUtc(server.Handle.SettingsPath, DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(2, TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/withdraw/apply", token, apply)).GetProperty("status").GetInt32());
        // This amount is a string with two decimals, unlike the numbers in other answers.
        Assert.Equal("1.00", TestServer.Ok(await server.PostAsync(TestServer.Pay, "/api/withdraw_account/creditCardInfo", token)).GetProperty("amount").GetString());
    }

    /// <summary>
    /// Three things on the list age differently: claims end with the day, the score stays, and the
    /// days left run down to 0 and no further.
    /// </summary>
    [Fact]
    public async Task TheDailyTaskListShowsTodaysClaimsAndTheDaysLeftAfterTheFirstDay()
    {
        var clock = new ManualClock(Monday);
        // The clock moves 16 days in all, so the session is made longer than that.
        await using var server = await TestServer.StartAsync(s => { s.DailyTask.Days = 5; s.SessionHours = 24 * 30; }, clock: clock);
        var token = await server.LoginAsync();
        async Task<JsonElement> ListAsync() => TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/start", token));
        // Maps each game code to its count of claims today. A game listed twice would throw here,
        // so the codes are also held to be unique.
        static Dictionary<string, int> Claims(JsonElement list) =>
            list.GetProperty("tasks").EnumerateArray().ToDictionary(t => t.GetProperty("gameCode").GetString()!, t => t.GetProperty("taked").GetInt32());
        var none = new Dictionary<string, int> { ["LuckyWheel"] = 0, ["Slot"] = 0, ["LuckyScratch"] = 0, ["Checkin"] = 0 };

        var day0 = await ListAsync();
        Assert.Equal((5, 5), (day0.GetProperty("days").GetInt32(), day0.GetProperty("remainDays").GetInt32()));
        Assert.Equal(none, Claims(day0));
        TestServer.Ok(await server.FinishGameAsync(token, "LuckyScratch"));
        var claimed = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/finished", token, TestServer.GameBody("LuckyScratch")));
        // The expected list is a copy of the empty one with a single entry changed, which leaves
        // the empty one intact for the later days.
        Assert.Equal(new Dictionary<string, int>(none) { ["LuckyScratch"] = 1 }, Claims(claimed));
        Assert.Equal(new Dictionary<string, int>(none) { ["LuckyScratch"] = 1 }, Claims(await ListAsync()));

        // The claims are today's; the score and the days left carry on.
        foreach (var (days, left) in new[] { (1, 4), (2, 2), (3, 0), (10, 0) })
        {
            // The steps add up: 1, 3, 6 and 16 days after the first, which leaves 4, 2, 0 and 0 of
            // the 5.
            clock.Advance(TimeSpan.FromDays(days));
            var later = await ListAsync();
            Assert.Equal((left, 1m), (later.GetProperty("remainDays").GetInt32(), later.GetProperty("totalScore").GetDecimal()));
            Assert.Equal(none, Claims(later));
        }
    }

    /// <summary>
    /// The current level counts chests over the player's whole time and not per day, so the maximum
    /// has to grow with it: chests of earlier days plus LevelMax.
    /// </summary>
    [Fact]
    public async Task TheAchievementLimitsLeaveTheDaysChestsOnTopOfEveryChestSoFar()
    {
        var clock = new ManualClock(Monday);
        await using var server = await TestServer.StartAsync(s => s.Games["Achievement"].LevelMax = 3, clock: clock);
        var token = await server.LoginAsync();
        // Reads the limits through start, which opens no chest and so can be called between the
        // steps.
        async Task<(int Max, int Current)> LimitsAsync()
        {
            var ads = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/achievement/start", token)).GetProperty("ads");
            return (ads.GetProperty("levelMax").GetInt32(), ads.GetProperty("currentLevel").GetInt32());
        }
        Assert.Equal((3, 0), await LimitsAsync());
        for (var i = 0; i < 2; i++) TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/achievement/finished", token));
        Assert.Equal((3, 2), await LimitsAsync());

        clock.Advance(TimeSpan.FromDays(1));
        // Two chests from yesterday and three for today make 5. The chest left unopened yesterday
        // is not carried over, or it would be 6.
        Assert.Equal((5, 2), await LimitsAsync());
        for (var i = 0; i < 3; i++) TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/achievement/finished", token));
        Assert.Equal((5, 5), await LimitsAsync());
        // The day's three chests are used, so the next is refused although a new day would allow
        // it.
        Assert.Equal(429, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/achievement/finished", token)));
    }

    /// <summary>
    /// The settings replace the defaults and are not merged with them: the lists hold exactly the
    /// one task and the one step given here.
    /// </summary>
    [Fact]
    public async Task TheSettingsFilesLedgerLimitsAndDailyTasksAreTheOnesInForce()
    {
        await using var server = await TestServer.StartAsync(s =>
        {
            s.Ledger = new LedgerSettings { PlayerMaxPerCall = 5m, PlayerMaxPerDay = 8m };
            s.DailyTask.Tasks = [new TaskSettings { GameCode = "Slot", Title = "Three spins", Levels = 3, Amount = 2.5m }];
            s.DailyTask.Steps = [new StepSettings { Id = 7, Amount = 2.5m }];
        });
        var token = await server.LoginAsync();
        object Change(decimal amount) => new { data = new { sysCode = "B", coinCode = "10220", remark = "add score", amount } };
        const string add = "/api/user/coin/addUserScore";
        // Two limits with two codes: 5.01 is over the limit per call (403), while 3.01 is within
        // it but would bring the day to 8.01 (429).
        Assert.Equal(403, TestServer.Code(await server.PostAsync(TestServer.Coin, add, token, Change(5.01m))));
        TestServer.Ok(await server.PostAsync(TestServer.Coin, add, token, Change(5m)));
        Assert.Equal(429, TestServer.Code(await server.PostAsync(TestServer.Coin, add, token, Change(3.01m))));
        // 5 and 3 reach the day's 8 exactly. This also shows that the refused amounts were not
        // counted.
        TestServer.Ok(await server.PostAsync(TestServer.Coin, add, token, Change(3m)));

        var list = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/daily_task/start", token));
        var task = Assert.Single(list.GetProperty("tasks").EnumerateArray());
        Assert.Equal(("Slot", "Three spins", 3, 2.5m), (task.GetProperty("gameCode").GetString(), task.GetProperty("title").GetString(),
            task.GetProperty("levels").GetInt32(), task.GetProperty("amount").GetDecimal()));
        var step = Assert.Single(list.GetProperty("withdrawAmounts").EnumerateArray());
        Assert.Equal((7, 2.5m), (step.GetProperty("id").GetInt32(), step.GetProperty("amount").GetDecimal()));
        // LuckyScratch is not on the list given in the settings, so there is no such task to
        // claim.
        Assert.Equal(404, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/daily_task/finished", token, TestServer.GameBody("LuckyScratch"))));
    }

    public static TheoryData<string, decimal, decimal, decimal> LedgerChanges => new()
    {
        // operation, amount, the answer's delta, balance after (from 10)
        { "addUserScore", 3.5m, 3.5m, 13.5m },
        { "subUserScore", 1.25m, -1.25m, 8.75m },
        { "subUserScore", 10m, -10m, 0m },
    };

    /// <summary>
    /// The amount is sent without a sign and the operation gives the direction, so the answer's
    /// delta is negative for a subtraction: 10 less 1.25 is 8.75.
    /// </summary>
    [Theory]
    [MemberData(nameof(LedgerChanges))]
    public async Task ALedgerAnswerCarriesItsSignedDeltaWithTheBalanceBeforeAndAfter(string operation, decimal amount, decimal delta, decimal after)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        object Change(decimal a) => new { data = new { sysCode = "A", coinCode = "10220", remark = "pin", amount = a } };
        // The host brings the balance to 10, the "before" value that the cases count from.
        TestServer.Ok(await server.PostAsHostAsync(TestServer.Coin, "/api/user/coin/addUserScore", token, Change(10m)));

        var answer = TestServer.Ok(await server.PostAsHostAsync(TestServer.Coin, "/api/user/coin/" + operation, token, Change(amount)));
        var detail = answer.GetProperty("userCoinDetail");
        Assert.Equal((delta, delta), (answer.GetProperty("optCoin").GetDecimal(), detail.GetProperty("operateCoin").GetDecimal()));
        Assert.Equal((10m, after), (detail.GetProperty("beforeCoin").GetDecimal(), detail.GetProperty("actualCoin").GetDecimal()));
        // The remark sent with the change comes back under the name backup.
        Assert.Equal(("A", "pin"), (answer.GetProperty("userCoin").GetProperty("sysCode").GetString(), detail.GetProperty("backup").GetString()));
        // The balance is asked for again, so the figures in the answer are also those that were
        // stored.
        Assert.Equal(after, await server.BalanceAsync(token, "A"));
    }

    /// <summary>
    /// 65536 bytes are accepted and 65537 refused, so the limit itself still belongs to the allowed
    /// range.
    /// </summary>
    [Theory]
    [InlineData(64 * 1024, 0)]
    [InlineData(64 * 1024 + 1, 413)]
    public async Task TheBodyLimitIsExactly64KiB(int length, int code)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        var json = "{\"data\": {\"gameCode\": \"LuckyWheel\"}}";
        // JSON allows blanks after the value, so the padding changes the length and not the
        // meaning. The text is ASCII, one byte for each character.
        var body = Encoding.UTF8.GetBytes(json + new string(' ', length - json.Length));
        Assert.Equal(length, body.Length);
        Assert.Equal(code, TestServer.Code(await server.PostBytesAsync(TestServer.Game, "/api/game/finished", token, body)));
        // Start tells the number of plays without adding one, so it shows whether the finish took
        // effect: 1 if accepted, 0 if refused.
        var played = TestServer.Ok(await server.StartGameAsync(token, "LuckyWheel")).GetProperty("ads").GetProperty("currentLevel").GetInt32();
        Assert.Equal(code == 0 ? 1 : 0, played);
    }
}
