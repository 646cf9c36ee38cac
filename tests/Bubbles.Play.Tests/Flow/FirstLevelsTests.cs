using System.Diagnostics;
using System.Numerics;
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Boxes;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Board;
using Bubbles.Play.Links;
using Bubbles.Play.Round;
using Bubbles.Play.Scene;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Views;

namespace Bubbles.Play.Tests.Flow;

/// <summary>
/// The first three levels played headless against the reward server with its shipped settings, as a player
/// plays them: the largest group tapped twice a second, every reward view dealt with as it comes.
/// </summary>
public sealed class FirstLevelsTests : IAsyncLifetime
{
    private const float Frame = 1f / 60f;
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 12, 30, 9, 0, 0, TimeSpan.Zero));
    private readonly GameWorld w;
    private readonly HeadlessHost host;
    private GameScene scene = null!;
    private LocalRewardServer server = null!;

    public FirstLevelsTests()
    {
        var preferences = new MemoryPreferences();
        // A returning player whose tutorial is over: the gift boxes are offered from the first group on.
        preferences.SetInt("BubbleGuide", 0);
        // A running score past the third level's target: every board is played to its end and passes, however
        // well the simple player below does, so the three levels bring their level-end slots.
        preferences.SetInt("CurScore", 6000);
        w = new GameWorld(preferences, clock, new SystemRandomSource(7), frameSeconds: Frame);
        host = w.Host;
    }

    public async Task InitializeAsync()
    {
        server = await LocalRewardServer.StartAsync();
        scene = w.Install(server.Handle, startAtEntry: false).Scene;
        // Logged in as the server's device, with the coin ledger answered by a fake in place of the host.
        SDKBridge.Factory = () => new FakeCoinBridge();
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        Step();
        scene.Manager.ShowBox(BoxType.GameUIBox);
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.DisposeAsync();
    }

    private void Step()
    {
        host.Step();
        clock.UtcNow += TimeSpan.FromSeconds(Frame);
    }

    private static readonly SceneType[] Modal = Enum.GetValues<SceneType>().Where(SDKViewManager.IsModal).ToArray();

    [Fact]
    public void The_first_three_levels_bring_at_most_one_gift_popup_each_and_never_two_reward_views_at_once()
    {
        var views = SDKViewManager.Instance;
        var popups = new Dictionary<int, int>();
        var slots = 0;
        var popupShowing = false;
        var slotShowing = false;
        var sinceAction = 0f;
        var watch = Stopwatch.StartNew();
        var level = 1;
        while (level <= 3)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(150), $"stuck on level {level}");
            Step();
            Thread.Sleep(1);
            var open = Modal.Where(views.IsShowing).ToList();
            Assert.True(open.Count <= 1, "reward views open together: " + string.Join(", ", open));
            Assert.False(UIManager.Instance!.uiBoxTable[BoxType.ReviveBox].ActiveSelf, $"level {level} was lost");

            var popup = views.IsShowing(SceneType.PopupBox);
            if (popup && !popupShowing) popups[level] = popups.GetValueOrDefault(level) + 1;
            popupShowing = popup;
            var slot = views.IsShowing(SceneType.Slot);
            if (slot && !slotShowing) slots++;
            slotShowing = slot;

            sinceAction += Frame;
            if (sinceAction < 0.5f) continue;
            sinceAction = 0;
            if (open.Count == 1) DealWith(open[0]);
            else TapLargestGroup();
            if (BaseGameMgr.FindLive() is LevelGameManger round) level = round.CurLevel;
        }
        Assert.Equal(3, slots);
        Assert.All(popups, p => Assert.True(p.Value <= 1, $"level {p.Key} brought {p.Value} gift pop-ups"));
        // The box does come, after its first openings, and its spacing keeps it to one in these levels.
        Assert.InRange(popups.Values.Sum(), 1, 2);
    }

    private static void DealWith(SceneType type)
    {
        var go = SDKViewManager.Instance.GetView(type)!;
        Component? button = type switch
        {
            SceneType.PopupBox => go.GetComponent<OvPopupBoxView>()!.noThanksBtn,
            SceneType.Slot => go.GetComponent<OvSlotView>() is { isLockView: false } s ? s.backBtn : null,
            SceneType.Settlement => go.GetComponent<OvSettlementView>() is { isLockView: false } v
                ? v.closeBtn is { } no && no.GameObject.ActiveInHierarchy ? no : v.getBtn : null,
            _ => null,
        };
        if (button is not null) CanvasTaps.Tap(button);
    }

    private void TapLargestGroup()
    {
        var board = scene.Board;
        if (!board.isCanClick || GameConfig.Instance.isPause) return;
        BubbleUnit? best = null;
        var size = 1;
        foreach (var b in board.bubbleList)
        {
            var n = board.FindCluster(b).Count;
            if (n > size) { best = b; size = n; }
        }
        if (best is null) return;
        var at = best.Transform.Position;
        EventSystem.Current.Tap(new Vector2(at.X, at.Y));
    }
}
