/*
 * Checks that opening the slot for a round runs the round's callback exactly once, whichever way
 * the opening ends. Replies come from stub handlers, so no server runs, and OpenForRound passes a
 * callback that raises ended. The tests cover a switched-off scene, a refused, unreadable or lost
 * start, a missing view template, a normal close and a slot that already shows. Where the end
 * comes later, a test waits for ended to leave zero and then runs a few more frames, so that a
 * second call would be seen.
 */
using System.Net;
using System.Text;
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Links;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Slot;

/// <summary>
/// The round's door to the slot after a passed level: whatever happens to the scene, the round hears
/// of its end exactly once.
/// </summary>
public sealed class SlotSceneOpeningTests : IDisposable
{
    /// <summary>
    /// A good start reply: three plays a round out of ten, none used yet, and three awards, which
    /// become the three items of a reel.
    /// </summary>
    private const string SlotStart =
        """{"code":0,"data":{"userCoin":{"sysCode":"A","coin":1},"ads":{"levelMax":10,"levelMaxPerRound":3,"currentLevel":0},"config":{"awards":[{"id":"1","sysCode":"A","amount":0.1},{"id":"2","sysCode":"A","amount":0.2},{"id":"3","sysCode":"B","amount":200}]}}}""";

    private readonly SdkWorld sdk = new();
    private readonly AdBridge bridge = new();
    private int ended;

    /// <summary>
    /// Order matters from UseSlotTemplate on: it edits the resource configuration, which must exist
    /// by then, and the scene switches are set on the login data, so LogIn comes before them.
    /// </summary>
    public SlotSceneOpeningTests()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SlotViewTests.UseSlotTemplate();
        SdkWorld.LogIn();
        OvSdkSession.loginInfo!.configDto!.gameScenesMap = SceneTestSupport.AllOn();
        GameLinks.Scenes = new GateRewardScenes(new SdkRewardScenes());
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    private void OpenForRound() => GameLinks.Scenes.OpenSlot(SlotSceneListener.SlotType, () => ended++);

    /// <summary>
    /// Hands out the bodies one per request, whatever the URL. Once they are used up, each further
    /// request gets code 500, so an unexpected extra call is refused instead of repeating the last
    /// reply.
    /// </summary>
    private static StubHandler Answers(params string[] bodies)
    {
        var queue = new Queue<string>(bodies);
        return new StubHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StringContent(queue.Count > 0 ? queue.Dequeue() : """{"code":500,"msg":"none"}""", Encoding.UTF8, "application/json"),
        }));
    }

    private OvSlotView ShownView() => SDKViewManager.Instance.GetView(SceneType.Slot)!.GetComponent<OvSlotView>()!;

    [Fact]
    public void A_switched_off_slot_ends_at_once_without_a_request()
    {
        OvSdkSession.loginInfo!.configDto!.gameScenesMap!.Slot = 0;
        var net = Answers(SlotStart);
        SDKHttp.UseHandler(net);

        Assert.False(GameLinks.Scenes.IsSceneOpen(RewardScene.Slot));
        OpenForRound();
        sdk.Host.RunFrames(3);

        Assert.Equal(1, ended);
        Assert.Empty(net.Requests);
    }

    [Theory]
    [InlineData("""{"code":1,"msg":"the scene is switched off"}""")]
    [InlineData("""{"code":0,"data":"not a play result"}""")]
    [InlineData("<html>bad gateway</html>")]
    public void A_refused_or_unreadable_start_ends_the_slot_once_and_hides_the_loading_view(string answer)
    {
        SDKHttp.UseHandler(Answers(answer));

        OpenForRound();
        Assert.True(sdk.RunUntil(() => ended > 0));
        sdk.Host.RunFrames(3);

        Assert.Equal(1, ended);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Slot));
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Loading));
    }

    [Fact]
    public void A_start_the_network_loses_ends_the_slot_once()
    {
        // The handler throws instead of returning a response, so the failure is a transport error
        // and not a reply with a bad code.
        SDKHttp.UseHandler(new StubHandler((_, _) => throw new HttpRequestException("connection refused")));

        OpenForRound();

        Assert.True(sdk.RunUntil(() => ended > 0));
        sdk.Host.RunFrames(3);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_missing_view_template_ends_the_slot_once()
    {
        // Only the slot's configuration entry goes; the start reply is a good one, so the opening
        // fails at the view and not at the request.
        SDKResConfig.Instance!.uiConfig.RemoveAll(c => c.type == SceneType.Slot);
        SDKHttp.UseHandler(Answers(SlotStart));

        OpenForRound();

        Assert.True(sdk.RunUntil(() => ended > 0));
        sdk.Host.RunFrames(3);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_shown_slot_ends_when_it_closes_even_after_a_failed_play_and_only_once()
    {
        SDKHttp.UseHandler(Answers(SlotStart, """{"code":503,"msg":"busy"}"""));
        OpenForRound();
        Assert.True(sdk.RunUntil(() => SDKViewManager.Instance.IsShowing(SceneType.Slot)));
        sdk.Host.RunFrames(2);
        var view = ShownView();
        Assert.Equal(3, view.match1!.machineItemList.Count);

        CanvasTaps.Tap(view.playBtn!);
        Assert.True(sdk.RunUntil(() => !view.isLockView));
        // A failed play only unlocks the machine. The slot is still open, so the round must not
        // have been told yet.
        Assert.Equal(0, ended);

        CanvasTaps.Tap(view.backBtn!);
        sdk.Host.RunFrames(2);
        Assert.Equal(1, ended);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Slot));

        // Opening it again for the next level has its own end.
        OvSdkSession.loginInfo!.configDto!.gameScenesMap!.Slot = 0;
        // Switched off, the slot ends inside the call itself, with no frame run in between, which
        // takes ended from 1 to 2.
        OpenForRound();
        Assert.Equal(2, ended);
    }

    [Fact]
    public void A_slot_already_showing_lets_the_round_go_on_at_once()
    {
        SDKHttp.UseHandler(Answers(SlotStart));
        // The first opening has its own empty callback, so ended counts the second one alone.
        GameLinks.Scenes.OpenSlot("", static () => { });
        Assert.True(sdk.RunUntil(() => SDKViewManager.Instance.IsShowing(SceneType.Slot)));

        OpenForRound();

        Assert.Equal(1, ended);
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Slot));
    }
}
