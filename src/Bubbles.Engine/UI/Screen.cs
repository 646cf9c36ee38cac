using Bubbles.Engine.Core;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>The current world's window size and safe area, in pixels.</summary>
public static class Screen
{
    private static ScreenMetrics Metrics => UISystem.Of(World.Current).Screen;

    public static int Width => Metrics.Width;

    public static int Height => Metrics.Height;

    public static Rect SafeArea => Metrics.SafeArea;
}
