using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>
/// How far the top and bottom of the screen are covered by cut-outs, in pixels. A desktop window has none,
/// so both are 0; a phone host would report its notch here.
/// </summary>
public sealed class SafeAreaService
{
    public float TopInset { get; set; }

    public float BottomInset { get; set; }

    /// <summary>Screen height minus the safe area's height: the whole unsafe height.</summary>
    public float UnsafeHeight => TopInset + BottomInset;

    public static SafeAreaService Of(World world) => UISystem.Of(world).Screen.Insets;
}
