/*
 * Runs the level-end slot against a local reward server and checks that its close button answers
 * whenever no spin is running. InitializeAsync builds the SDK, logs in with the server's own data
 * and points the session at it; OpenAtLevelEnd then opens the slot through GameLinks.Scenes as a
 * level end does. Each opening passes a callback that raises the shared ended counter, and the
 * tests compare that counter with the number of level ends so far. SpinAndClaim plays a spin
 * through to the settlement and the slot's own closing.
 */
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Links;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.Slot;

/// <summary>The level-end slot's close button, tapped as a player taps it, over several level ends of one session.</summary>
public sealed class SlotCloseTests : IAsyncLifetime
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    private LocalRewardServer server = null!;
    private int ended;

    /// <summary>
    /// The bridge factory is set before SDKGaming.Create, and the session gets its login, header
    /// and server address before any scene opens. TryParse's error text becomes the assertion
    /// message, so a login that does not parse names its cause.
    /// </summary>
    public async Task InitializeAsync()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        RewardSceneSetup.Install();
        server = await LocalRewardServer.StartAsync();
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
        GameLinks.Scenes = new GateRewardScenes(new SdkRewardScenes());
    }

    /// <summary>
    /// The world is disposed before the server it talks to.
    /// </summary>
    public async Task DisposeAsync()
    {
        sdk.Dispose();
        await server.DisposeAsync();
    }

    private static bool Showing(SceneType type) => SDKViewManager.Instance.IsShowing(type);

    private OvSlotView OpenAtLevelEnd()
    {
        GameLinks.Scenes.OpenSlot(SlotSceneListener.SlotType, () => ended++);
        Assert.True(sdk.RunUntil(() => Showing(SceneType.Slot)));
        sdk.Host.RunSeconds(0.7); // the opening animation
        return SDKViewManager.Instance.GetView(SceneType.Slot)!.GetComponent<OvSlotView>()!;
    }

    /// <summary>Spins once and claims what it won; the slot closes itself after its one free play of the round.</summary>
    private void SpinAndClaim(OvSlotView view)
    {
        CanvasTaps.Tap(view.playBtn!);
        Assert.True(view.isLockView);
        // Locked by the play: the close does nothing until the reels have stopped.
        CanvasTaps.Tap(view.backBtn!);
        sdk.Host.RunFrames(2);
        Assert.True(Showing(SceneType.Slot));
        // Ends on either outcome: a win brings up the settlement, while a slot that is gone
        // without one ends the wait too.
        Assert.True(sdk.RunUntil(() => !view.IsAlive || Showing(SceneType.Settlement), 30));
        sdk.Host.RunSeconds(0.7);
        // The settlement is optional here, because a spin can lose. A view that exists but is no
        // longer showing is left alone.
        if (SDKViewManager.Instance.GetView(SceneType.Settlement)?.GetComponent<OvSettlementView>() is { } settlement && Showing(SceneType.Settlement))
        {
            // "No, thanks" when doubling is offered (its video would wait for a host); else "Claim".
            CanvasTaps.Tap(settlement.closeBtn is { } no && no.GameObject.ActiveInHierarchy ? no : settlement.getBtn!);
            Assert.True(sdk.RunUntil(() => !Showing(SceneType.Settlement), 10));
        }
        Assert.True(sdk.RunUntil(() => !Showing(SceneType.Slot), 10), $"alive {view.IsAlive} locked {view.isLockView} plays {view.playTimes}/{view.levelMaxPerRound} " + string.Join("\n", sdk.Logs.Entries.Select(e => e.Message).TakeLast(30)));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("close close close")]
    [InlineData("spin close")]
    [InlineData("spin spin close")]
    [InlineData("close spin close")]
    public void The_close_button_works_on_every_level_end_slot_whenever_no_play_runs(string sequence)
    {
        var levelEnds = sequence.Split(' ');
        // Each level end must raise ended by exactly one: for "close spin close" it reads 1, 2 and
        // 3 after the three rounds, whether the slot was closed by a tap or by its own last play.
        for (var i = 0; i < levelEnds.Length; i++)
        {
            var view = OpenAtLevelEnd();
            Assert.False(view.isLockView);
            if (levelEnds[i] == "spin")
            {
                SpinAndClaim(view);
            }
            else
            {
                CanvasTaps.Tap(view.backBtn!);
                sdk.Host.RunFrames(2);
                Assert.False(Showing(SceneType.Slot), $"level end {i + 1}: the close did nothing");
            }
            Assert.Equal(i + 1, ended);
        }
    }

    [Fact]
    public void A_gift_popup_open_at_the_level_end_is_dealt_with_first_and_the_slot_then_opens_alone_and_closes()
    {
        OvPopupBoxController.Instance.ShowForSource(SceneType.PopupBox, new PlayResultData(), null);
        sdk.Host.RunSeconds(0.7);
        var popup = SDKViewManager.Instance.GetView(SceneType.PopupBox)!.GetComponent<Bubbles.RewardSdk.GiftBox.OvPopupBoxView>()!;

        // The opening is held, not dropped: two seconds later the slot does not show and the
        // callback has not run, and the slot appears once the popup has been dismissed.
        GameLinks.Scenes.OpenSlot(SlotSceneListener.SlotType, () => ended++);
        sdk.Host.RunSeconds(2);
        Assert.False(Showing(SceneType.Slot));
        Assert.Equal(0, ended);

        CanvasTaps.Tap(popup.noThanksBtn!);
        Assert.True(sdk.RunUntil(() => Showing(SceneType.Slot)));
        Assert.False(Showing(SceneType.PopupBox));
        sdk.Host.RunSeconds(0.7);
        CanvasTaps.Tap(SDKViewManager.Instance.GetView(SceneType.Slot)!.GetComponent<OvSlotView>()!.backBtn!);
        sdk.Host.RunFrames(2);
        Assert.False(Showing(SceneType.Slot));
        Assert.Equal(1, ended);
    }
}
