/*
 * Plays one float box from its opening to the settlement, with the SDK's controllers talking to a
 * reward server on loopback. InitializeAsync builds the SDK root, puts the float and popup
 * templates into the view configuration, starts the server and points the session at it. The test
 * then taps the float box, taps the popup this raises, and reads the outcome from
 * SettlementController. Session, configuration and bridge are static state, so the whole setup has
 * to be done before the first scene opens.
 */
using System.Numerics;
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

/// <summary>A float box played through to its settlement against the real reward server on loopback.</summary>
public sealed class GiftBoxServerTests : IAsyncLifetime
{
    private readonly SdkWorld sdk = new();
    /// <summary>
    /// Assigned in InitializeAsync, which xUnit awaits before the test body runs.
    /// </summary>
    private LocalRewardServer server = null!;

    public async Task InitializeAsync()
    {
        SDKBridge.Factory = () => new FakeCoinBridge();
        SdkRootSetup.Install();
        GiftBoxTemplates.Register();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews();
        // Runs after UseTestViews, so these two entries end up with the gift-box templates
        // whatever that call configured.
        foreach (var entry in SDKResConfig.Instance!.uiConfig)
        {
            if (entry.type == SceneType.FloatBox) entry.view = GiftBoxTemplates.FloatBoxView;
            if (entry.type == SceneType.PopupBox) entry.view = GiftBoxTemplates.PopupBoxView;
        }
        // The shipped float box waits its first openings of a launch; this one comes at once.
        server = await LocalRewardServer.StartAsync(settingsJson: """
            {"games": {"Openbox__float": {"levelMax": 20, "firstTimes": 0, "lockInterval": 0,
              "awards": [{"id": "1", "sysCode": "A", "amount": 0.1, "weight": 1}, {"id": "2", "sysCode": "B", "amount": 100, "weight": 1}]}}}
            """);
        // A login that does not parse stops the test here with the parser's error, not later as a
        // missing session.
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
    }

    public async Task DisposeAsync()
    {
        sdk.Dispose();
        await server.DisposeAsync();
    }

    private static void Tap(Component target)
    {
        // Tap takes a point in the root canvas's own space, so the target's world position is
        // converted first. The target must sit under a canvas, or the lookup yields null and this
        // throws.
        var canvas = target.GameObject.GetComponentInParent<Canvas>()!.RootCanvas;
        var at = canvas.Transform.InverseTransformPoint(target.Transform.Position);
        EventSystem.Current.Tap(new Vector2(at.X, at.Y));
    }

    [Fact]
    public void A_tapped_float_box_pays_its_award_into_the_settlement()
    {
        new SdkRewardScenes().OpenFloatBox([new(-4, 0, 0), new(0, 1, 0), new(4, 0, 0)]);
        Assert.True(sdk.RunUntil(() => SDKViewManager.Instance.IsShowing(SceneType.FloatBox)));
        // The box gets three seconds along its path; Tap reads its position at the moment of the
        // tap, so the test needs no fixed spot.
        sdk.Host.RunSeconds(3);
        var box = SDKViewManager.Instance.GetView(SceneType.FloatBox)!.GetComponent<OvFloatBoxView>()!;

        Tap(box.boxBtn!);
        sdk.Host.Step();
        var popup = SDKViewManager.Instance.GetView(SceneType.PopupBox)!.GetComponent<OvPopupBoxView>()!;
        // A box that wanted a video would wait for an ad after the next tap instead of going on to
        // the settlement.
        Assert.False(OvPopupBoxController.Instance.HasVideo(), "the local server asks no video for a box");
        Tap(popup.boxBtn!);

        Assert.True(sdk.RunUntil(() => SDKViewManager.Instance.IsShowing(SceneType.Settlement)));
        // The popup finished on behalf of the box that opened it, so scene and game code are the
        // float box's, not the popup's.
        Assert.Equal(SceneType.FloatBox, SettlementController.sceneType);
        Assert.Equal(OvGameCode.Openbox__float, SettlementController.gameCode);
        // The two awards have equal weight, so the amount may be 0.1 or 100; the test can rely on
        // no more than a positive one.
        Assert.True(SettlementController.data!.award!.amount > 0);
        Assert.Null(SDKViewManager.Instance.GetView(SceneType.FloatBox));
    }
}
