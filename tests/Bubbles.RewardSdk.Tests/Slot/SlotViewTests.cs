/*
 * Drives the real slot view through taps and frames while a stub handler plays the game service.
 * OpenSlot fills OvSlotController as a successful start would and opens the view, so the first
 * request of a test is its first play. A test queues replies in finishes, taps the play button and
 * runs frames until playTimes, isLockView or the settlement's data changes; Line then reads the
 * symbols where the reels stopped. Queue the reply before the tap, since an empty queue answers
 * code 500. The log console's tap count and the near-miss pick are checked here as well.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Bubbles.Composition;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport.Views;
using RecordingListener = Bubbles.RewardSdk.Tests.Scenes.RecordingListener;

namespace Bubbles.RewardSdk.Tests.Slot;

/// <summary>The slot view's plays, reels, counter, video gate and hand-over to the settlement, with a scripted game service.</summary>
public sealed class SlotViewTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly AdBridge bridge = new();
    private readonly Queue<string> finishes = new();
    private readonly StubHandler net;

    public SlotViewTests()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        UseSlotTemplate();
        SdkWorld.LogIn();
        OvSdkSession.loginInfo!.configDto!.gameScenesMap = SceneTestSupport.AllOn();
        // The queue is read when a request arrives, so a test can add replies long after this
        // handler is installed.
        net = new StubHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StringContent(finishes.Count > 0 ? finishes.Dequeue() : """{"code":500,"msg":"none"}""", Encoding.UTF8, "application/json"),
        }));
        SDKHttp.UseHandler(net);
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    /// <summary>Test views for every scene but the slot, which gets its real template.</summary>
    internal static void UseSlotTemplate()
    {
        // The test views are set up first; the slot's configuration entry is then changed to name
        // the real template, which is registered for it just before. SlotSceneOpeningTests relies
        // on this set-up too.
        SceneTestSupport.UseTestViews();
        SdkViewTemplates.Register(OvSlotTemplate.Prefab);
        SDKResConfig.Instance!.GetUIConfig(SceneType.Slot)!.view = OvSlotView.TemplateName;
    }

    /// <summary>
    /// Builds a play reply. An amount of 0 makes it a loss even with an award id, and numbers are
    /// written in the invariant culture so that 0.5 keeps its point under any system language.
    /// </summary>
    private static string Finish(string awardId, double amount, int currentLevel = 1, int video = 0) =>
        "{\"code\":0,\"data\":{\"award\":{\"id\":\"" + awardId + "\",\"sysCode\":\"A\",\"amount\":" + amount.ToString(CultureInfo.InvariantCulture)
        + ",\"doubles\":1},\"userCoin\":{\"sysCode\":\"A\",\"coin\":9},\"ads\":{\"levelMax\":10,\"levelMaxPerRound\":3,\"currentLevel\":"
        + currentLevel.ToString(CultureInfo.InvariantCulture) + ",\"video\":" + video.ToString(CultureInfo.InvariantCulture) + "}}}";

    /// <summary>Opens the slot as a successful start would have left the controller.</summary>
    private OvSlotView OpenSlot(int symbols = 6, OvAdLimits? ads = null, SdkSceneListener? listener = null)
    {
        // No start request is sent: the controller's data is set by hand, all of it before
        // OpenView, so the view finds it on opening. Without limits given, the round has three
        // plays.
        var slot = OvSlotController.Instance;
        slot.config = new OvSlotConfig { awards = ScrollMachineTests.Awards(symbols) };
        slot.SetCommonData(ads ?? new OvAdLimits { levelMax = 10, levelMaxPerRound = 3 }, null, null);
        slot.sceneType = SceneType.Slot;
        slot.listener = listener;
        slot.OpenView();
        sdk.Host.RunFrames(2);
        return SDKViewManager.Instance.GetView(SceneType.Slot)!.GetComponent<OvSlotView>()!;
    }

    /// <summary>The symbols on the pay line, left to right.</summary>
    private static string Line(OvSlotView view) =>
        string.Join(" ", ScrollMachineTests.Centred(view.match1!), ScrollMachineTests.Centred(view.match2!), ScrollMachineTests.Centred(view.match3!));

    [Fact]
    public void The_slot_closes_at_a_tap_of_its_close_button_with_one_cancel_sound()
    {
        var view = OpenSlot();
        sdk.Host.RunSeconds(1);
        var sounds = CloseSounds.Listen();
        CanvasTaps.Tap(view.backBtn!);
        sdk.Host.RunFrames(2);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Slot));
        Assert.Equal(1, sounds.Count);
    }

    [Fact]
    public void A_win_stops_all_three_reels_on_its_symbol_and_reaches_the_settlement_a_second_after_the_last_reel()
    {
        var view = OpenSlot();
        finishes.Enqueue(Finish("4", 0.5));

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(view.isLockView);
        CanvasTaps.Tap(view.backBtn!);
        // A reel that has not started is not scrolling either, so curTime above zero is needed to
        // tell a stopped reel from one still waiting for the reply.
        Assert.True(sdk.RunUntil(() => !view.match3!.IsScrolling && view.match3.curTime > 0f, 20));
        var stoppedAt = sdk.World.Time.Time;
        Assert.Null(SettlementController.data);
        Assert.True(sdk.RunUntil(() => SettlementController.data is not null, 20));

        // The settlement waits about one second after the third reel; the window of 0.95 to 1.1
        // leaves room for the frame steps.
        Assert.InRange(sdk.World.Time.Time - stoppedAt, 0.95, 1.1);
        Assert.Equal("4 4 4", Line(view));
        // Still alive: the tap on the close button during the spin was ignored.
        Assert.True(view.IsAlive);
        Assert.False(view.isLockView);
        Assert.Equal(1, view.playTimes);
        Assert.EndsWith(":1/3", view.currentText!.Value);
        Assert.Same(OvSlotController.Instance.commonData, SettlementController.data);
        Assert.Equal(SceneType.Slot, SettlementController.sceneType);
        Assert.Contains(bridge.Events, e => e.Name == "buttom_click" && e.Properties["page_name"] == "slot" && e.Properties["buttom_stutas"] == "1");
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void A_loss_shows_two_equal_symbols_and_the_next_one_and_opens_no_settlement(int symbols)
    {
        var view = OpenSlot(symbols);
        finishes.Enqueue(Finish("1", 0));

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => view.playTimes == 1, 20));

        var line = Line(view).Split(' ');
        // Only the first nine symbols have cells. The third reel shows the symbol after the pair
        // and wraps at the end: with 12 awards a pair of 9 gives 9 % 9 + 1 = 1, with 6 awards a
        // pair of 3 gives 4.
        var count = Math.Min(symbols, 9);
        var first = int.Parse(line[0]!, CultureInfo.InvariantCulture);
        Assert.Equal(line[0], line[1]);
        Assert.Equal((first % count + 1).ToString(CultureInfo.InvariantCulture), line[2]);
        Assert.Null(SettlementController.data);
    }

    [Fact]
    public void A_second_play_starts_from_where_the_first_stopped_and_still_lines_up()
    {
        var view = OpenSlot();
        finishes.Enqueue(Finish("2", 0.2));
        finishes.Enqueue(Finish("6", 3, 2));
        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => view.playTimes == 1, 20));

        // The second spin starts with the reels resting on 2, not on their first positions, and
        // must still land on 6.
        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => view.playTimes == 2, 20));

        Assert.Equal("6 6 6", Line(view));
        Assert.EndsWith(":2/3", view.currentText!.Value);
    }

    [Fact]
    public void A_refused_play_unlocks_the_machine_spins_nothing_and_does_not_count()
    {
        var view = OpenSlot();
        var before = Line(view);
        finishes.Enqueue("""{"code":1,"msg":"the plays of today are used up"}""");

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => !view.isLockView, 20));
        // The lock is released when the refusal arrives; thirty more frames would show a reel that
        // started late.
        sdk.Host.RunFrames(30);

        Assert.Equal(before, Line(view));
        Assert.False(view.match1!.IsScrolling);
        Assert.Equal(0, view.playTimes);
        CanvasTaps.Tap(view.backBtn!);
        sdk.Host.RunFrames(2);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Slot));
    }

    [Fact]
    public void Used_up_plays_show_the_limit_toast_and_leave_the_machine_unlocked_without_a_request()
    {
        // All five plays are spent, so the label counts 0 of 0: the smaller of the three per round
        // and the 5 - 5 = 0 left.
        var view = OpenSlot(ads: new OvAdLimits { levelMax = 5, currentLevel = 5, levelMaxPerRound = 3 });

        CanvasTaps.Tap(view.playBtn!);

        Assert.False(view.isLockView);
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Toast));
        Assert.Empty(net.Requests);
        Assert.EndsWith(":0/0", view.currentText!.Value);
    }

    /// <summary>
    /// A watched video is reported by rewardFinish or playFinish; a close without either, or a
    /// failure to load or show, unlocks the machine and sends nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "loadFail" }, false)]
    [InlineData(new[] { "loadShow", "willShowFail" }, false)]
    [InlineData(new[] { "loadShow", "close" }, false)]
    [InlineData(new[] { "loadShow", "rewardFinish", "close" }, true)]
    [InlineData(new[] { "playFinish", "close" }, true)]
    public void A_play_that_needs_a_video_asks_the_server_only_after_a_watched_video(string[] adEvents, bool requested)
    {
        var view = OpenSlot(ads: new OvAdLimits { levelMax = 10, levelMaxPerRound = 3, video = 1 });
        Assert.True(view.videoObj!.ActiveSelf);
        finishes.Enqueue(Finish("3", 200));

        CanvasTaps.Tap(view.playBtn!);
        Assert.Equal("Slot", bridge.Ads.Single().Placement);
        Assert.Equal("size_smart", bridge.Ads[0].AdSize);
        bridge.Answer(adEvents);

        if (requested)
        {
            Assert.True(sdk.RunUntil(() => view.playTimes == 1, 20));
            Assert.Equal("3 3 3", Line(view));
        }
        else
        {
            sdk.Host.RunFrames(5);
            Assert.False(view.isLockView);
            Assert.Empty(net.Requests);
        }
    }

    [Fact]
    public void The_last_free_play_closes_the_machine_after_its_settlement_opened_and_tells_the_round()
    {
        var calls = new List<string>();
        var listener = new RecordingListener(calls);
        // Nine of ten plays are used, so the round has min(3, 10 - 9) = 1 play and the label
        // starts at 0 of 1. That play is therefore the last, and the machine closes by itself.
        var view = OpenSlot(ads: new OvAdLimits { levelMax = 10, currentLevel = 9, levelMaxPerRound = 3 }, listener: listener);
        Assert.EndsWith(":0/1", view.currentText!.Value);
        finishes.Enqueue(Finish("5", 1, 10));

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => SettlementController.data is not null, 20));
        sdk.Host.RunFrames(2);

        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Slot));
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.Equal("destroy", calls[^1]);
    }

    /// <summary>
    /// The console needs eight taps with gaps of at most 250 ms. A gap of 251 ms starts the count
    /// again with that tap as the first: in the fourth row it reaches only 5, in the last row 8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 100, 100, 100, 100, 100, 100, 100 }, true)]
    [InlineData(new[] { 0, 250, 250, 250, 250, 250, 250, 250 }, true)]
    [InlineData(new[] { 0, 100, 100, 100, 100, 100, 100 }, false)]
    [InlineData(new[] { 0, 100, 100, 251, 100, 100, 100, 100 }, false)]
    [InlineData(new[] { 0, 100, 100, 251, 100, 100, 100, 100, 100, 100, 100 }, true)]
    public void Eight_quick_taps_on_the_marquee_open_the_log_console_and_a_pause_starts_the_count_again(int[] gapsMs, bool opens)
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 8, 0, 0, TimeSpan.Zero));
        // The gaps between taps are measured on the world's clock, so the test moves it by hand
        // and needs no real waiting.
        sdk.World.Clock = clock;
        var opened = 0;
        SdkRootHooks.ShowLogView = () => opened++;
        var view = OpenSlot();

        foreach (var gap in gapsMs)
        {
            clock.UtcNow = clock.UtcNow.AddMilliseconds(gap);
            CanvasTaps.Tap(view.debugBtn!);
        }

        Assert.Equal(opens ? 1 : 0, opened);
        Assert.Equal(opens ? 1 : 0, sdk.World.Preferences.GetInt(SDKGaming.LogOpenKey, 0));
        if (opens) Assert.Equal(0, view.click);
    }

    [Theory]
    [InlineData(12, 8, "9", "1")]
    [InlineData(12, 0, "1", "2")]
    [InlineData(2, 0, "1", "2")]
    public void A_near_miss_uses_only_the_symbols_that_have_cells(int symbols, int pick, string first, string third)
    {
        (int, int)? asked = null;
        // The fake pick records the range it is asked for, both ends included, so asked also
        // proves that it was called. It returns an index: pick 8 gives symbol 9, and the one after
        // it wraps to 1.
        var stops = OvSlotView.PickStops(false, "1", ScrollMachineTests.Awards(symbols), (min, max) =>
        {
            asked = (min, max);
            return pick;
        });

        Assert.Equal((0, Math.Min(symbols, 9) - 1), asked);
        Assert.Equal((int.Parse(first, CultureInfo.InvariantCulture), int.Parse(third, CultureInfo.InvariantCulture)), stops);
    }

    [Fact]
    public void A_win_with_an_id_that_is_not_a_number_leaves_the_reels_where_they_stood_and_still_settles()
    {
        var view = OpenSlot();
        var before = Line(view);
        // The id names the symbol to stop on, so "gold" gives the reels no target. The win itself
        // stands: the error is logged once and the settlement still opens.
        finishes.Enqueue(Finish("gold", 1));

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => SettlementController.data is not null, 20));

        Assert.Equal(before, Line(view));
        Assert.Equal(1, sdk.Logs.Count(LogLevel.Error, "slot award id is not a whole number: gold"));
    }
}
