/*
 * Runs the bubble and popup boxes with their real controllers while a stub HTTP handler plays the
 * game service. The constructor builds the SDK root, configures the gift-box templates, logs in,
 * switches the scenes on and installs the handler, which picks one of two fixed answers by the
 * request path. Each test opens a scene through SdkRewardScenes, steps the host until the view
 * shows, taps, and then checks the views together with the requests the handler collected. The
 * handler must be in place before a scene opens, since opening a round already sends a request.
 */
using System.Net;
using System.Numerics;
using System.Text;
using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.GiftBox;

/// <summary>The boxes against their real controllers and a scripted game service: from the round's opening to the settlement.</summary>
public sealed class GiftBoxSessionTests : IDisposable
{
    /// <summary>
    /// Level 0 of 10 leaves the round playable, and with video 0 the bubble test counts on a popup
    /// tap going on to the finish request.
    /// </summary>
    private const string Start = """{"code":0,"msg":"success","data":{"ads":{"levelMax":10,"currentLevel":0,"video":0},"config":{"firstTimes":0}}}""";
    /// <summary>
    /// The amount 5 is what the bubble test later reads back from the settlement.
    /// </summary>
    private const string Finished = """{"code":0,"msg":"success","data":{"award":{"sysCode":"A","amount":5},"userCoin":{"sysCode":"A","coin":12},"ads":{"levelMax":10,"currentLevel":1}}}""";

    private readonly SdkWorld sdk = new();
    private readonly StubHandler net;

    public GiftBoxSessionTests()
    {
        SDKBridge.Factory = () => new FakeCoinBridge();
        SdkRootSetup.Install();
        GiftBoxTemplates.Register();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews();
        foreach (var entry in SDKResConfig.Instance!.uiConfig)
        {
            // Scenes outside the four boxes keep the view they already have.
            entry.view = entry.type switch
            {
                SceneType.BubbleBox => GiftBoxTemplates.BubbleBoxView,
                SceneType.PopupBox => GiftBoxTemplates.PopupBoxView,
                SceneType.FloatBox => GiftBoxTemplates.FloatBoxView,
                SceneType.OfflineBox => GiftBoxTemplates.OfflineBoxView,
                _ => entry.view,
            };
        }
        SdkWorld.LogIn();
        // Must follow LogIn, because the map is written into the login's configDto.
        OvSdkSession.loginInfo!.configDto!.gameScenesMap = SceneTestSupport.AllOn();
        net = new StubHandler((request, _) =>
        {
            var path = request.RequestUri!.AbsolutePath;
            // A path ending in the finish path gets the finish answer and every other request gets
            // the start answer, so an unexpected call still succeeds and has to be caught by
            // looking at net.Requests.
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new StringContent(path.EndsWith(OvSceneController<OvPopupBoxController>.FinishedPath, StringComparison.Ordinal) ? Finished : Start,
                    Encoding.UTF8, "application/json"),
            });
        });
        SDKHttp.UseHandler(net);
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    /// <summary>
    /// Throws when the view is missing, so call it once the scene is known to be open.
    /// </summary>
    private T ViewOf<T>(SceneType type) where T : OvView => SDKViewManager.Instance.GetView(type)!.GetComponent<T>()!;

    private static void Tap(Component target)
    {
        var canvas = target.GameObject.GetComponentInParent<Canvas>()!.RootCanvas;
        var at = canvas.Transform.InverseTransformPoint(target.Transform.Position);
        EventSystem.Current.Tap(new Vector2(at.X, at.Y));
    }

    [Fact]
    public void A_tapped_bubble_box_opens_the_popup_which_finishes_as_the_bubble_and_settles_it()
    {
        new SdkRewardScenes().OpenBubbleBox(new Vector3(0, 1, 0));
        Assert.True(sdk.RunUntil(() => SDKViewManager.Instance.IsShowing(SceneType.BubbleBox)));
        // After 1.2 seconds the box is expected to rest at the requested height; the check below
        // compares Y with 1 to three decimals.
        sdk.Host.RunSeconds(1.2);
        var bubble = ViewOf<OvBubbleBoxView>(SceneType.BubbleBox);
        Assert.Equal(1f, bubble.root!.Position.Y, 3);

        Tap(bubble.bubbleBtn!);
        sdk.Host.Step();
        var popup = ViewOf<OvPopupBoxView>(SceneType.PopupBox);
        Tap(popup.boxTextBtn!);
        Assert.True(sdk.RunUntil(() => SDKViewManager.Instance.IsShowing(SceneType.Settlement)));

        // Single also proves that the tap led to exactly one finish request.
        var finish = net.Requests.Single(r => r.Url.EndsWith("/api/game/finished", StringComparison.Ordinal));
        // The popup sent the request, yet its body carries the bubble's game code.
        Assert.Contains("\"Openbox__bubble\"", finish.BodyText);
        Assert.Equal(SceneType.BubbleBox, SettlementController.sceneType);
        Assert.Equal(5, SettlementController.data!.award!.amount);
        Assert.Null(SDKViewManager.Instance.GetView(SceneType.BubbleBox));
        // The bubble is already gone when the settlement shows, while the popup is checked one
        // frame later.
        sdk.Host.Step();
        Assert.Null(SDKViewManager.Instance.GetView(SceneType.PopupBox));
    }

    [Fact]
    public void The_rounds_popup_box_declined_stamps_its_own_controller_and_sends_no_finish()
    {
        new SdkRewardScenes().OpenPopupBox("PopupBox");
        Assert.True(sdk.RunUntil(() => SDKViewManager.Instance.IsShowing(SceneType.PopupBox)));

        Tap(ViewOf<OvPopupBoxView>(SceneType.PopupBox).noThanksBtn!);
        sdk.Host.Step();

        Assert.Null(SDKViewManager.Instance.GetView(SceneType.PopupBox));
        Assert.DoesNotContain(net.Requests, r => r.Url.EndsWith("/api/game/finished", StringComparison.Ordinal));
        // Single shows that the opening's request stayed the only one: declining sent nothing
        // more.
        Assert.Contains("\"Openbox__popup\"", net.Requests.Single().BodyText);
    }
}
