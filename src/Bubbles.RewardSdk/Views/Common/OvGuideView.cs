using System.Collections;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>
/// The finger guide: a pulsing finger points at one button, which is lifted above the guide's backdrop
/// until its first tap; the tap does the button's own action and ends the guide.
/// </summary>
public sealed class OvGuideView : OvCommonView
{
    public const float HandScale = 0.75f;
    public const float HandPulseSeconds = 0.8f;

    /// <summary>The finger's anchor.</summary>
    public RectTransform? target;

    /// <summary>The finger image.</summary>
    public Image? hand;

    /// <summary>Opens the guide view; null when its template is missing.</summary>
    public static OvGuideView? ShowView() =>
        SDKViewManager.Instance.OpenView(SceneCommonType.GuideView, null)?.GetComponent<OvGuideView>();

    public void ShowButton(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var canvas = GetComponent<Canvas>();
        var order = canvas?.SortingOrder ?? 0;
        var layer = canvas?.SortingLayerName ?? Bubbles.Engine.Rendering.SortingLayers.Default;
        StartCoroutine(PlaceHand(button, order));
        ButtonLift.Raise(button, layer, order + 1, this);
    }

    private IEnumerator PlaceHand(Button button, int order)
    {
        yield return WaitForEndOfFrame.Instance;
        if (target is not null && button.IsAlive) target.Position = OnThisCanvas(button.Transform);
        if (hand is null) yield break;
        hand.Transform.KillTweens();
        hand.Transform.ScaleTo(HandScale, HandPulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var handCanvas = hand.GameObject.GetComponent<Canvas>() ?? hand.GameObject.AddComponent<Canvas>();
        handCanvas.OverrideSorting = true;
        handCanvas.SortingLayerName = GetComponent<Canvas>()?.SortingLayerName ?? handCanvas.SortingLayerName;
        handCanvas.SortingOrder = order + 2;
    }

    // Root canvases share the screen but not their world scale: carry the point over through canvas units.
    private Vector3 OnThisCanvas(Transform other)
    {
        var ownRoot = GetComponent<Canvas>()?.RootCanvas.Transform;
        var otherRoot = other.GameObject.GetComponentInParent<Canvas>()?.RootCanvas.Transform;
        if (ownRoot is null || otherRoot is null) return other.Position;
        var inCanvas = otherRoot.InverseTransformPoint(other.Position);
        return ownRoot.TransformPoint(inCanvas);
    }
}
