/*
 * Runs the score gift widget from a score change to the settlement view, with real HTTP requests
 * to a local server. A score is stored and then broadcast; if the fill reaches a chest's share,
 * the widget sends a claim, doubles it, moves on to the next chest and starts the next level after
 * the last one. Frames advance only when a test steps the host, so tests wait on conditions.
 * Results are read from stored player data, the log, the loading calls, the bridge events and the
 * views. InitializeAsync must finish first, and stored values meant to be seen at the start are
 * set before Activate.
 */
using System.Numerics;
using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Platform.Bridge;
using Bubbles.Rewards.Achievement;
using Bubbles.Rewards.Gifts;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.Rewards.Tests.Gifts;

/// <summary>
/// The score gift claiming its chests from the real reward server on loopback (achievement chests pay 0.2,
/// 0.5 cash or 200 coins and offer doubling). Level 1's target is 9600.
/// </summary>
public sealed class ScoreGiftAgainstServerTests : IAsyncLifetime
{
    /// <summary>
    /// A tenth of this, 960, is the share of the first chest, and half of it, 4800, is enough for
    /// two.
    /// </summary>
    private const int Target = 9600;

    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    private readonly List<string> loading = [];
    private readonly List<LogEntry> logs = [];
    private LocalRewardServer server = null!;
    private ScoreGiftUnit unit = null!;

    public async Task InitializeAsync()
    {
        // Subscribed first, so that lines logged during the set-up are kept as well.
        Log.MessageReceived += logs.Add;
        // The factory is set before the SDK objects are created, so that they find the fake bridge
        // and its recorded calls.
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        AchievementChests.Service = new SdkAchievementChests();
        SceneTestSupport.UseTestViews();
        SdkLoadingHooks.Open = () => loading.Add("open");
        SdkLoadingHooks.Close = () => loading.Add("close");
        server = await LocalRewardServer.StartAsync();
        // The login text comes from the server itself, so the session matches what that server
        // accepts. The parser's error is passed as the assertion message.
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
        var canvas = Canvas.CreateRoot("UICanvas");
        unit = ScoreGiftBuilder.BuildEntry(canvas.Transform, Vector2.Zero);
    }

    public async Task DisposeAsync()
    {
        // The event is static and would otherwise hold on to this instance and feed it lines from
        // later tests.
        Log.MessageReceived -= logs.Add;
        sdk.Dispose();
        await server.DisposeAsync();
    }

    private PlayerData Data => PlayerData.Instance;

    /// <summary>
    /// RunUntil returns false if the condition is not met in the steps it allows, and the assertion
    /// turns that into a failure here.
    /// </summary>
    private void Wait(Func<bool> condition) => Assert.True(sdk.RunUntil(condition));

    /// <summary>Steps until no claim is in flight (and a few frames more, for a claim that follows at once).</summary>
    private void Settle()
    {
        // Between two chests bRequest drops to false for a moment, and one wait could end in that
        // gap. Four rounds with a frame between them give the follow-up claim time to set it
        // again.
        for (var i = 0; i < 4; i++)
        {
            Wait(() => !unit.bRequest);
            sdk.Host.Step();
        }
    }

    /// <summary>Shows the widget; the test's thread (which steps the frames) is the one that delivers log lines.</summary>
    private void Activate()
    {
        Log.SetMainThread();
        unit.GameObject.SetActive(true);
    }

    private void Score(int score)
    {
        // The score is stored before the broadcast because the message carries no value and the
        // widget reads the score from the player data.
        Data.setGiftScore(score);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_GIFT_SCORE);
    }

    /// <summary>
    /// Selects the lines that report a claimed chest and keeps them in log order, so the tests can
    /// check both number and sequence.
    /// </summary>
    private List<string> Claims() => logs.Select(e => e.Message).Where(m => m.Contains("个宝箱", StringComparison.Ordinal)).ToList();

    private int Count(LogLevel level, string part) => logs.Count(e => e.Level == level && e.Message.Contains(part, StringComparison.Ordinal));

    /// <summary>
    /// Writes one character per chest from first to last, "o" for a shown chest and "." for a
    /// hidden one: ".ooo" means the first has been claimed.
    /// </summary>
    private string Chests() => string.Concat(unit.GiftObjList.Select(c => c.ActiveSelf ? 'o' : '.'));

    [Fact]
    public void A_fill_just_below_the_first_share_claims_nothing_and_a_fill_equal_to_it_claims_the_chest_and_settles_it_doubled()
    {
        // 960 - 1 = 959, one point short of the first share.
        Data.setGiftScore(Target / 10 - 1);
        Activate();
        sdk.Host.Step();
        Assert.False(unit.bRequest);
        Assert.Equal("959/9600", unit.ProgressText!.Value);
        Assert.Equal("oooo", Chests());

        Score(Target / 10);
        // True without a frame in between: the claim starts inside the broadcast.
        Assert.True(unit.bRequest);
        Settle();

        Assert.Equal(1, Data.GetScoreGiftNum());
        Assert.Equal(".ooo", Chests());
        Assert.Equal(["<color=#00FF00>成就奖励</color> 领取第1个宝箱"], Claims());
        Wait(() => SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        // The claim and its doubling each show the loading view while they run.
        Assert.Equal(["open", "open", "close", "close"], loading);
        var settled = SettlementController.data!;
        Assert.Equal(0, settled.award!.doubles);
        Assert.Equal(SceneType.Achievement, SettlementController.sceneType);
        Assert.Equal(1, Count(LogLevel.Info, "成就双倍奖励"));
        Assert.Single(bridge.Of(nameof(SDKBridge.ReportEvent)), c => c.Args[0] == "achievement_ad_success");
        // The server paid the chest twice over (its chests are 0.2 or 0.5 cash, or 200 coins).
        Assert.Contains(settled.award.amount, new[] { 0.4, 1.0, 400.0 });
        // The balance equals this one award, so the doubled amount was credited once and not on
        // top of the single one.
        Assert.Equal(settled.award.amount, settled.userCoin!.coin, 6);
    }

    [Fact]
    public void A_claim_on_its_way_keeps_a_gift_box_away_and_its_settlement_waits_for_a_box_already_up()
    {
        var views = SDKViewManager.Instance;
        Data.setGiftScore(Target / 10 - 1);
        Activate();
        sdk.Host.Step();
        // Checked before the claim too, so that the block seen below is known to come from the
        // claim.
        Assert.False(views.BlocksSelfOpening(SceneType.PopupBox));

        Score(Target / 10);
        // The claim ends in a settlement: while it is on its way, a box that would open by itself stays away.
        Assert.True(views.BlocksSelfOpening(SceneType.PopupBox));
        // A box whose answer came first is up when the claim's answers land.
        views.OpenView(SceneType.PopupBox, null);
        Settle();
        // Once this line is logged the doubling is done, so a settlement that is still missing is
        // being held back and not merely late.
        Wait(() => Count(LogLevel.Info, "成就双倍奖励") == 1);
        // Half a minute of waiting would prove no more than these frames do: they give the
        // settlement the chance to open wrongly over the box.
        sdk.Host.RunFrames(30);
        Assert.True(views.IsShowing(SceneType.PopupBox));
        Assert.False(views.IsShowing(SceneType.Settlement));

        views.HideView(SceneType.PopupBox);
        Wait(() => views.IsShowing(SceneType.Settlement));
        Assert.False(views.IsShowing(SceneType.PopupBox));
        Assert.Equal(SceneType.Achievement, SettlementController.sceneType);
    }

    [Fact]
    public void A_full_bar_claims_the_remaining_chests_one_after_another_and_rolls_over_to_the_next_level()
    {
        // The first chest counts as claimed already, which leaves three for a full bar.
        Data.SetScoreGiftNum(1);
        Activate();
        Score(Target);
        Settle();

        // The slice cuts off the coloured prefix. The number in the line is not the stored index:
        // it starts at 1 here although the stored index did too.
        Assert.Equal(["领取第1个宝箱", "领取第2个宝箱", "领取第3个宝箱"], Claims().Select(c => c[c.IndexOf('领')..]));
        // After the last chest the level goes from 1 to 2, while chest index and score go back to
        // 0. The text then shows the next target, 10000.
        Assert.Equal(2, Data.GetScoreGift());
        Assert.Equal(0, Data.GetScoreGiftNum());
        Assert.Equal(0, Data.GetGiftScore());
        Assert.Equal("oooo", Chests());
        Assert.Equal("0/10000", unit.ProgressText!.Value);
        Assert.Equal(0f, unit.GifProgress!.FillAmount);
    }

    [Fact]
    public void Several_score_gains_while_a_claim_is_on_its_way_send_one_request()
    {
        // The three gains follow each other without a frame between them, so the second and third
        // arrive while the first claim is open. All stay below the second share, so one claim is
        // all that is due.
        Activate();
        Score(Target / 10);
        Score(Target / 10 + 5);
        Score(Target / 10 + 9);
        Settle();

        Assert.Single(Claims());
        Assert.Equal(1, Data.GetScoreGiftNum());
        Assert.Single(bridge.Of(nameof(SDKBridge.ReportEvent)), c => c.Args[0] == "achievement_ad_success");
    }

    [Fact]
    public void A_failed_claim_leaves_the_chest_and_the_score_as_they_were_and_the_next_gain_tries_again()
    {
        // The server takes up this file while it runs: the fault applies to the claim address from
        // now on, until the file is emptied below.
        File.WriteAllText(server.Handle.SettingsPath, """{"faults": {"/api/game/achievement/finished": {"code": 7}}}""");
        Activate();
        Score(Target / 2);
        Settle();

        Assert.Equal(0, Data.GetScoreGiftNum());
        Assert.Equal(Target / 2, Data.GetGiftScore());
        Assert.Equal(1, Data.GetScoreGift());
        Assert.Equal("oooo", Chests());
        Assert.Empty(Claims());
        // The loading view must close after a failure too, or it would stay over the game. One
        // "open" also shows that the widget did not retry by itself.
        Assert.Equal(["open", "close"], loading);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.Equal(1, Count(LogLevel.Error, "score gift claim failed"));

        File.WriteAllText(server.Handle.SettingsPath, "{}");
        // The new score of 4810 is what starts the second attempt; removing the fault alone sends
        // nothing.
        Score(Target / 2 + 10);
        Settle();
        // Both reached chests are claimed now.
        Assert.Equal(2, Data.GetScoreGiftNum());
        Assert.Equal(2, Claims().Count);
    }

    /// <summary>
    /// Index 9 is read as 3, so the first three chests are hidden, and -3 is read as 0, so all four
    /// are shown.
    /// </summary>
    [Theory]
    [InlineData(9, "...o")]
    [InlineData(-3, "oooo")]
    public void A_stored_chest_index_outside_the_four_is_read_as_the_nearest_chest(int stored, string chests)
    {
        Data.SetScoreGiftNum(stored);
        // 100 is below the first share of 960, so activation shows the chests without claiming
        // one.
        Data.setGiftScore(100);
        Activate();
        sdk.Host.Step();
        Assert.Equal(chests, Chests());

        Score(Target);
        Settle();
        // From index 3 a single claim finishes the level, while from index 0 all four are needed.
        // Either way the widget ends on level 2.
        if (stored > 3)
        {
            Assert.Equal(2, Data.GetScoreGift());
            Assert.Equal(0, Data.GetScoreGiftNum());
        }
        else
        {
            Assert.Equal(2, Data.GetScoreGift());
            Assert.Equal(4, Claims().Count);
        }
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-50")]
    public void A_level_target_of_zero_or_less_claims_nothing(string target)
    {
        // Written before activation so that the widget starts with it. The first number is the
        // target of level 1, as the progress text below shows.
        sdk.World.Preferences.SetString("SGBOXINFO_0", target + ",10000");
        Activate();
        Score(5000);
        Score(6000);
        sdk.Host.Step();

        Assert.False(unit.bRequest);
        Assert.Empty(loading);
        // The bar stays empty, since a target of zero or less gives no meaningful fraction to
        // fill.
        Assert.Equal(0f, unit.GifProgress!.FillAmount);
        Assert.Equal("6000/" + target, unit.ProgressText!.Value);
        // Two gains were broadcast but one line is logged, so the error is not repeated with every
        // gain.
        Assert.Equal(1, Count(LogLevel.Error, "no chest is claimed"));
    }
}
