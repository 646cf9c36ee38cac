using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.RewardSdk.LogConsole;

/// <summary>
/// Keeps the console's rows scrolled to the newest one, until the reader drags away from the bottom;
/// dragging back to the bottom follows again.
/// </summary>
internal sealed class LogFollow : Component
{
    /// <summary>How close to the bottom (as a share of the scroll range) still counts as at the bottom.</summary>
    public const float BottomSlack = 0.02f;

    public ScrollRect? scroll;

    public bool following = true;

    private float _lastHeight = float.NaN;

    protected override void LateUpdate()
    {
        if (scroll?.Content is not { } content || scroll.Viewport is not { } view) return;
        var height = content.Rect.Height;
        if (height <= view.Rect.Height)
        {
            // Everything fits: the next row that does not will be followed.
            following = true;
        }
        else if (scroll.IsDragging || height == _lastHeight)
        {
            // Only the reader moves the rows while no row comes: follow again once back at the bottom.
            following = scroll.VerticalNormalizedPosition <= BottomSlack;
        }
        else if (following)
        {
            scroll.VerticalNormalizedPosition = 0f;
        }
        _lastHeight = height;
    }
}
