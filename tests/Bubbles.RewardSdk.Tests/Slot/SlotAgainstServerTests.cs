/*
 * Plays the slot scene from opening to close against a reward server on loopback. InitializeAsync
 * installs the SDK root and the slot template, logs the session in to the server, and then routes
 * the game's scene link through the reward gate. The test opens the slot by that link, as a round
 * would, and uses up all the free plays. After each play it compares the symbols on the three
 * reels with the award the server sent.
 */
using System.Globalization;
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Links;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.Slot;

/// <summary>The round's slot scene played against the real reward server on loopback.</summary>
public sealed class SlotAgainstServerTests : IAsyncLifetime
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    private LocalRewardServer server = null!;

    public async Task InitializeAsync()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SlotViewTests.UseSlotTemplate();
        server = await LocalRewardServer.StartAsync();
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
        // The link is set last, once the session has its login and address, since everything the
        // test opens goes through it.
        GameLinks.Scenes = new GateRewardScenes(new SdkRewardScenes());
    }

    public async Task DisposeAsync()
    {
        sdk.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void Every_free_play_lines_up_the_servers_award_and_the_last_one_closes_the_slot_and_resumes_the_round()
    {
        // Counted rather than flagged, so that a callback that came once per play would also fail
        // the test.
        var ended = 0;
        Assert.True(GameLinks.Scenes.IsSceneOpen(RewardScene.Slot));
        GameLinks.Scenes.OpenSlot(SlotSceneListener.SlotType, () => ended++);
        Assert.True(sdk.RunUntil(() => SDKViewManager.Instance.IsShowing(SceneType.Slot)));
        sdk.Host.RunFrames(2);
        var view = SDKViewManager.Instance.GetView(SceneType.Slot)!.GetComponent<OvSlotView>()!;
        var slot = OvSlotController.Instance;
        var symbols = slot.config!.awards;
        // A losing line needs a second symbol to differ by, and a reel is told where to stop by an
        // integer, so the ids must parse as numbers.
        Assert.True(symbols.Length >= 2);
        Assert.All(symbols, a => Assert.True(int.TryParse(a.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out _), a.id));
        Assert.True(view.levelMaxPerRound >= 1);

        var plays = view.levelMaxPerRound;
        for (var play = 1; play <= plays; play++)
        {
            // Cleared before each play, so that what is found afterwards was put there by this
            // play and a loss can be checked as null.
            SettlementController.data = null;
            CanvasTaps.Tap(view.playBtn!);
            // The last play closes the slot, so the view may be gone before its count can be seen;
            // either sign ends the wait.
            Assert.True(sdk.RunUntil(() => !view.IsAlive || view.playTimes == play, 30));

            var line = new[] { view.match1!, view.match2!, view.match3! }.Select(ScrollMachineTests.Centred).ToArray();
            var award = slot.commonData!.award!;
            if (award.amount > 0)
            {
                // On a win all three reels show the server's award, and the settlement scene is
                // given the very object the controller holds.
                Assert.All(line, id => Assert.Equal(award.id, id));
                Assert.Same(slot.commonData, SettlementController.data);
            }
            else
            {
                Assert.Equal(line[0], line[1]);
                var first = Array.FindIndex(symbols, a => a.id == line[0]);
                // On a loss the first two reels agree and the third shows the symbol after theirs
                // in the config's order. The remainder wraps the end round: with six symbols,
                // index 5 is followed by index 0.
                Assert.Equal(symbols[(first + 1) % symbols.Length].id, line[2]);
                Assert.Null(SettlementController.data);
            }
            // The server's level count has to keep step with the plays made here, one for each
            // tap.
            Assert.Equal(play, slot.commonData.ads!.currentLevel);
        }

        sdk.Host.RunFrames(2);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Slot));
        Assert.Equal(1, ended);
    }
}
