/*
 * Lets the player pick one of the closed boxes and plays its opening. Awake hands Get to each box,
 * and Get passes the pick to GiftBoxOpening.Run with PlayMoveAni as the animation to play. That
 * animation hides the other boxes, moves the chosen one, pauses, then shows the settlement and
 * destroys the view. While isLockView is set, Get and CloseView do nothing; the animation's end
 * clears it.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>The offline box: three closed gift boxes, the player picks one and it opens for the award.</summary>
public sealed class OvOfflineBoxView : OvView
{
    public const float MoveSeconds = 1f;
    public const float OpenPauseSeconds = 1f;

    public GiftItem?[] items = new GiftItem?[3];
    public ButtonCustom noThankBtn = null!;

    /// <summary>Where the chosen box moves to, in the box's parent's units.</summary>
    public Vector3 openAwardPos = new(0, -50, 0);

    protected override void Awake()
    {
        var parts = RequiredParts.Of(this).Need(noThankBtn);
        for (var i = 0; i < items.Length; i++) parts.Need(items[i], "items[" + i.ToString(CultureInfo.InvariantCulture) + "]");
        // With a required part missing, nothing is wired, so neither the boxes nor the decline
        // button respond.
        if (!parts.Check()) return;
        noThankBtn.OnClick.AddListener(() => CloseView(true));
        for (var i = 0; i < items.Length; i++) items[i]!.Init(i, Get);
    }

    public void Get(int index)
    {
        if (isLockView) return;
        if (index < 0 || index >= items.Length || items[index] is not { } box) return;
        GiftBoxOpening.Run(this, SceneType.OfflineBox, nameof(SceneType.OfflineBox), () => PlayMoveAni(box));
    }

    public void PlayMoveAni(GiftItem box)
    {
        // The view may have been destroyed by the time this callback runs.
        if (!GameObject.IsLive(this)) return;
        foreach (var item in items)
            if (item is not null && item != box) item.GameObject.SetActive(false);
        box.idle?.Stop();
        if (box.bg is { } bg) bg.Enabled = false;
        // The settlement comes about two seconds after the start: MoveSeconds for the move, then
        // OpenPauseSeconds with the box shown open.
        box.Transform.LocalMoveTo(openAwardPos, MoveSeconds).SetTarget(box).OnComplete(() =>
        {
            if (box.open is { } open) open.GameObject.SetActive(true);
            box.close?.GameObject.SetActive(false);
            Tweens.DelayedCall(OpenPauseSeconds, () =>
            {
                GiftBoxHost.Current.ShowSettlement(SceneType.OfflineBox);
                isLockView = false;
                Destroy();
            }, this);
        });
    }

    public void CloseView(bool isCancel)
    {
        if (isLockView) return;
        Destroy();
        if (isCancel) ReportEvent_buttomClickCancel();
    }
}
