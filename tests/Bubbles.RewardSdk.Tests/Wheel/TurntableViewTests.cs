/*
 * Plays the wheel from opening to settlement against a stub HTTP handler that answers from a
 * queue. The constructor installs the SDK, the wheel's template and a logged-in session with the
 * scenes switched on. OpenWheel then fills the turntable controller directly, so no start request
 * is sent and the recorded requests belong to plays. A test queues the answers first, taps the
 * real buttons and runs frames until a condition holds, then compares the wheel's rotation, lock,
 * counter and the data left in the static SettlementController.
 */
using System.Net;
using System.Text;
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Wheel;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Wheel;

/// <summary>The wheel's sectors, counter, spin and hand-over to the settlement, with a scripted game service.</summary>
public sealed class TurntableViewTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    /// <summary>
    /// Answers to coming requests, taken in order. They must be queued before the tap that sends
    /// the request.
    /// </summary>
    private readonly Queue<string> finishes = new();
    private readonly StubHandler net;

    public TurntableViewTests()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews(OvTurntableTemplate.Prefab);
        SdkWorld.LogIn();
        OvSdkSession.loginInfo!.configDto!.gameScenesMap = SceneTestSupport.AllOn();
        // Ignores the request and hands out the next queued answer. When the queue is empty it
        // answers with code 500 inside an HTTP 200, so an unexpected request is refused by the
        // service and does not fail as a network error.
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

    /// <summary>
    /// Award i has id i and amount i, and the sysCode alternates: 1 is "A", 2 is "B". Award n
    /// therefore sits in the sector with index n - 1, on which the expected angles rely.
    /// </summary>
    private static OvAward[] Awards(int count) =>
        [.. Enumerable.Range(1, count).Select(i => new OvAward { id = i.ToString(System.Globalization.CultureInfo.InvariantCulture), sysCode = i % 2 == 0 ? "B" : "A", amount = i })];

    /// <summary>
    /// The answer to one play. An amount of 0 stands for a play that wins nothing, and currentLevel
    /// is the number of plays used today after this one.
    /// </summary>
    private static string Finish(string awardId, double amount, int currentLevel = 1) =>
        "{\"code\":0,\"data\":{\"award\":{\"id\":\"" + awardId + "\",\"sysCode\":\"A\",\"amount\":" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + ",\"doubles\":1},\"userCoin\":{\"sysCode\":\"A\",\"coin\":9},\"ads\":{\"levelMax\":10,\"levelMaxPerRound\":3,\"currentLevel\":" + currentLevel + "}}}";

    /// <summary>Opens the wheel as a successful start would have left the controller.</summary>
    private OvTurntableView OpenWheel(int sectors, OvAdLimits? ads = null)
    {
        // The controller is a shared instance, so its state is written before OpenView: the view
        // builds its sectors from config and its counter from the common data.
        var wheel = OvTurntableController.Instance;
        wheel.config = new OvTurntableConfig { awards = Awards(sectors) };
        wheel.SetCommonData(ads ?? new OvAdLimits { levelMax = 10, levelMaxPerRound = 3 }, null, null);
        wheel.sceneType = SceneType.Turntable;
        wheel.OpenView();
        sdk.Host.RunFrames(2);
        return SDKViewManager.Instance.GetView(SceneType.Turntable)!.GetComponent<OvTurntableView>()!;
    }

    /// <summary>
    /// Brings an angle into the range 0 to 360. In C# the remainder keeps the sign, so -225 stays
    /// -225, becomes 135 with the added 360, and the second remainder takes care of angles that
    /// were already positive.
    /// </summary>
    private static float Turned(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>
    /// The icon scale follows angle / 60: eight sectors of 45 degrees give 0.75, six of 60 degrees
    /// give 1.
    /// </summary>
    [Theory]
    [InlineData(8, 45f, 0.75f)]
    [InlineData(6, 60f, 1f)]
    public void Sectors_follow_the_awards_and_shrink_their_icons_below_sixty_degrees(int count, float angle, float scale)
    {
        var view = OpenWheel(count);

        Assert.Equal(count, view.items.Count);
        for (var i = 0; i < count; i++)
        {
            var item = view.items[i];
            // A sector's content sits at its middle, so with eight sectors the first is at 22.5
            // degrees and the second at 67.5. The fill is the sector's share of the circle, 45 /
            // 360 = 0.125.
            Assert.Equal((i + 0.5f) * angle, item.Transform.LocalRotation, 3);
            Assert.Equal(angle / 360f, item.bgImage!.FillAmount, 4);
            Assert.Equal(scale, item.iconImage!.Transform.LocalScale.X, 3);
            Assert.Equal(scale, item.awardText!.Transform.LocalScale.X, 3);
            Assert.Same(view.textParent, item.awardText.Transform.Parent);
        }
        // The colours alternate by index: yColor on 1, xColor on 2.
        Assert.Equal(view.items[1].yColor, view.items[1].bgImage!.Color);
        Assert.Equal(view.items[2].xColor, view.items[2].bgImage!.Color);
    }

    /// <summary>
    /// The limit is the smaller of levelMax - currentLevel and levelMaxPerRound, and not below
    /// zero: 10 - 9 leaves 1, 10 - 0 is cut to 3, and 5 - 7 gives 0 instead of -2.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 3, ":0/1")]
    [InlineData(10, 0, 3, ":0/3")]
    [InlineData(5, 7, 3, ":0/0")]
    public void The_counter_caps_the_free_plays_at_what_is_left_of_the_day(int levelMax, int currentLevel, int perRound, string counter)
    {
        var view = OpenWheel(8, new OvAdLimits { levelMax = levelMax, currentLevel = currentLevel, levelMaxPerRound = perRound });

        Assert.EndsWith(counter, view.currentText!.Value);
    }

    [Fact]
    public void The_wheel_closes_at_a_tap_of_its_close_button_with_one_cancel_sound()
    {
        var view = OpenWheel(8);
        sdk.Host.RunSeconds(1);
        // Listening starts just before the tap, so sounds from the opening are not counted.
        var sounds = CloseSounds.Listen();
        CanvasTaps.Tap(view.backBtn!);
        sdk.Host.RunFrames(2);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Turntable));
        Assert.Equal(1, sounds.Count);
    }

    [Fact]
    public void A_play_stops_on_the_servers_award_and_hands_it_to_the_settlement_a_second_later()
    {
        var view = OpenWheel(8);
        finishes.Enqueue(Finish("6", 2));

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(view.isLockView);
        // The wheel is locked by the play, so this tap must not close it. The IsAlive check below
        // depends on that.
        CanvasTaps.Tap(view.backBtn!);
        Assert.True(sdk.RunUntil(() => SettlementController.data is not null, 20));

        // Award "6" has index 5, so the wheel rests at -5 * 45 = -225 degrees, which is 135 in the
        // range used by Turned. The light has to stop at the same angle.
        Assert.Equal(Turned(-5 * 45f), Turned(view.itemParent!.LocalRotation), 2);
        Assert.Equal(Turned(view.itemParent.LocalRotation), Turned(view.light!.Transform.LocalRotation), 2);
        // Each full turn passes eight edges, so 32 hits mean at least four turns.
        Assert.True(view.pointer!.Hits >= 32, $"the pointer was knocked {view.pointer.Hits} times");
        Assert.True(view.IsAlive);
        Assert.False(view.isLockView);
        Assert.Equal(1, view.playTimes);
        Assert.EndsWith(":1/3", view.currentText!.Value);
        Assert.Same(OvTurntableController.Instance.commonData, SettlementController.data);
        Assert.Equal(SceneType.Turntable, SettlementController.sceneType);
    }

    [Fact]
    public void A_second_spin_turns_as_far_as_the_first()
    {
        var view = OpenWheel(8);
        finishes.Enqueue(Finish("3", 1));
        finishes.Enqueue(Finish("4", 1, 2));
        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => view.playTimes == 1, 20));
        var hitsFirst = view.pointer!.Hits;

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => view.playTimes == 2, 20));

        Assert.Equal(Turned(-3 * 45f), Turned(view.itemParent!.LocalRotation), 2);
        // Hits adds up over both spins, so the first count is taken off. Going from award 3 to
        // award 4 is a single sector; demanding 24 edges, three full turns, proves that the second
        // spin does not just move on by the difference.
        Assert.True(view.pointer.Hits - hitsFirst >= 24, $"the second spin passed {view.pointer.Hits - hitsFirst} edges");
    }

    [Fact]
    public void A_play_that_wins_nothing_spins_without_flash_or_settlement_and_still_counts()
    {
        var view = OpenWheel(8);
        // Award "8" is a real sector, so the wheel still turns to index 7, but the amount of 0
        // keeps the settlement from opening.
        finishes.Enqueue(Finish("8", 0));

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => view.playTimes == 1, 20));

        Assert.Null(SettlementController.data);
        Assert.Equal(Turned(-7 * 45f), Turned(view.itemParent!.LocalRotation), 2);
    }

    [Fact]
    public void An_award_outside_the_sectors_leaves_the_wheel_still_and_unlocked_and_settles_what_was_paid()
    {
        var view = OpenWheel(8);
        // The sectors carry ids 1 to 8, so "99" has no place to stop. The answer still pays an
        // amount of 1, which is why settlement data is expected although the wheel stays at 0.
        finishes.Enqueue(Finish("99", 1));

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => !view.isLockView, 20));

        Assert.Equal(0f, view.itemParent!.LocalRotation);
        Assert.Equal(1, sdk.Logs.Count(Bubbles.Engine.Logging.LogLevel.Error, "not find awardid->99"));
        Assert.NotNull(SettlementController.data);
    }

    [Fact]
    public void A_refused_play_unlocks_the_wheel_and_does_not_count()
    {
        var view = OpenWheel(8);
        finishes.Enqueue("""{"code":1,"msg":"the plays of today are used up"}""");

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => !view.isLockView, 20));

        Assert.Equal(0, view.playTimes);
        // The unlock is proved by use: the close button works again after the refusal.
        CanvasTaps.Tap(view.backBtn!);
        sdk.Host.RunFrames(2);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Turntable));
    }

    [Fact]
    public void The_last_free_play_closes_the_wheel_after_its_settlement_opened()
    {
        // One play is left of the day, 10 - 9, and the answer reports the tenth as used. The wheel
        // has to close by itself, with the settlement already showing.
        var view = OpenWheel(8, new OvAdLimits { levelMax = 10, currentLevel = 9, levelMaxPerRound = 3 });
        finishes.Enqueue(Finish("2", 100, 10));

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => SettlementController.data is not null, 20));
        sdk.Host.RunFrames(2);

        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Turntable));
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
    }

    [Fact]
    public void A_play_that_needs_a_video_asks_the_server_only_after_the_video_was_watched()
    {
        var ads = new AdBridge();
        // Replaces the bridge from the constructor before the wheel opens, so the ad requests
        // reach a bridge that the test can answer by hand.
        SDKBridge.Factory = () => ads;
        var view = OpenWheel(8, new OvAdLimits { levelMax = 10, levelMaxPerRound = 3, video = 1 });
        Assert.True(view.videoObj!.ActiveSelf);
        finishes.Enqueue(Finish("2", 100));

        // The first tap asks for the video and locks the wheel. The second play tap and the close
        // tap fall into that wait, so there is one ad and the wheel stays open.
        CanvasTaps.Tap(view.playBtn!);
        CanvasTaps.Tap(view.playBtn!);
        CanvasTaps.Tap(view.backBtn!);
        var ad = Assert.Single(ads.Ads);
        Assert.Equal(("Turntable", "0", "size_smart"), (ad.Placement, ad.AdType, ad.AdSize));
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Turntable));
        // A close without a reward ends the wait: the wheel unlocks and the server has not been
        // asked.
        ads.Answer("close");
        sdk.Host.RunFrames(3);
        Assert.False(view.isLockView);
        Assert.Empty(net.Requests);

        CanvasTaps.Tap(view.playBtn!);
        // The reward comes before the close, so this time the play goes to the server.
        ads.Answer("rewardFinish", "close");
        Assert.True(sdk.RunUntil(() => view.playTimes == 1, 20));

        Assert.Single(net.Requests);
        Assert.Equal(Turned(-1 * 45f), Turned(view.itemParent!.LocalRotation), 2);
        Assert.Equal("2", ads.Events.Where(e => e.Name == "buttom_click").Last().Properties["buttom_stutas"]);
    }

    /// <summary>
    /// Each row is a sequence of ad answers separated by spaces and delivered in that order; none
    /// contains a reward.
    /// </summary>
    [Theory]
    [InlineData("loadFail")]
    [InlineData("willShowFail")]
    [InlineData("loadShow willShowFail")]
    [InlineData("loadShow close")]
    public void A_video_that_fails_or_closes_before_its_reward_leaves_the_wheel_usable(string answers)
    {
        var ads = new AdBridge();
        SDKBridge.Factory = () => ads;
        var view = OpenWheel(8, new OvAdLimits { levelMax = 10, levelMaxPerRound = 3, video = 1 });

        CanvasTaps.Tap(view.playBtn!);
        ads.Answer(answers.Split(' '));
        sdk.Host.RunFrames(3);

        Assert.False(view.isLockView);
        Assert.Empty(net.Requests);
        CanvasTaps.Tap(view.backBtn!);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Turntable));
    }

    [Fact]
    public void The_pointer_ticks_a_short_sound_for_every_edge_it_passes()
    {
        var device = (Bubbles.Engine.Audio.NullAudioBackend)Bubbles.Engine.Audio.AudioSystem.Of(sdk.World).Backend;
        // The pointer's sound needs an entry in the audio configuration, added here before the
        // wheel opens.
        Bubbles.RewardSdk.Config.SDKResConfig.Instance!.audioConfig.Add(new Bubbles.RewardSdk.Config.SDKAudioConfig
        {
            name = Bubbles.RewardSdk.Config.OvSound.GameWheel,
            clip = "sounds/GameWheel",
        });
        var view = OpenWheel(8);
        finishes.Enqueue(Finish("6", 2));

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => view.playTimes == 1, 20));

        Assert.True(view.pointer!.Hits >= 32);
        // One played clip for every hit. The clip itself has to be short, at most 0.15 seconds,
        // since the edges follow one another quickly.
        Assert.Equal(view.pointer.Hits, device.Plays.Count(p => p.ClipName == "GameWheel"));
        Assert.InRange(Bubbles.RewardSdk.Sound.AudioManager.Instance!.GetClip("GameWheel")!.Length, 0.01f, 0.15f);
    }
}
