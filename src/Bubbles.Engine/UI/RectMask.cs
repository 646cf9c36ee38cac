using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>
/// Clips its children (drawing and input) to its own rectangle. Nested masks clip to their overlap; a rotated
/// mask clips to its axis-aligned bounds on screen.
/// </summary>
public sealed class RectMask : Component
{
    protected override void Awake()
    {
        if (Transform is not RectTransform) GameObject.AddComponent<RectTransform>();
    }
}
