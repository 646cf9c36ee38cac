/*
 * Plays one scratch card through the controllers, views and HTTP client against a reward server on
 * loopback. InitializeAsync builds the SDK, puts the scratch and settlement templates in place,
 * starts the server and takes login, header and address from it. The test then rubs the cover,
 * waits for the settlement, closes it and checks the card that comes forward. Since answers arrive
 * in real time, steps that depend on them go through Wait and not a fixed number of frames.
 */
using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.Scratch;

/// <summary>A scratch card opened, rubbed, settled and swapped against the real reward server on loopback.</summary>
public sealed class ScratchCardAgainstServerTests : IAsyncLifetime
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    private LocalRewardServer server = null!;

    public async Task InitializeAsync()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews(OvSettlementTemplate.Prefab);
        ScratchSceneSetup.Install();
        // The config must already hold an entry for the scratch card, or First throws; its view is
        // then pointed at the scratch template.
        SDKResConfig.Instance!.uiConfig.First(c => c.type == SceneType.ScratchCard).view = ScratcherViewTemplate.Name;
        server = await LocalRewardServer.StartAsync();
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
    }

    public async Task DisposeAsync()
    {
        // The client world stops before its server, so it is no longer stepping when the server
        // goes away.
        sdk.Dispose();
        await server.DisposeAsync();
    }

    private void Wait(Func<bool> condition, string what) => Assert.True(sdk.RunUntil(condition), what);

    private static OvScratcherView? View =>
        SDKViewManager.Instance.GetView(SceneType.ScratchCard)?.GetComponent<OvScratcherView>();

    [Fact]
    public void A_rubbed_card_is_settled_by_the_server_and_the_next_card_comes_forward_with_the_next_prize()
    {
        OvScratchCardController.Instance.Open(null);
        Wait(() => View is { } v && v.GameObject.ActiveInHierarchy, "the view opened");
        var view = View!;
        var printed = OvScratchCardController.Instance.config!;
        Assert.Equal(SDKNumberFormatText(printed.amount), view.currentCard!.leftCount!.Value);
        var left = view.cardsLeftText!.Value;

        var events = Bubbles.Engine.Input.EventSystem.Current;
        // Seven rows from -190 to 170, closer together than the brush is wide, clear enough of the
        // cover to end it.
        for (var y = -190f; y <= 190f; y += 60f)
            events.Drag(ScratchWorld.CoverCentre + new System.Numerics.Vector2(-205, y), ScratchWorld.CoverCentre + new System.Numerics.Vector2(205, y), steps: 24);
        Wait(() => SDKViewManager.Instance.IsShowing(SceneType.Settlement), "the settlement opened");
        Assert.Equal(SceneType.ScratchCard, SettlementController.sceneType);
        Assert.Equal(1, OvScratchCardController.Instance.commonData!.ads!.currentLevel);
        Assert.False(view.isLockView);

        SDKViewManager.Instance.GetView(SceneType.Settlement)!.GetComponent<OvSettlementView>()!.CloseNow();
        // Closing the settlement starts the swap; the lock is released only when the swap is done,
        // so both are awaited.
        Wait(() => view.curCardIndex == 1 && !view.isLockView, "the cards swapped");

        Assert.Equal((int.Parse(left, System.Globalization.CultureInfo.InvariantCulture) - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), view.cardsLeftText.Value);
        // config is read again here, since it now holds the next card's prize.
        Assert.Equal(SDKNumberFormatText(OvScratchCardController.Instance.config!.amount), view.currentCard!.leftCount!.Value);
        Assert.True(view.currentCard.scratchers!.GameObject.ActiveSelf);
        Assert.Equal(0, view.currentCard.scratchers.colorA);
    }

    private static string SDKNumberFormatText(double amount) => Bubbles.RewardSdk.Views.Common.SDKNumberFormat.FormatAmount(amount);
}
