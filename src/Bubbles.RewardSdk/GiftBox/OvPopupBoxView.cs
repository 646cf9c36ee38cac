/*
 * Shows a single gift box that can be opened or declined, for the popup box itself or for the
 * scene held in the host's PopupSource. Both open buttons lead to OpenBox, which gives
 * GiftBoxOpening.Run the placement name and PlayOpenAni; when that animation completes, the
 * settlement is shown and the view closes. Closing by either route goes through CloseView, which
 * records the show time and does nothing while isLockView is set.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Sound;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>
/// One gift box with an open button and a decline button; also the opening screen of the bubble and float
/// boxes, whose play it then finishes and settles.
/// </summary>
public sealed class OvPopupBoxView : OvView
{
    public Button boxBtn = null!;
    public Button boxTextBtn = null!;
    public Transform openBox = null!;
    public Button noThanksBtn = null!;

    /// <summary>The video badge on the open button, shown while the next opening needs a video.</summary>
    public GameObject videoIcon = null!;

    protected override void Awake()
    {
        if (!RequiredParts.Of(this).Need(boxBtn).Need(boxTextBtn).Need(openBox).Need(noThanksBtn).Need(videoIcon).Check()) return;
        boxBtn.OnClick.AddListener(OpenBox);
        boxTextBtn.OnClick.AddListener(OpenBox);
        noThanksBtn.OnClick.AddListener(() => CloseView(true));
    }

    protected override void OnEnable() => videoIcon.SetActive(GiftBoxHost.Current.HasVideo(SceneType.PopupBox));

    public void OpenBox()
    {
        // Played ahead of the lock check, so a tap on a locked view still sounds.
        AudioManager.Instance?.SoundPlay(OvSound.GameEnsure, 1f);
        if (isLockView) return;
        var source = GiftBoxHost.Current.PopupSource;
        // A source of None counts as the popup box, giving "PopupBox"; a source of BubbleBox gives
        // "BubbleBox".
        var placement = (source == SceneType.None ? SceneType.PopupBox : source).ToString();
        GiftBoxOpening.Run(this, SceneType.PopupBox, placement, PlayOpenAni);
    }

    private void PlayOpenAni()
    {
        if (!GameObject.IsLive(this))
        {
            isLockView = false;
            return;
        }
        var box = boxBtn.Transform;
        // The three scalings run one after another, 0.2 + 0.3 + 0.3 = 0.8 seconds, before the
        // settlement appears.
        Tweens.Sequence()
            .Append(box.ScaleTo(1.05f, 0.2f))
            .Append(box.ScaleTo(0.7f, 0.3f))
            .Append(box.ScaleTo(1.2f, 0.3f))
            .SetTarget(box)
            .OnComplete(() =>
            {
                GiftBoxHost.Current.ShowSettlement(SceneType.PopupBox);
                box.KillTweens();
                // Must precede CloseView, which would otherwise return at its lock check and leave
                // the view open.
                isLockView = false;
                CloseView(false);
            });
    }

    public void CloseView(bool isCancel)
    {
        if (isLockView) return;
        boxBtn.Transform.KillTweens();
        var host = GiftBoxHost.Current;
        var source = host.PopupSource;
        Destroy();
        if (isCancel) ReportEvent_buttomClickCancel();
        // Only the bubble and float boxes get the time under their own scene; None or another
        // source is recorded as PopupBox.
        host.SetLastShowTime(source is SceneType.BubbleBox or SceneType.FloatBox ? source : SceneType.PopupBox);
    }
}
