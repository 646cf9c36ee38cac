using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>
/// Lifts a button above the finger guide until its first tap, then puts the button back as it was:
/// only the canvas and raycaster added for the guide are removed, a canvas of the button's own keeps
/// its earlier sorting.
/// </summary>
internal static class ButtonLift
{
    public static void Raise(Button button, string sortingLayer, int sortingOrder, OvGuideView guide)
    {
        var go = button.GameObject;
        var ownCanvas = go.GetComponent<Canvas>();
        var canvas = ownCanvas ?? go.AddComponent<Canvas>();
        var before = (canvas.OverrideSorting, canvas.SortingLayerName, canvas.SortingOrder);
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        var ownRaycaster = go.GetComponent<GraphicRaycaster>();
        var raycaster = ownRaycaster ?? go.AddComponent<GraphicRaycaster>();

        var kept = button.OnClick;
        var guided = new ButtonClickedEvent();
        var tapped = false;
        guided.AddListener(() =>
        {
            if (tapped) return;
            tapped = true;
            kept.Invoke();
            if (guide.IsAlive && !guide.isLockView) guide.Destroy();
            if (ownRaycaster is null) Remove(raycaster);
            if (ownCanvas is null) Remove(canvas);
            else (canvas.OverrideSorting, canvas.SortingLayerName, canvas.SortingOrder) = before;
            if (ReferenceEquals(button.OnClick, guided)) button.OnClick = kept;
        });
        button.OnClick = guided;
    }

    private static void Remove(Component part)
    {
        part.Enabled = false;
        GameObject.Destroy(part);
    }
}
