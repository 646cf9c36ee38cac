using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Widgets;

/// <summary>Moves a panel's top edge below the screen's cut-outs; its bottom edge stays.</summary>
public sealed class SafeArea : Component
{
    protected override void Awake()
    {
        if (Transform is not RectTransform rect) return;
        var inset = GetSafeAreaY();
        rect.OffsetMax = new Vector2(0, -inset);
        rect.OffsetMin = Vector2.Zero;
    }

    /// <summary>Screen height minus the safe area's height, in pixels.</summary>
    public float GetSafeAreaY() => SafeAreaService.Of(World).UnsafeHeight;

    public float GetBottomY() => 0f;
}
