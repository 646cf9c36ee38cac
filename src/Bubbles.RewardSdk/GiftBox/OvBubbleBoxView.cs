/*
 * Shows the tappable bubble at the position the game chose and hands its play result to the popup
 * box. On waking, the view checks its parts, hides its root until the end of the frame, then
 * places it and plays the appearing animation. The view lock ignores taps until that animation
 * completes. Meanwhile two game events, heard only while the view is enabled, move the root off
 * screen and back.
 */
using System.Collections;
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>
/// A bubble holding a gift box over the round, where the game asked for it; tapping it opens the popup box.
/// It steps off screen while the game's pause box is open.
/// </summary>
internal sealed class OvBubbleBoxView : OvView
{
    public const string IdleClip = "bubbleIdle";
    /// <summary>
    /// Delay and animation add up, so the bubble accepts a tap about 0.5 + 0.5 = 1 second after it
    /// is placed.
    /// </summary>
    public const float AppearDelay = 0.5f;
    public const float AppearSeconds = 0.5f;

    /// <summary>Where the bubble goes while the pause box covers the round.</summary>
    public static readonly Vector3 OffScreen = new(-1000, 1000, 0);

    public Transform root = null!;
    public Transform box = null!;
    public Button bubbleBtn = null!;
    public ClipAnimation ani = null!;
    public GameObject lizi = null!;

    /// <summary>
    /// Kept in fields so that OnDisable removes the very delegates OnEnable added; a new lambda
    /// would not match.
    /// </summary>
    private readonly EventCallback onShow;
    private readonly EventCallback onHide;

    public OvBubbleBoxView()
    {
        // Reads the position when the event arrives, not when the view is built.
        onShow = () => MoveRoot(GiftBoxHost.Current.BubbleShowPos);
        onHide = () => MoveRoot(OffScreen);
    }

    protected override void Awake()
    {
        if (!RequiredParts.Of(this).Need(root).Need(box).Need(bubbleBtn).Need(ani).Need(lizi).Check()) return;
        StartCoroutine(Appear());
    }

    protected override void OnEnable()
    {
        EventCenter.Instance.AddListener(GameMessageNames.SDK_BOX_SHOW, onShow);
        EventCenter.Instance.AddListener(GameMessageNames.SDK_BOX_HIDE, onHide);
    }

    protected override void OnDisable()
    {
        EventCenter.Instance.RemoveListener(GameMessageNames.SDK_BOX_SHOW, onShow);
        EventCenter.Instance.RemoveListener(GameMessageNames.SDK_BOX_HIDE, onHide);
    }

    private IEnumerator Appear()
    {
        bubbleBtn.OnClick.AddListener(OpenBox);
        root.GameObject.SetActive(false);
        lizi.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        root.Position = GiftBoxHost.Current.BubbleShowPos;
        root.GameObject.SetActive(true);
        PlayAppearAni();
    }

    private void PlayAppearAni()
    {
        isLockView = true;
        var image = bubbleBtn.GetComponent<Image>();
        var sequence = Tweens.Sequence().SetTarget(this);
        if (image is not null)
        {
            image.Color = new Color(1, 1, 1, 0);
            sequence.Append(image.ColorTo(Color.White, AppearSeconds).SetEase(Ease.Linear));
        }
        else
        {
            // Stands in for the fade, so the joined box tweens keep the same timing without an
            // image.
            sequence.AppendInterval(AppearSeconds);
        }
        box.LocalScale = new Vector3(0.9f);
        var at = box.LocalPosition;
        sequence.Join(box.ScaleTo(1f, AppearSeconds).SetEase(Ease.Linear));
        // A small hop: from (0, -4) the box rises to (0, 16) and returns.
        sequence.Join(box.LocalPathTo([at + new Vector3(0, 20, 0), at], AppearSeconds).SetEase(Ease.Linear));
        sequence.SetDelay(AppearDelay).SetEase(Ease.Linear).OnComplete(() =>
        {
            ani.Play(IdleClip);
            lizi.SetActive(true);
            isLockView = false;
        });
    }

    public void OpenBox()
    {
        if (isLockView) return;
        var host = GiftBoxHost.Current;
        // Passes on the result the bubble's controller already holds, then destroys this view.
        host.ShowForSource(SceneType.BubbleBox, host.GetCommonData(SceneType.BubbleBox), null);
        Destroy();
    }

    private void MoveRoot(Vector3 position)
    {
        // An event can still arrive when the root is already destroyed.
        if (!root.GameObject.IsAlive) return;
        root.Position = position;
    }
}
