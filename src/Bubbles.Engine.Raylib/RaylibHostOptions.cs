namespace Bubbles.Engine.Raylib;

/// <summary>Window settings; portrait 540x960 unless told otherwise.</summary>
public sealed class RaylibHostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Bubbles";

    /// <summary>
    /// Opens the window at <see cref="Width"/> x <see cref="Height"/> only where that fits the screen, else scaled
    /// down keeping its shape (see <see cref="WindowFit"/>); off, it opens at the asked size whatever the screen.
    /// </summary>
    public bool FitToScreen { get; init; }

    /// <summary>The size the player gave the window last time (read once the window is open), or null.</summary>
    public Func<(int Width, int Height)?>? ChosenSize { get; init; }

    /// <summary>Told the new size when the player resizes the window, so the next start opens at it.</summary>
    public Action<int, int>? SizeChosen { get; init; }

    /// <summary>Closes the window after this many frames (smoke runs, screenshots).</summary>
    public long? ExitAfterFrames { get; init; }

    public long? ScreenshotAtFrame { get; init; }
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// A file where the host notes the picture files the first frame drew, so the next start decodes them while
    /// the window opens (before the scene says what it draws); none when null.
    /// </summary>
    public string? FirstFramePicturesFile { get; init; }

    /// <summary>Where start-up steps are noted (window open, scene built, first frame); none when null.</summary>
    public StartupMarks? StartupMarks { get; init; }
}
