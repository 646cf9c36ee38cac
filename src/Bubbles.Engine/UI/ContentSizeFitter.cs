/*
 * Resizes an element, per axis, to the preferred size reported by another component on the same
 * object. While enabled it is registered with the world's UISystem; CalculateLayout picks the
 * source and applies the size, which leaves SetLayout nothing to do.
 */
using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>Sizes its element to the preferred size of what is on it (a text, or a layout group), per axis.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    protected override void Awake()
    {
        if (Transform is not Bubbles.Engine.UI.RectTransform) GameObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => UISystem.Of(World).RegisterLayout(this);

    protected override void OnDisable() => UISystem.Of(World).UnregisterLayout(this);

    public void CalculateLayout()
    {
        var rt = (RectTransform)Transform;
        ILayoutElement? source = null;
        var components = GameObject.Components;
        // An active layout group wins even over an element found before it, and is recalculated
        // first so its preferred size is current. Otherwise the first active layout element that
        // is not an Image is used.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is LayoutGroup g && g.IsActiveAndEnabled) { g.CalculateLayout(); source = g; break; }
            if (c is ILayoutElement e && c.IsActiveAndEnabled && c is not Image) source ??= e;
        }
        if (source is null) return;
        if (HorizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(Axis.Horizontal, source.PreferredWidth);
        if (VerticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(Axis.Vertical, source.PreferredHeight);
    }

    public void SetLayout() { }
}
