/*
 * Runs the scene controllers in a stepped SDK world whose web requests end in a stub, so a test
 * decides what the game service answers. A test queues bodies per path with Script, opens a
 * controller or calls its session methods, and then steps frames with RunRequests until the
 * answers have reached their callbacks. It then checks the views on show, the listener calls, the
 * request bodies or the settlement data. Controllers, login and settlement are reached through
 * static members, so the constructor sets them up before a test, and its order matters.
 */
using System.Net;
using System.Text;
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.RewardSdk.Tests.Scenes;

/// <summary>The scene sessions against a scripted game service: checks, start and finish requests, show counts.</summary>
public sealed class SceneControllerTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    private readonly List<string> calls = [];
    /// <summary>
    /// Bodies wait here per request path, first in, first out, so two starts in one test can get
    /// different answers.
    /// </summary>
    private readonly Dictionary<string, Queue<string>> answers = [];
    private readonly StubHandler net;

    public SceneControllerTests()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews();
        // The login has to come first: the next line writes into loginInfo.configDto and would
        // fail on null.
        SdkWorld.LogIn();
        OvSdkSession.loginInfo!.configDto!.gameScenesMap = SceneTestSupport.AllOn();
        net = new StubHandler((request, _) =>
        {
            var path = request.RequestUri!.AbsolutePath;
            // The path alone picks the queue. A missing or drained queue yields code 500 instead
            // of an exception, so an unplanned request shows up as a refused one.
            var body = answers.TryGetValue(path, out var queue) && queue.Count > 0 ? queue.Dequeue() : """{"code":500,"msg":"no answer scripted"}""";
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body, Encoding.UTF8, "application/json") });
        });
        SDKHttp.UseHandler(net);
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    private void Script(string path, string body)
    {
        if (!answers.TryGetValue(path, out var queue)) answers[path] = queue = new Queue<string>();
        queue.Enqueue(body);
    }

    /// <summary>Steps until the web client has handed <paramref name="count"/> answers to their callbacks (it logs each before).</summary>
    private void RunRequests(int count)
    {
        // The count covers the log since the world began, not since the last call, so a test with
        // two rounds asks for 1 and then 2.
        Assert.True(sdk.RunUntil(() => sdk.Logs.Count("<color=#00FF00>POST</color>") >= count));
        sdk.Host.RunFrames(2);
    }

    [Fact]
    public void A_switched_off_wheel_sends_nothing_and_tells_no_one()
    {
        OvSdkSession.loginInfo!.configDto!.gameScenesMap!.LuckyWheel = 0;

        OvTurntableController.Instance.Open(new RecordingListener(calls));
        sdk.Host.RunFrames(10);

        Assert.Empty(net.Requests);
        Assert.Empty(calls);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Turntable));
    }

    /// <summary>
    /// The reason comes from msg when there is one, is empty when msg is absent (hence the trailing
    /// space in "failed "), and is a fixed text when the body is a web page.
    /// </summary>
    [Theory]
    [InlineData("""{"code":1,"msg":"the plays of today are used up"}""", "failed the plays of today are used up")]
    [InlineData("""{"code":1}""", "failed ")]
    [InlineData("<html>down</html>", "failed the server answered with a web page instead of JSON")]
    public void A_refused_wheel_start_reaches_the_listener_and_the_fail_callback(string answer, string expected)
    {
        Script("/overseas_game_service/api/game/start", answer);
        var failed = 0;
        OvTurntableController.Instance.Open(new RecordingListener(calls));
        // reqFail is set after Open and is still called once, so the answer has to arrive in a
        // later frame and not inside Open.
        OvTurntableController.Instance.reqFail = () => failed++;
        RunRequests(1);

        Assert.Equal([expected], calls);
        Assert.Equal(1, failed);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Turntable));
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Loading));
        Assert.Equal("""{"data": {"gameCode": "LuckyWheel"}}""", net.Requests[0].BodyText);
    }

    /// <summary>
    /// Callbacks belong to a request, not to the controller: the second call is made before the
    /// first is answered and must not take over or repeat the first one's callbacks. In the first
    /// case both requests share a path, so their answers are alike and it does not matter which is
    /// served first.
    /// </summary>
    [Theory]
    [InlineData("finished", """{"code":0,"data":{"award":{"id":"1","amount":5}}}""", """{"code":0,"data":{"award":{"id":"1","amount":5}}}""", "first ok,second ok")]
    [InlineData("start", """{"code":3,"msg":"refused"}""", """{"code":0,"data":{"award":{"id":"2","amount":6}}}""", "first failed,second ok")]
    [InlineData("start", """{"code":0,"data":{"config":{"awards":[]}}}""", """{"code":3,"msg":"refused"}""", "first ok,second failed")]
    public void Overlapping_requests_of_one_controller_each_answer_their_own_caller_once(string firstPath, string firstAnswer, string secondAnswer, string expected)
    {
        Script("/overseas_game_service/api/game/" + firstPath, firstAnswer);
        Script("/overseas_game_service/api/game/finished", secondAnswer);
        var wheel = OvTurntableController.Instance;
        wheel.sceneType = SceneType.Turntable;

        if (firstPath == "start") wheel.StartSession(() => calls.Add("first ok"), () => calls.Add("first failed"));
        else wheel.FinishSession(() => calls.Add("first ok"), () => calls.Add("first failed"));
        wheel.FinishSession(() => calls.Add("second ok"), () => calls.Add("second failed"));
        RunRequests(2);
        sdk.Host.RunFrames(5);

        // Sorting removes the arrival order of the two answers, which the test leaves open;
        // "first" sorts before "second", as in the expected text. A callback that ran twice would
        // make the list longer and fail.
        Assert.Equal(expected.Split(','), calls.Order());
    }

    [Fact]
    public void The_bubble_box_stays_away_for_its_first_openings_and_every_start_counts()
    {
        // firstTimes 1 holds back one opening: show count 1 stays within it, count 2 passes it.
        const string start = """{"code":0,"data":{"ads":{"levelMax":10,"currentLevel":0},"config":{"firstTimes":1}}}""";
        Script("/overseas_game_service/api/game/start", start);
        Script("/overseas_game_service/api/game/start", start);

        OvBubbleBoxController.Instance.OpenAt(new System.Numerics.Vector3(1, 2, 0), null);
        RunRequests(1);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.BubbleBox));

        OvBubbleBoxController.Instance.OpenAt(new System.Numerics.Vector3(1, 2, 0), null);
        RunRequests(2);
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.BubbleBox));
        // AddShowTimes counts itself too: two openings plus this call make 3, which proves that
        // the held-back opening was counted.
        Assert.Equal(3, SDKViewManager.Instance.AddShowTimes(SceneType.BubbleBox));
        Assert.Equal("""{"data": {"gameCode": "Openbox__bubble"}}""", net.Requests[1].BodyText);
    }

    [Fact]
    public void An_offline_box_the_server_still_locks_never_opens_and_calls_no_one_back()
    {
        // The 5 in countdown is what holds the box, although firstTimes is 0 and would let the
        // first opening through.
        Script("/overseas_game_service/api/game/start", """{"code":0,"data":{"ads":{"levelMax":10,"countdown":5,"lockInterval":0},"config":{"firstTimes":0}}}""");
        var callbacks = 0;

        OvOfflineBoxController.Instance.OpenDirect(new RecordingListener(calls));
        OvOfflineBoxController.Instance.SetCallbacks(() => callbacks++, () => callbacks++);
        RunRequests(1);

        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.OfflineBox));
        Assert.Equal(0, callbacks);
        Assert.Empty(calls);
        Assert.Equal(1, sdk.Logs.Count(Bubbles.Engine.Logging.LogLevel.Info, "the server countdown is 5"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_signed_in_day_keeps_the_automatic_sign_in_closed_but_not_the_test_panels(bool autoShow, bool shown)
    {
        Script("/overseas_game_service/api/game/start", """{"code":0,"data":{"ads":{"levelMax":1,"currentLevel":1},"config":{"currentDay":2,"checkedToday":1,"awards":[]}}}""");

        OvSignInController.Instance.Open(autoShow, null);
        RunRequests(1);

        Assert.Equal(shown, SDKViewManager.Instance.IsShowing(SceneType.SignIn));
        // The log text says that today is already signed or the sign-in limit is reached; it is
        // written just for the automatic opening that is turned away.
        Assert.Equal(autoShow ? 1 : 0, sdk.Logs.Count(Bubbles.Engine.Logging.LogLevel.Info, "今天已经签到或达到签到上限"));
    }

    [Fact]
    public void A_sign_in_finish_marks_today_signed_and_settles_the_days_award()
    {
        Script("/overseas_game_service/api/game/start", """{"code":0,"data":{"ads":{"levelMax":1,"currentLevel":0},"config":{"currentDay":2,"checkedToday":0,"awards":[]}}}""");
        Script("/overseas_game_service/api/game/finished", """{"code":0,"data":{"award":{"id":"3","sysCode":"A","amount":0.5,"doubles":1},"userCoin":{"sysCode":"A","coin":3.5},"ads":{"levelMax":1,"currentLevel":1}}}""");
        var coins = new List<string>();
        SDKCoinStore.scoreSyncListener = (code, amount) => coins.Add($"{code} {amount}");
        OvSignInController.Instance.Open(false, null);
        RunRequests(1);
        Assert.False(OvSignInController.Instance.IsLimitReached());

        OvSignInController.Instance.FinishSession(null, null);
        RunRequests(2);

        // The finish answer carries ads with currentLevel 1 of 1, which replaces the 0 of 1 from
        // the start and so reaches the limit.
        Assert.True(OvSignInController.Instance.IsLimitReached());
        // The finish answer has no config, so currentDay must survive from the start answer.
        Assert.Equal(2, OvSignInController.Instance.config!.currentDay);
        Assert.Same(OvSignInController.Instance.commonData, SettlementController.data);
        Assert.Equal(SceneType.SignIn, SettlementController.sceneType);
        // 3.5 is the new balance from userCoin, not the award of 0.5, so the listener is told the
        // server's total.
        Assert.Contains("A 3.5", coins);
    }

    [Theory]
    [InlineData(SceneType.FloatBox, "Openbox__float")]
    [InlineData(SceneType.BubbleBox, "Openbox__bubble")]
    public void A_popup_shown_for_another_box_finishes_and_settles_under_that_boxs_game_code(SceneType source, string code)
    {
        Script("/overseas_game_service/api/game/finished", """{"code":0,"data":{"award":{"id":"1","sysCode":"B","amount":100,"doubles":0},"userCoin":{"sysCode":"B","coin":900}}}""");
        var popup = OvPopupBoxController.Instance;
        // The popup is handed its play data directly, so no start request goes out and the finish
        // is request 0.
        popup.ShowForSource(source, new PlayResultData { ads = new OvAdLimits { levelMax = 5 } }, null);
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.PopupBox));

        var done = 0;
        popup.FinishSession(() => done++, null);
        RunRequests(1);
        popup.ShowSettlement();

        Assert.Equal(1, done);
        Assert.Equal("{\"data\": {\"gameCode\": \"" + code + "\"}}", net.Requests[0].BodyText);
        Assert.Equal(source, SettlementController.sceneType);
        Assert.Equal(Enum.Parse<OvGameCode>(code), SettlementController.gameCode);
    }

    [Fact]
    public void A_used_up_popup_toasts_only_while_it_shows_loading_and_stays_away_either_way()
    {
        const string start = """{"code":0,"data":{"ads":{"levelMax":3,"currentLevel":3},"config":{"firstTimes":0}}}""";
        Script("/overseas_game_service/api/game/start", start);
        Script("/overseas_game_service/api/game/start", start);

        OvPopupBoxController.Instance.Open(null);
        RunRequests(1);
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Toast));
        // The first toast is removed so that a toast seen later can come from OpenQuiet alone.
        SDKViewManager.Instance.DestroyView(SceneType.Toast);
        sdk.Host.RunFrames(2);

        OvPopupBoxController.Instance.OpenQuiet(null);
        RunRequests(2);

        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Toast));
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.PopupBox));
        Assert.False(OvPopupBoxController.Instance.isLoading);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Loading));
    }
}
