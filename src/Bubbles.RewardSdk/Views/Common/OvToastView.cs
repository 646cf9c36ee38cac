/*
 * Shows one short message at a time on a view the view manager opens. Show checks that an active
 * toast lives in the current world, opens one if not, and hands the text to ShowText, which swaps
 * the label and starts a tween sequence unless one is running. Awake registers the view in its
 * world's context, which is how Show reaches it; the running flag links ShowText to the sequence's
 * end.
 */
using System.Collections;
using Bubbles.Engine.Core;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>
/// The SDK's short message: the panel rises into place and fades in, waits, then rises on and fades
/// out. A text that arrives while one shows replaces it for the rest of its time.
/// </summary>
public sealed class OvToastView : OvView
{
    /// <summary>
    /// Marks yPos as not yet read; ReadRestingHeight replaces it with the panel's local Y.
    /// </summary>
    public const float NotRead = -100000f;
    public const float MoveDistance = 30f;
    public const float FadeSeconds = 0.3f;

    public RectTransform? toast;
    public Text? contentText;
    public CanvasGroup? canvasGroup;
    public float yPos = NotRead;
    public bool running;

    private readonly WaitForSeconds _waitForSeconds = new(0.1f);

    private sealed class Live
    {
        public OvToastView? View;
    }

    /// <summary>The live toast view of the running world.</summary>
    public static OvToastView? Instance => World.HasCurrent ? GameContext.Part<Live>().View : null;

    public static void Show(string text, bool mirror, float duration)
    {
        if (Instance is not { } live || !live.IsAlive || !World.HasCurrent || !ReferenceEquals(live.World, World.Current) || !live.GameObject.ActiveInHierarchy)
        {
            // Opens the view, or brings back a hidden one.
            SDKViewManager.Instance.OpenView(SceneType.Toast, null);
        }
        // Instance is read again because opening can register a new view; if none is active even
        // now, the message is dropped.
        if (Instance is { IsAlive: true } view && view.GameObject.ActiveInHierarchy) view.ShowText(text ?? "", mirror, duration);
    }

    public static void ShowLimitTips() => Show("The number has been used up", false, 2f);

    public static void ShowEmailFail() => Show("Failed to fill in email. Please check.", false, 2f);

    public static void ShowNetworkError() => Show("Network error.\nPlease check that your network connection is working.", false, 2f);

    public static void ShowWithdrawFailed() => Show("Failed to withdraw. Please check.", false, 2f);

    public static void ShowWithdrawSuccess() => Show("Withdraw successfully. Please wait for payment.", false, 5f);

    public static void ShowWithdrawLimit()
    {
        // Before login the currency is null, which selects the English text; upper-casing lets
        // "idr" match too.
        var currency = OvSdkSession.loginInfo?.accountDto?.currency;
        var text = string.Equals(currency?.ToUpperInvariant(), "IDR", StringComparison.Ordinal)
            ? "Kesempatan cash-out hari ini habis,\nkembali dan coba lagi besok~"
            : "Daily withdrawal chance has used up,\nplease come back tomorrow ~";
        Show(text, false, 5f);
    }

    protected override void Awake() => GameContext.Of(World).Get<Live>().View = this;

    protected override void Start() => ReadRestingHeight();

    protected override void OnDestroy()
    {
        var live = GameContext.Of(World).Get<Live>();
        // Clears only its own registration, so a newer view's entry survives.
        if (ReferenceEquals(live.View, this)) live.View = null;
    }

    private void ReadRestingHeight()
    {
        // Reads once, before the first run moves the panel; a later read could take a shifted
        // height for the resting one.
        if (yPos == NotRead && toast is not null) yPos = toast.LocalPosition.Y;
    }

    private void ShowText(string text, bool mirror, float duration)
    {
        ReadRestingHeight();
        if (contentText is not null) contentText.Value = text;
        StartCoroutine(RefreshLayout());
        // During a run only the text changes; the new mirror and duration are ignored.
        if (running || toast is null) return;

        running = true;
        var panel = toast;
        // Mirroring flips the sign: a resting height of 200 becomes -200.
        var rest = mirror ? -yPos : yPos;
        SetAlpha(0f);
        panel.LocalPosition = panel.LocalPosition with { Y = rest - MoveDistance };
        panel.KillTweens();
        var sequence = Tweens.Sequence().SetTarget(panel);
        sequence.Append(panel.LocalMoveYTo(rest, FadeSeconds));
        if (canvasGroup is not null) sequence.Join(canvasGroup.FadeTo(1f, FadeSeconds));
        // The way out starts after the duration, counted from the way in; never before the way in is done.
        var outAt = Math.Max(duration, FadeSeconds);
        // With duration 2 the panel arrives at 0.3 s, leaves at 2 s and is gone at 2.3 s; with
        // duration 0.1 it leaves at 0.3 s.
        sequence.Insert(outAt, panel.LocalMoveYTo(rest + MoveDistance, FadeSeconds));
        if (canvasGroup is not null) sequence.Insert(outAt, canvasGroup.FadeTo(0f, FadeSeconds));
        sequence.OnComplete(() => running = false);
        // A killed sequence must clear the flag as well, or later messages would never start a
        // run.
        sequence.OnKill(() => running = false);
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }

    private IEnumerator RefreshLayout()
    {
        yield return _waitForSeconds;
        if (contentText?.Transform.Parent?.GameObject.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } layout) layout.Spacing = 1f;
    }
}
