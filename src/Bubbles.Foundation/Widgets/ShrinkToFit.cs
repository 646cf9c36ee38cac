using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Widgets;

/// <summary>
/// Keeps a one-line label inside its rectangle: a text wider than the label (a long translation) is drawn
/// at a smaller size instead of running out of its button.
/// </summary>
public sealed class ShrinkToFit : Component
{
    private Text? _label;
    private float _fullSize;
    private string? _fitted;

    protected override void Awake()
    {
        _label = GetComponent<Text>();
        _fullSize = _label?.FontSize ?? 0;
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var label = _label;
        if (label is null || (object?)_fitted == label.Value) return;
        _fitted = label.Value;
        label.FontSize = _fullSize;
        var width = label.RectTransform.Rect.Width;
        var needed = label.PreferredWidth;
        if (needed > width && needed > 0) label.FontSize = MathF.Floor(_fullSize * width / needed);
    }
}
