/*
 * Plays the game scenes through their start, finish and double calls and checks what they pay,
 * offer and refuse. Start describes the scene and its limits, finish pays an award, and double
 * pays the same amount once more while the award still has doublings left. Each test starts its
 * own server with the settings it needs and logs in, so balances begin at zero and play counts at
 * none. Refusals are told apart by code: 403 for a scene switched off, 409 for a step not possible
 * now, 429 for a used-up limit. Days and lock times are moved by a settings offset or a manual
 * clock, not by waiting.
 */
using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

public sealed class SceneFlowTests
{
    /// <summary>
    /// Follows one play through its whole life: an award of 5 makes the balance 5, doubling makes
    /// it 10, and a further doubling is refused and leaves it at 10.
    /// </summary>
    [Theory]
    [InlineData("LuckyWheel")]
    [InlineData("Slot")]
    [InlineData("LuckyScratch")]
    [InlineData("Checkin")]
    [InlineData("Openbox__offline")]
    [InlineData("Openbox__bubble")]
    [InlineData("Openbox__popup")]
    [InlineData("Openbox__float")]
    public async Task StartFinishAndDoubleMoveTheBalanceOnce(string code)
    {
        // Every draw wins, so each scene offers doubling.
        await using var server = await TestServer.StartAsync(s => s.Games[code].LossWeight = 0);
        var token = await server.LoginAsync();
        var start = TestServer.Ok(await server.StartGameAsync(token, code));
        Assert.True(start.TryGetProperty("ads", out var ads));
        // Starting is not a play: the level stays 0 here and becomes 1 with the finish.
        Assert.Equal(0, ads.GetProperty("currentLevel").GetInt32());

        var finished = TestServer.Ok(await server.FinishGameAsync(token, code));
        var award = finished.GetProperty("award");
        var sys = award.GetProperty("sysCode").GetString()!;
        var amount = award.GetProperty("amount").GetDecimal();
        Assert.Equal(amount, await server.BalanceAsync(token, sys));
        Assert.Equal(amount, finished.GetProperty("userCoin").GetProperty("coin").GetDecimal());
        Assert.Equal(1, finished.GetProperty("ads").GetProperty("currentLevel").GetInt32());

        // An award of zero has nothing to double. The refusal below must hold in that case too,
        // with the balance still 0.
        if (amount > 0)
        {
            Assert.Equal(1, award.GetProperty("doubles").GetInt32());
            var doubled = TestServer.Ok(await server.DoubleAsync(token, code));
            // The doubled award carries the extra amount and not the new sum; the sum is in the
            // user's coin, as 2 * amount.
            Assert.Equal(amount, doubled.GetProperty("award").GetProperty("amount").GetDecimal());
            Assert.Equal(0, doubled.GetProperty("award").GetProperty("doubles").GetInt32());
            Assert.Equal(2 * amount, doubled.GetProperty("userCoin").GetProperty("coin").GetDecimal());
        }
        var again = await server.DoubleAsync(token, code);
        Assert.NotEqual(0, TestServer.Code(again));
        Assert.Equal(amount > 0 ? 2 * amount : 0m, await server.BalanceAsync(token, sys));
    }

    /// <summary>
    /// The client can show just the sectors it got from start, so a finish must name one of those
    /// ids, for a loss as well as for a win.
    /// </summary>
    [Theory]
    [InlineData("LuckyWheel")]
    [InlineData("Slot")]
    public async Task AFinishedSectorIsOneTheStartSent(string code)
    {
        // The limit equals the number of finishes below; a lower one would end the loop with a
        // refusal.
        await using var server = await TestServer.StartAsync(s => s.Games[code].LevelMax = 40);
        var token = await server.LoginAsync();
        // The list is fetched once and must hold for the 40 plays that follow.
        var ids = TestServer.Ok(await server.StartGameAsync(token, code)).GetProperty("config").GetProperty("awards")
            .EnumerateArray().Select(a => a.GetProperty("id").GetString()!).ToList();
        Assert.True(ids.Count >= 2);
        // Slot ids must also read as whole numbers, which the wheel's need not.
        if (code == "Slot") Assert.All(ids, id => Assert.True(int.TryParse(id, out _)));
        var sawLoss = false;
        for (var i = 0; i < 40; i++)
        {
            var award = TestServer.Ok(await server.FinishGameAsync(token, code)).GetProperty("award");
            Assert.Contains(award.GetProperty("id").GetString(), ids);
            if (award.GetProperty("amount").GetDecimal() == 0)
            {
                sawLoss = true;
                Assert.Equal(0, award.GetProperty("doubles").GetInt32());
            }
        }
        // The slot must lose at least once in its 40 plays. The wheel may lose or not, so nothing
        // is asked of it.
        if (code == "Slot") Assert.True(sawLoss, "the default slot table loses now and then");
    }

    [Fact]
    public async Task ALossOffersNoDoubling()
    {
        // With the awards' weights at 0 and the loss at 1, a loss is the one outcome that can be
        // drawn.
        await using var server = await TestServer.StartAsync(s => { s.Games["Slot"].LossWeight = 1; s.Games["Slot"].Awards.ForEach(a => a.Weight = 0); });
        var token = await server.LoginAsync();
        var award = TestServer.Ok(await server.FinishGameAsync(token, "Slot")).GetProperty("award");
        Assert.Equal(0m, award.GetProperty("amount").GetDecimal());
        Assert.Equal(409, TestServer.Code(await server.DoubleAsync(token, "Slot")));
        Assert.Equal(0m, await server.BalanceAsync(token, "A"));
    }

    [Fact]
    public async Task DoublingIsRefusedWhenTheGameDoesNotOfferIt()
    {
        // The setting alone decides here: at 0 the award offers no doubling, and asking for one is
        // a conflict.
        await using var server = await TestServer.StartAsync(s => s.Games["LuckyScratch"].Doubles = 0);
        var token = await server.LoginAsync();
        var award = TestServer.Ok(await server.FinishGameAsync(token, "LuckyScratch")).GetProperty("award");
        Assert.Equal(0, award.GetProperty("doubles").GetInt32());
        Assert.Equal(409, TestServer.Code(await server.DoubleAsync(token, "LuckyScratch")));
    }

    /// <summary>
    /// The prize is fixed before the card is scratched. A finish pays the card shown last and
    /// returns the next card in its config.
    /// </summary>
    [Fact]
    public async Task TheScratchCardPaysThePrizePrintedOnIt()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        var printed = TestServer.Ok(await server.StartGameAsync(token, "LuckyScratch")).GetProperty("config");
        // Starting again must show the same card, or a player could restart until a better one
        // came up.
        Assert.Equal(printed.GetRawText(), TestServer.Ok(await server.StartGameAsync(token, "LuckyScratch")).GetProperty("config").GetRawText());
        for (var i = 0; i < 5; i++)
        {
            var finished = TestServer.Ok(await server.FinishGameAsync(token, "LuckyScratch"));
            Assert.Equal(printed.GetProperty("id").GetString(), finished.GetProperty("award").GetProperty("id").GetString());
            Assert.Equal(printed.GetProperty("amount").GetDecimal(), finished.GetProperty("award").GetProperty("amount").GetDecimal());
            // The next round is checked against the card that came with this finish, with no new
            // start in between.
            printed = finished.GetProperty("config");
        }
    }

    /// <summary>
    /// Nine days go past the end of the week of seven: day 7 is position 0 again and day 8 is
    /// position 1.
    /// </summary>
    [Fact]
    public async Task SignInSendsSevenDaysAndClaimsOncePerDay()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.LoginAsync();
        for (var day = 0; day < 9; day++)
        {
            // This server has no manual clock, so the day is moved through its settings file. Day
            // 0 needs no change.
            if (day > 0) await SetDayOffset(server, day);
            var config = TestServer.Ok(await server.StartGameAsync(token, "Checkin")).GetProperty("config");
            Assert.Equal(7, config.GetProperty("awards").GetArrayLength());
            Assert.Equal(day % 7, config.GetProperty("currentDay").GetInt32());
            Assert.Equal(0, config.GetProperty("checkedToday").GetInt32());
            var finished = TestServer.Ok(await server.FinishGameAsync(token, "Checkin"));
            Assert.Equal(config.GetProperty("awards")[day % 7].GetProperty("amount").GetDecimal(), finished.GetProperty("award").GetProperty("amount").GetDecimal());
            var after = TestServer.Ok(await server.StartGameAsync(token, "Checkin")).GetProperty("config");
            Assert.Equal(1, after.GetProperty("checkedToday").GetInt32());
            // After the claim the position stays on the day just claimed; it moves on with the
            // next day, not with the claim.
            Assert.Equal(day % 7, after.GetProperty("currentDay").GetInt32());
            Assert.Equal(429, TestServer.Code(await server.FinishGameAsync(token, "Checkin")));
        }
    }

    /// <summary>
    /// A manual clock makes the countdown exact, so it can be compared to the second.
    /// </summary>
    [Fact]
    public async Task BoxesCarryTheirFirstTimesAndTheOfflineBoxCountsDown()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(s =>
        {
            s.Games["Openbox__bubble"].FirstTimes = 2;
            s.Games["Openbox__offline"].LockInterval = 600;
        }, clock: clock);
        var token = await server.LoginAsync();
        Assert.Equal(2, TestServer.Ok(await server.StartGameAsync(token, "Openbox__bubble")).GetProperty("config").GetProperty("firstTimes").GetInt32());

        var offline = TestServer.Ok(await server.StartGameAsync(token, "Openbox__offline")).GetProperty("ads");
        // A box not opened yet has no countdown, though its lock interval is already told.
        Assert.Equal(0, offline.GetProperty("countdown").GetInt32());
        Assert.Equal(600, offline.GetProperty("lockInterval").GetInt32());
        TestServer.Ok(await server.FinishGameAsync(token, "Openbox__offline"));
        clock.Advance(TimeSpan.FromSeconds(100));
        // 100 of the 600 seconds have passed, so 500 are left, and opening the box meanwhile is a
        // conflict.
        Assert.Equal(500, TestServer.Ok(await server.StartGameAsync(token, "Openbox__offline")).GetProperty("ads").GetProperty("countdown").GetInt32());
        Assert.Equal(409, TestServer.Code(await server.FinishGameAsync(token, "Openbox__offline")));
        // 100 and 500 make exactly 600: the lock is over at its last second, not one after it.
        clock.Advance(TimeSpan.FromSeconds(500));
        Assert.Equal(0, TestServer.Ok(await server.StartGameAsync(token, "Openbox__offline")).GetProperty("ads").GetProperty("countdown").GetInt32());
        TestServer.Ok(await server.FinishGameAsync(token, "Openbox__offline"));
    }

    /// <summary>
    /// Finish is refused on its own account and not just start, since a client can send it without
    /// starting.
    /// </summary>
    [Fact]
    public async Task ASwitchedOffSceneIsRefused()
    {
        await using var server = await TestServer.StartAsync(s => s.Scenes.LuckyWheel = 0);
        var token = await server.LoginAsync();
        Assert.Equal(403, TestServer.Code(await server.StartGameAsync(token, "LuckyWheel")));
        Assert.Equal(403, TestServer.Code(await server.FinishGameAsync(token, "LuckyWheel")));
        Assert.Equal(0m, await server.BalanceAsync(token, "A"));
    }

    /// <summary>
    /// The chests of a day are limited by LevelMax: with 2, the third is answered with 429.
    /// </summary>
    [Fact]
    public async Task AchievementChestsAreNumberedAndDoubledOnce()
    {
        await using var server = await TestServer.StartAsync(s => s.Games["Achievement"].LevelMax = 2);
        var token = await server.LoginAsync();
        var start = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/achievement/start", token));
        Assert.Equal([100, 300, 600, 1000], start.GetProperty("config").GetProperty("scores").EnumerateArray().Select(e => e.GetInt32()));
        var first = TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/achievement/finished", token));
        Assert.Equal(1, first.GetProperty("ads").GetProperty("currentLevel").GetInt32());
        var amount = first.GetProperty("award").GetProperty("amount").GetDecimal();
        var sys = first.GetProperty("award").GetProperty("sysCode").GetString()!;
        TestServer.Ok(await server.DoubleAsync(token, "Achievement"));
        Assert.Equal(409, TestServer.Code(await server.DoubleAsync(token, "Achievement")));
        // Read before the second chest is opened, as its award would be added to the balance.
        Assert.Equal(2 * amount, await server.BalanceAsync(token, sys));
        TestServer.Ok(await server.PostAsync(TestServer.Game, "/api/game/achievement/finished", token));
        Assert.Equal(429, TestServer.Code(await server.PostAsync(TestServer.Game, "/api/game/achievement/finished", token)));
    }

    /// <summary>
    /// Moves the server's day by rewriting its settings file while it runs. The offset counts from
    /// the real day, so calls replace each other and do not add up.
    /// </summary>
    internal static async Task SetDayOffset(TestServer server, int days)
    {
        var path = Path.Combine(server.Directory, "settings.json");
        // The settings file may hold comments, which the parser rejects by default. They are
        // skipped, and so are gone from the file once it is written back.
        var json = System.Text.Json.Nodes.JsonNode.Parse(await File.ReadAllTextAsync(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        json["dayOffset"] = days;
        // Going from offset 1 to 2 leaves the file's length as it is, so the size would not give
        // the change away. The stamp set below lies days + 1 seconds ahead, later with each
        // following day.
        await File.WriteAllTextAsync(path, json.ToJsonString());
        // The settings are re-read when the file's stamp or size changes.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddSeconds(days + 1));
    }
}
