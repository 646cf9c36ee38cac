using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>Overrides the size a layout group gives an element, or takes it out of layout.</summary>
public sealed class LayoutElement : Component
{
    private bool _ignore;
    private float _width = -1;
    private float _height = -1;

    /// <summary>Layout groups skip this element entirely.</summary>
    public bool IgnoreLayout { get => _ignore; set { _ignore = value; RectTransform.Touch(); } }

    /// <summary>Negative means "not set": the element's own preferred size or rectangle is used.</summary>
    public float PreferredWidth { get => _width; set { _width = value; RectTransform.Touch(); } }

    public float PreferredHeight { get => _height; set { _height = value; RectTransform.Touch(); } }

    protected override void OnEnable() => RectTransform.Touch();

    protected override void OnDisable() => RectTransform.Touch();
}
