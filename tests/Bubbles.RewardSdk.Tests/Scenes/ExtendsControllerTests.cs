/*
 * Drives the invite and daily-task controllers from opening to a shown view or a reported failure.
 * Opening a scene posts to the game service, where a stub handler replies with bodies queued by
 * path; the controller then shows the view and tells its listener, or passes on the reason for the
 * failure. A test first scripts the answer, then opens the scene and finally runs frames until the
 * request has gone through. The calls of the listener, the views on show and the requests sent are
 * what it compares. The last tests reach the same scenes from a closed sign-in scene and from the
 * invite buttons.
 */
using System.Net;
using System.Text;
using Bubbles.Composition;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Tests.Tasks;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Scenes;

/// <summary>The invite and daily-task sessions against a scripted game service.</summary>
public sealed class ExtendsControllerTests : IDisposable
{
    /// <summary>
    /// These must equal the absolute path of the request exactly, as the stub looks its answers up
    /// by it.
    /// </summary>
    private const string DailyPath = "/overseas_game_service/api/game/daily_task/start";
    private const string InvitePath = "/overseas_game_service/api/invitation";

    private readonly SdkWorld sdk = new();
    private readonly TaskBridge bridge = new();
    private readonly List<string> calls = [];
    /// <summary>
    /// One body is used up per request, so repeated requests to a path get their answers in the
    /// order they were scripted.
    /// </summary>
    private readonly Dictionary<string, Queue<string>> answers = [];
    private readonly StubHandler net;

    public ExtendsControllerTests()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews();
        UseTestExtendsViews();
        SdkWorld.LogIn();
        // The switches start all on; the test of the daily-task guide turns one off itself.
        OvSdkSession.loginInfo!.configDto!.gameScenesMap = SceneTestSupport.AllOn();
        net = new StubHandler((request, _) =>
        {
            var path = request.RequestUri!.AbsolutePath;
            // A request nobody scripted gets an envelope with code 500 under HTTP status 200, so
            // it fails in the controller with a telling message and not as a network error.
            var body = answers.TryGetValue(path, out var queue) && queue.Count > 0 ? queue.Dequeue() : """{"code":500,"msg":"no answer scripted"}""";
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body, Encoding.UTF8, "application/json") });
        });
        SDKHttp.UseHandler(net);
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    internal static void UseTestExtendsViews()
    {
        // Each scene type gets a template and a configuration entry under the same name, such as
        // TestInviteTaskView; the entry finds its template by that name, so the two must match.
        // The sorting order is 110 plus the type's number, which gives different types different
        // layers.
        var config = new SDKExtendsResConfig();
        foreach (var type in new[] { OvExtendsSceneType.InviteTask, OvExtendsSceneType.DailyTask, OvExtendsSceneType.DailyTaskGuide })
        {
            var name = "Test" + type + "View";
            SdkViewTemplates.Register(TestViews.Template<TestExtendsView>(name));
            config.uiConfig.Add(new SDKExtendsUIConfig { type = type, view = name, sortingOrder = 110 + (int)type });
        }
        SDKExtendsResConfig.Use(config);
    }

    private void Script(string path, string body)
    {
        // The first body for a path creates its queue; later ones join the end.
        if (!answers.TryGetValue(path, out var queue)) answers[path] = queue = new Queue<string>();
        queue.Enqueue(body);
    }

    private void RunRequests(int count)
    {
        // The count is the total of POST lines logged since the world was made, not the number
        // still to come, so a test that waits a second time passes 2. The two extra frames let the
        // work that follows the request finish.
        Assert.True(sdk.RunUntil(() => sdk.Logs.Count("<color=#00FF00>POST</color>") >= count));
        sdk.Host.RunFrames(2);
    }

    [Theory]
    [InlineData("35.5")]
    [InlineData("\"35.5\"")]
    [InlineData("\" 35.5 \"")]
    public void A_daily_task_score_sent_as_a_number_or_as_text_is_kept_as_the_same_double(string score)
    {
        // The score is inserted unquoted, so the row decides its JSON type: 35.5 arrives as a
        // number, while the other two bring their own quotes and one has spaces to be trimmed.
        Script(DailyPath, $$$"""{"code":0,"data":{"days":7,"remainDays":6,"totalScore":{{{score}}},"tasks":[],"withdrawAmounts":[{"amount":1,"id":1,"status":0}]}}""");
        var opened = 0;
        OvDailyTaskController.Instance.Open(new RecordingListener(calls));
        // Setting this after Open is in time, because the answer is handled later, while
        // RunRequests runs the frames.
        OvDailyTaskController.Instance.reqSuccess = () => opened++;
        RunRequests(1);

        Assert.Equal(35.5, OvDailyTaskController.Instance.TaskInfo!.totalScore);
        Assert.Equal(6, OvDailyTaskController.Instance.TaskInfo!.remainDays);
        // The listener hears "show" before "open", and neither is repeated.
        Assert.Equal(["show", "open"], calls);
        Assert.Equal(1, opened);
        Assert.True(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.DailyTask));
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Loading));
        Assert.Contains(bridge.Events, e => e.Name == "page_show" && e.Properties["page_name"] == "DailyTask");
        // The daily task is requested with an empty body.
        Assert.Equal("", net.Requests[0].BodyText);
    }

    /// <summary>
    /// The expected text is "failed " plus the reason, so an answer without a "msg" leaves just the
    /// trailing space. The daily-task rows show that a score which is absent, null or not a number
    /// fails the whole opening; it is not taken as 0.
    /// </summary>
    [Theory]
    [InlineData(DailyPath, """{"code":3,"msg":"the scene is switched off"}""", "failed the scene is switched off")]
    [InlineData(DailyPath, """{"code":0}""", "failed the server's data is not a daily task")]
    [InlineData(DailyPath, """{"code":0,"data":{"days":7,"tasks":[]}}""", "failed the server's data has no readable \"totalScore\"")]
    [InlineData(DailyPath, """{"code":0,"data":{"totalScore":"lots"}}""", "failed the server's data has no readable \"totalScore\"")]
    [InlineData(DailyPath, """{"code":0,"data":{"totalScore":null}}""", "failed the server's data has no readable \"totalScore\"")]
    [InlineData(InvitePath, """{"code":1}""", "failed ")]
    [InlineData(InvitePath, """{"code":0}""", "failed the server's data is not readable: the member is absent")]
    public void A_refused_or_unusable_answer_fails_the_opening_with_the_loading_view_hidden(string path, string answer, string expected)
    {
        Script(path, answer);
        var failed = 0;
        // The controllers share no variable here, so the path picks the one to open and to give
        // the failure callback.
        if (path == DailyPath)
        {
            OvDailyTaskController.Instance.Open(new RecordingListener(calls));
            OvDailyTaskController.Instance.reqFail = () => failed++;
        }
        else
        {
            OvInviteTaskController.Instance.Open(new RecordingListener(calls));
            OvInviteTaskController.Instance.reqFail = () => failed++;
        }
        RunRequests(1);

        // The list holds the failure alone, so the listener heard neither "show" nor "open" before
        // it.
        Assert.Equal([expected], calls);
        Assert.Equal(1, failed);
        Assert.False(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.DailyTask));
        Assert.False(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.InviteTask));
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Loading));
    }

    [Fact]
    public void The_invite_view_opens_with_its_data_and_a_second_open_while_it_shows_sends_nothing()
    {
        Script(InvitePath, """{"code":0,"data":{"inviteTarget":5,"inviteCompleted":7,"canTakeNum":0,"taked":1,"award":{"amount":2.5,"coinRuleName":"PayPal","sysIcon":""},"friendInviteds":[{"userId":"42","games":[{"title":"Spin","levels":3,"currentLevel":1}]}]}}""");
        OvInviteTaskController.Instance.Open(new RecordingListener(calls));
        RunRequests(1);

        var info = OvInviteTaskController.Instance.InviteInfo!;
        // The completed count, 7, is above the target of 5 and is kept as sent, not cut down to
        // the target.
        Assert.Equal((5, 7, 1, 2.5), (info.inviteTarget, info.inviteCompleted, info.taked, info.award!.amount));
        Assert.Equal("42", info.friendInviteds.Single().userId);
        Assert.True(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.InviteTask));

        OvInviteTaskController.Instance.Open(new RecordingListener(calls));
        // Gives a second request time to go out, so that the single request counted below means
        // something.
        sdk.Host.RunFrames(10);
        Assert.Single(net.Requests);
        Assert.Equal(["show", "open"], calls);
    }

    [Fact]
    public void A_closed_sign_in_scene_leads_to_the_daily_task_guide_only_while_the_daily_task_is_on()
    {
        TaskScenes.Install();
        OvSdkSession.loginInfo!.configDto!.gameScenesMap!.daily_task = 0;
        // Calling OnDestroy directly plays the part of a closing sign-in scene, with no need to
        // open one.
        new LoggingSignInListener("sign_in").OnDestroy();
        Assert.False(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.DailyTaskGuide));

        // The same steps are repeated with the switch on, which leaves the switch as the sole
        // cause of the different result.
        OvSdkSession.loginInfo!.configDto!.gameScenesMap!.daily_task = 1;
        new LoggingSignInListener("sign_in").OnDestroy();
        Assert.True(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.DailyTaskGuide));
        Assert.Contains(bridge.Events, e => e.Name == "page_show" && e.Properties["page_name"] == "DailyTaskGuide");
        // The guide comes up without asking the game service for anything.
        Assert.Empty(net.Requests);
    }

    [Fact]
    public void The_invite_buttons_of_the_main_page_and_the_hud_open_the_invite_scene_with_a_logging_listener()
    {
        // The round's tutorial would cover the HUD.
        sdk.Preferences.SetInt("BubbleGuide", 0);
        var scene = sdk.BuildScene();
        sdk.Step(2);
        scene.Manager.ShowBox(Bubbles.Foundation.Boxes.BoxType.MainPageBox);
        sdk.RunSeconds(1);
        // The answer is queued before the tap, since the tap is what sends the request.
        Script(InvitePath, """{"code":0,"data":{"inviteTarget":2,"inviteCompleted":0,"taked":0,"friendInviteds":[]}}""");
        Bubbles.Play.Links.GameLinks.Scenes = new SdkRewardScenes();
        sdk.Tap(sdk.World.Find("BtnInvite")!);
        RunRequests(1);
        Assert.True(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.InviteTask));
        Assert.Equal(1, sdk.Logs.Count(LogLevel.Info, "Invite OnShow"));

        // The view has to go first: while it shows, a second opening sends no request and the wait
        // below would fail.
        SDKViewManager.Instance.DestroyView(OvExtendsSceneType.InviteTask);
        Script(InvitePath, """{"code":1,"msg":"the scene is switched off"}""");
        // The main page makes way for the HUD, whose invite button has a different name from the
        // one tapped above.
        scene.Manager.HideBox(Bubbles.Foundation.Boxes.BoxType.MainPageBox);
        scene.Manager.ShowBox(Bubbles.Foundation.Boxes.BoxType.GameUIBox);
        sdk.RunSeconds(1);
        sdk.Tap(sdk.World.Find("InviteBtn")!);
        // Two in total: the request of the main page's button and this one.
        RunRequests(2);
        // The logging listener writes the server's "msg" at the end of its line, so the refusal
        // can be followed from the answer to the log.
        Assert.Equal(1, sdk.Logs.Count(LogLevel.Info, "Invite打开失败，因为the scene is switched off"));
    }
}
