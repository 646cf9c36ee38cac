namespace Bubbles.Engine.Raylib;

/// <summary>The window's size on a given screen: the asked size where it fits, else scaled down keeping its shape.</summary>
public static class WindowFit
{
    /// <summary>Room kept free below and above the window for a panel and the title bar a window manager adds.</summary>
    public const int ScreenMargin = 64;

    /// <summary>A chosen size below this on either side is not a size a player chose (a minimised or odd window).</summary>
    public const int SmallestSide = 120;

    /// <param name="chosen">The size the player last gave the window, if any; it wins where it fits.</param>
    public static (int Width, int Height) Size(int width, int height, int screenWidth, int screenHeight, (int Width, int Height)? chosen)
    {
        var (w, h) = chosen is { Width: >= SmallestSide, Height: >= SmallestSide } c ? c : (width, height);
        if (screenWidth <= 0 || screenHeight <= 0) return (w, h);
        var roomHeight = Math.Max(SmallestSide, screenHeight - ScreenMargin);
        var scale = Math.Min(1.0, Math.Min((double)screenWidth / w, (double)roomHeight / h));
        return scale >= 1.0 ? (w, h) : ((int)Math.Round(w * scale), (int)Math.Round(h * scale));
    }

    /// <summary>The top-left corner that centres a window of this size on the screen (never above or left of it).</summary>
    public static (int X, int Y) Position(int width, int height, int screenWidth, int screenHeight) =>
        (Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
}
