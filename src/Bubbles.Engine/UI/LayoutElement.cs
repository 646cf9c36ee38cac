using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>Overrides the size a layout group gives an element, or takes it out of layout.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Layout groups skip this element entirely.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Negative means "not set": the element's own preferred size or rectangle is used.</summary>
    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;
}
