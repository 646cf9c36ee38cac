using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;
using Bubbles.Play.Board;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.Desktop.DevTools;

/// <summary>
/// Developer aid (--autoplay): presses play on the main page and then taps the largest group on the board
/// about once a second, through the pointer input, so a round can be watched to its end or left running as a
/// soak test. What pops up on the way is dealt with as a player would: a sign-in or settlement is claimed,
/// the level-end slot spun once, gift boxes declined, a lost level revived.
/// </summary>
public sealed class AutoPlayer : Component
{
    private static readonly string[] RoundEndButtons = ["VideoReviveBtn", "PlayAgainBtn"];
    private float _wait = 3f;

    protected override void Update()
    {
        _wait -= World.Time.DeltaTime;
        if (_wait > 0) return;
        _wait = 1f;
        if (DealWithPopUp()) return;
        // A lost level: revive through the stand-in video, or play again after giving up.
        foreach (var name in RoundEndButtons)
            if (World.Find(name) is { ActiveInHierarchy: true } button) { Tap(button.Transform.Position); return; }
        var board = BubbleManager.Instance;
        if (board is null || !board.GameObject.ActiveInHierarchy)
        {
            // On the main page: press play like a player would.
            var play = World.Find("PlayBtn");
            if (play is not null) Tap(play.Transform.Position);
            return;
        }
        // A how-to-play dialog in the way: confirm it.
        var sure = World.Find("SureBtn");
        if (sure is not null) { Tap(sure.Transform.Position); return; }
        if (!board.isCanClick) return;
        BubbleUnit? best = null;
        var bestCount = 1;
        foreach (var b in board.bubbleList)
        {
            var n = board.FindCluster(b).Count;
            if (n > bestCount) { best = b; bestCount = n; }
        }
        if (best is null) return;
        Tap(best.Transform.Position);
    }

    /// <summary>Taps the way out of the topmost reward view; true when one was showing.</summary>
    private static bool DealWithPopUp()
    {
        var views = SDKViewManager.Instance;
        if (View<OvSettlementView>(views, SceneType.Settlement) is { } settlement) return Press(settlement.getBtn, settlement.isLockView);
        if (View<OvSlotView>(views, SceneType.Slot) is { } slot)
        {
            var spin = slot.playTimes == 0 && !OvSlotController.Instance.IsLimitReached();
            return Press(spin ? slot.playBtn : slot.backBtn, slot.isLockView);
        }
        if (View<OvPopupBoxView>(views, SceneType.PopupBox) is { } popup) return Press(popup.noThanksBtn, popup.isLockView);
        if (View<OvOfflineBoxView>(views, SceneType.OfflineBox) is { } offline) return Press(offline.noThankBtn, offline.isLockView);
        if (View<OvSignInView>(views, SceneType.SignIn) is { } signIn)
            return Press(signIn.getBtn is { } get && get.GameObject.ActiveInHierarchy && !OvSignInController.Instance.IsLimitReached() ? get : signIn.closeBtn, signIn.isLockView);
        if (View<OvTurntableView>(views, SceneType.Turntable) is { } wheel) return Press(wheel.backBtn, wheel.isLockView);
        return views.IsModalShowing();
    }

    private static T? View<T>(SDKViewManager views, SceneType type) where T : Component =>
        views.IsShowing(type) ? views.GetView(type)?.GetComponent<T>() : null;

    private static bool Press(Component? button, bool locked)
    {
        if (!locked && button is not null && button.GameObject.ActiveInHierarchy)
        {
            // The SDK's canvases have their own world scale: tap in canvas units.
            var at = button.Transform.Position;
            var canvas = button.GameObject.GetComponentInParent<Canvas>();
            var point = new Vector2(at.X, at.Y);
            EventSystem.Current.Tap(canvas is null ? point : Vector2.Transform(point, canvas.WorldToCanvasMatrix));
        }
        return true;
    }

    private static void Tap(Vector3 world) => EventSystem.Current.Tap(new Vector2(world.X, world.Y));
}
