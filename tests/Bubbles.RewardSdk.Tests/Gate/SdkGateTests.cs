/*
 * Tests the gate between the game and the SDK bridge: login, scene switches, scenes that open by
 * themselves, offline time and event reports. Most tests start a login with Login, move the manual
 * clock if the duration matters, and then let ScriptedBridge deliver an answer of the form
 * mark|json|authorization. The results are read from the callbacks, the static OvSdkSession, the
 * bridge's records and RecordingAutoPop. Preferences and clock are shared between the test and the
 * game world, so stored times must be written before the login is answered.
 */
using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Links;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Tests.Gate;

public sealed class SdkGateTests : IDisposable
{
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 12, 30, 8, 0, 0, TimeSpan.Zero));
    private readonly MemoryPreferences prefs = new();
    private readonly HeadlessHost host;
    private readonly ScriptedBridge bridge = new();
    private readonly RecordingAutoPop autoPop = new();
    private readonly SDKConfig config = new();
    private readonly LogCapture logs = new();

    public SdkGateTests()
    {
        // The world gets the very preferences and clock that the tests hold, so a time stored or a
        // clock moved by a test is what the gate sees.
        host = new HeadlessHost(new World(prefs, clock: clock));
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SDKConfig.Use(config);
        // Two system codes, so a coin refresh shows as three requests: the list, then A, then B.
        config.currencyConfig = [new CoinCodes { sysCode = "A" }, new CoinCodes { sysCode = "B" }];
        SdkGate.AutoPop = autoPop;
    }

    public void Dispose()
    {
        logs.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Builds the middle field of a login answer. A switch is an integer and only 1 opens its
    /// scene; Achievement is fixed at 2, which gives the tests a scene that is present but closed.
    /// </summary>
    private static string LoginJson(int balance = 1, int slot = 1, int signIn = 0, int offline = 0, string symbol = "$") =>
        "{\"accountDto\":{\"symbol\":\"" + symbol + "\",\"userId\":7},\"configDto\":{\"gameScenesMap\":{\"Slot\":" + slot
        + ",\"Balance\":" + balance + ",\"Checkin\":" + signIn + ",\"Openbox__offline\":" + offline + ",\"Achievement\":2}}}";

    /// <summary>
    /// Only starts the login. Both lists are empty on return and fill when the test answers the
    /// bridge, so read them after AnswerLogin.
    /// </summary>
    private (List<OvLoginInfo> Ok, List<string> Fail) Login(bool autoCoins = true)
    {
        var ok = new List<OvLoginInfo>();
        var fail = new List<string>();
        SdkGate.SDKInit(ok.Add, () => fail.Add("fail"), autoCoins);
        return (ok, fail);
    }

    private (string Interval, string Success) LoginEvent()
    {
        // Fails on a missing report as well as on a second one, so each use also checks that the
        // login was reported exactly once.
        var e = Assert.Single(bridge.Events, e => e.Name == "sdk_login");
        return (e.Properties["interval"], e.Properties["is_sucessful"]);
    }

    [Fact]
    public void A_success_stores_the_session_refreshes_the_coins_reports_the_login_and_hands_on_the_info()
    {
        var (ok, fail) = Login();
        // The time between request and answer becomes the reported interval: two seconds give
        // "2.00".
        clock.UtcNow += TimeSpan.FromSeconds(2);
        bridge.AnswerLogin("1|" + LoginJson() + "|Bearer abc");

        var info = Assert.Single(ok);
        Assert.Empty(fail);
        Assert.Same(info, OvSdkSession.loginInfo);
        Assert.Equal("Bearer abc", OvSdkSession.AdHeader);
        Assert.Equal(["list", "A", "B"], bridge.CoinRequests);
        Assert.Equal(("2.00", "1"), LoginEvent());
        Assert.True(SdkGate.IsSceneOpen(SceneType.Slot));
    }

    [Fact]
    public void A_failure_reaches_only_the_failure_callback_and_is_reported_once()
    {
        // Set beforehand to show that a failed login leaves an existing authorization untouched.
        OvSdkSession.AdHeader = "kept";
        var (ok, fail) = Login();
        clock.UtcNow += TimeSpan.FromMilliseconds(1500);
        bridge.AnswerLogin("0");

        Assert.Empty(ok);
        Assert.Single(fail);
        Assert.Null(OvSdkSession.loginInfo);
        Assert.Equal("kept", OvSdkSession.AdHeader);
        Assert.Empty(bridge.CoinRequests);
        Assert.Equal(("1.50", "0"), LoginEvent());
    }

    /// <summary>
    /// Three ways to lack login info after the success mark: broken JSON, no second field and an
    /// empty second field. All take the failure path, are reported with "0" and store nothing.
    /// </summary>
    [Theory]
    [InlineData("1|not json")]
    [InlineData("1")]
    [InlineData("1|")]
    public void A_success_mark_without_readable_login_info_counts_as_a_failure(string answer)
    {
        var (ok, fail) = Login();
        bridge.AnswerLogin(answer);
        Assert.Empty(ok);
        Assert.Single(fail);
        Assert.Null(OvSdkSession.loginInfo);
        Assert.Equal("0", LoginEvent().Success);
        Assert.Empty(bridge.CoinRequests);
    }

    [Fact]
    public void An_answer_with_another_first_field_is_ignored()
    {
        var (ok, fail) = Login();
        bridge.AnswerLogin("2|" + LoginJson());
        Assert.Empty(ok);
        Assert.Empty(fail);
        // An unknown mark is not even reported as a failed login, unlike an unreadable success.
        Assert.Empty(bridge.Events);
        Assert.Null(OvSdkSession.loginInfo);
    }

    [Fact]
    public void A_two_field_success_keeps_the_previous_authorization_and_each_success_replaces_the_login_info()
    {
        Login();
        bridge.AnswerLogin("1|" + LoginJson(symbol: "$") + "|first");
        Login(autoCoins: false);
        // This answer has no third field, so the authorization stays "first" while the symbol
        // changes from $ to Rp.
        bridge.AnswerLogin("1|" + LoginJson(symbol: "Rp"));
        Assert.Equal("first", OvSdkSession.AdHeader);
        Assert.Equal("Rp", OvSdkSession.loginInfo!.accountDto!.symbol);
        // Only the first asked for the coins.
        Assert.Equal(["list", "A", "B"], bridge.CoinRequests);
    }

    [Fact]
    public void Logging_in_again_hands_the_info_on_without_touching_the_session()
    {
        Login();
        bridge.AnswerLogin("1|" + LoginJson(symbol: "$"));
        var stored = OvSdkSession.loginInfo;
        var again = new List<OvLoginInfo>();
        var failed = 0;
        SdkGate.LoginAgain(again.Add, () => failed++);
        bridge.Relogins[0]("1|" + LoginJson(symbol: "€"));
        // The stored callback is used a second time, now with a failure, so both outcomes are
        // checked with one request. Neither changes the session.
        bridge.Relogins[0]("0");

        Assert.Equal("€", Assert.Single(again).accountDto!.symbol);
        Assert.Equal(1, failed);
        Assert.Same(stored, OvSdkSession.loginInfo);
    }

    /// <summary>
    /// The value is given to Slot and Balance alike. Loading and None have no entry in the login's
    /// scene map, so they stay closed even in rows with the value 1.
    /// </summary>
    [Theory]
    [InlineData(SceneType.Slot, 1, true)]
    [InlineData(SceneType.Slot, 2, false)]
    [InlineData(SceneType.Slot, 0, false)]
    [InlineData(SceneType.Balance, 2, false)]
    [InlineData(SceneType.Balance, 1, true)]
    [InlineData(SceneType.Loading, 1, false)]
    [InlineData(SceneType.None, 1, false)]
    public void A_scene_is_open_only_when_its_switch_is_exactly_one(SceneType type, int value, bool open)
    {
        // Before any login there are no switches, and every scene listed here counts as closed.
        Assert.False(SdkGate.IsSceneOpen(type));
        Login();
        bridge.AnswerLogin("1|" + LoginJson(balance: value, slot: value));
        Assert.Equal(open, SdkGate.IsSceneOpen(type));
    }

    [Fact]
    public void The_round_asks_the_server_switches_through_its_door()
    {
        SdkGateWiring.Install();
        Assert.False(GameLinks.Scenes.IsSceneOpen(RewardScene.Slot));
        Login();
        bridge.AnswerLogin("1|" + LoginJson(slot: 1));
        Assert.True(GameLinks.Scenes.IsSceneOpen(RewardScene.Slot));
        // Achievement is closed because its switch is 2, FloatBox because the login carries no
        // switch for it.
        Assert.False(GameLinks.Scenes.IsSceneOpen(RewardScene.Achievement));
        Assert.False(GameLinks.Scenes.IsSceneOpen(RewardScene.FloatBox));

        // With no slot scene to show, its end still follows, so a passed level moves on.
        var ended = 0;
        GameLinks.Scenes.OpenSlot("slot", () => ended++);
        Assert.Equal(1, ended);
        GameLinks.Scenes.ShowRateGuide();
        Assert.Equal(1, bridge.RateGuides);
    }

    [Fact]
    public void With_no_interval_and_a_stored_pause_time_the_offline_box_opens_after_every_login()
    {
        config.sceneCfg = new SceneConfig { isAutoPopOfflineBox = true, autoPopOfflineBoxInternalSeconds = 0 };
        // Only a pause time is stored, an hour before the clock's 8:00. With an interval of 0 the
        // box is due at each login, and opening it once does not block the second time.
        prefs.SetString(OvSdkSession.SDK_GAME_PAUSE_TIME, SDKGaming.FormatLocalTime(new DateTime(2026, 12, 30, 7, 0, 0)));
        for (var i = 0; i < 2; i++)
        {
            Login();
            bridge.AnswerLogin("1|" + LoginJson(offline: 1));
        }
        Assert.Equal(["offline", "offline"], autoPop.Opened);
    }

    /// <summary>
    /// The stored pause at 6:00 and start at 7:00 make 3600 offline seconds. An interval of 3600 is
    /// therefore just due, while 3601 is not. Each scene needs both its server switch at exactly 1
    /// and its local setting on; when both are due, the offline box opens before the sign-in.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0, true, 3600.0, "offline")]
    [InlineData(2, true, 0, true, 3600.0, "")]
    [InlineData(1, false, 0, true, 3600.0, "")]
    [InlineData(1, true, 0, true, 3601.0, "")]
    [InlineData(1, true, 1, true, 3600.0, "offline,signin")]
    [InlineData(0, false, 1, true, 0.0, "signin")]
    [InlineData(0, false, 1, false, 0.0, "")]
    [InlineData(0, false, 2, true, 0.0, "")]
    public void Offline_box_and_sign_in_open_by_themselves_only_when_switched_on_and_due(
        int offlineSwitch, bool autoOffline, int signInSwitch, bool autoSignIn, double interval, string expected)
    {
        config.sceneCfg = new SceneConfig
        {
            isAutoPopOfflineBox = autoOffline,
            autoPopOfflineBoxInternalSeconds = interval,
            isAutoPopSignIn = autoSignIn,
        };
        // An hour between the last pause and this start.
        prefs.SetString(OvSdkSession.SDK_GAME_PAUSE_TIME, SDKGaming.FormatLocalTime(new DateTime(2026, 12, 30, 6, 0, 0)));
        prefs.SetString(OvSdkSession.SDK_GAME_START_TIME, SDKGaming.FormatLocalTime(new DateTime(2026, 12, 30, 7, 0, 0)));
        var order = new List<string>();
        var ok = new List<OvLoginInfo>();
        SdkGate.SDKInit(i => { order.Add("success"); ok.Add(i); }, null, false);
        bridge.AnswerLogin("1|" + LoginJson(offline: offlineSwitch, signIn: signInSwitch));

        Assert.Equal(expected, string.Join(",", autoPop.Opened));
        // The success callback comes once whether or not a scene opens by itself.
        Assert.Single(ok);
    }

    [Fact]
    public void The_first_run_counts_no_offline_time_and_records_the_moment_as_the_pause_time()
    {
        Assert.Equal(0, SdkGate.GetOfflineSeconds());
        var stored = prefs.GetString(OvSdkSession.SDK_GAME_PAUSE_TIME, "");
        // Parsing the stored text back must give the clock's local time, so the first run leaves a
        // readable starting point for later offline counts.
        Assert.True(SDKGaming.TryParseLocalTime(stored, out var pause));
        Assert.Equal(clock.GetLocalNow().DateTime, pause);
    }

    [Fact]
    public void Unreadable_stored_times_count_as_no_offline_time()
    {
        // Text that is not a time must not throw: the result is 0 seconds and one warning in the
        // log.
        prefs.SetString(OvSdkSession.SDK_GAME_PAUSE_TIME, "yesterday-ish");
        Assert.Equal(0, SdkGate.GetOfflineSeconds());
        Assert.Equal(1, logs.Count(LogLevel.Warning, "offline time unknown"));
    }

    /// <summary>
    /// The interval is rounded to two decimals and padded: 0.126 becomes "0.13" and 3 becomes
    /// "3.00". A failed login is enough here, since it reports its interval too.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0.00")]
    [InlineData(3.0, "3.00")]
    [InlineData(0.126, "0.13")]
    [InlineData(12.5, "12.50")]
    public void The_login_interval_always_carries_two_decimals(double seconds, string expected)
    {
        Login(autoCoins: false);
        clock.UtcNow += TimeSpan.FromSeconds(seconds);
        bridge.AnswerLogin("0");
        Assert.Equal(expected, LoginEvent().Interval);
    }

    /// <summary>
    /// Only 1 and 0 reach a callback; 2 matches neither, and null means the bridge never answers.
    /// </summary>
    [Theory]
    [InlineData("1", "ok")]
    [InlineData("0", "failed")]
    [InlineData("2", "")]
    [InlineData(null, "")]
    public void Event_answers_reach_the_matching_callback_only(string? answer, string expected)
    {
        bridge.EventAnswer = answer;
        var heard = new List<string>();
        OvEventReporter.ReportEvent("e", null, () => heard.Add("ok"), () => heard.Add("failed"));
        Assert.Equal(expected, string.Join(",", heard));
        // The report was made with null properties, yet the bridge receives an empty dictionary
        // and not null.
        Assert.Empty(Assert.Single(bridge.Events).Properties);
    }

    [Fact]
    public void The_sdk_events_are_logged_with_their_properties_and_sent()
    {
        SdkEventReport.ReportDoubleReward(4, "slot");
        SdkEventReport.ReportAchievementAdClick();
        Assert.Equal(["sdk_double_reward", "achievement_ad_click"], bridge.Events.Select(e => e.Name));
        Assert.Equal("slot", bridge.Events[0].Properties["page_name"]);
        // The number 4 appears as "4.00", and the log line holds the properties as JSON in the
        // order interval, page_name.
        Assert.Contains(logs.Entries, e => e.Message == "<color=#737373>上报事件：sdk_double_reward, 属性：{\"interval\":\"4.00\",\"page_name\":\"slot\"}</color>");
    }
}
