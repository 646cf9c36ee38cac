using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Storage;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// Runs a world in a real window: one world step per drawn frame, at the frame rate the world asks for (no
/// vsync), paced by <see cref="FramePacer"/>. Each frame feeds the mouse and keyboard to the UI's event system, steps the world, and paints its
/// draw list letterboxed into the window. Closing the window runs the quit hooks and writes the preferences.
/// </summary>
public sealed class RaylibHost
{
    private readonly World _world;
    private readonly RaylibHostOptions _options;

    public RaylibHost(World world, RaylibHostOptions? options = null)
    {
        _world = world;
        _options = options ?? new RaylibHostOptions();
    }

    private RaylibRenderer? _renderer;

    /// <summary>Called once a frame inside the drawing block, after the world stepped.</summary>
    public event Action? Draw;

    /// <summary>Texture switches of the last painted frame (the frame-rate probe reads it).</summary>
    public int TextureChanges => _renderer?.TextureChanges ?? 0;

    /// <summary>How long this frame's world step took, in milliseconds (the frame-rate probe reads it).</summary>
    public double StepMilliseconds { get; private set; }

    /// <summary>How long painting this frame's draw list took, in milliseconds, up to the <see cref="Draw"/> call.</summary>
    public double PaintMilliseconds { get; private set; }

    /// <summary>How long handing the last frame to the screen took (the GL driver's drawing and the swap), in milliseconds.</summary>
    public double PresentMilliseconds { get; private set; }

    /// <param name="prepare">
    /// Builds the world's scene on the thread pool while the window opens (the window must open on this thread,
    /// and opening it is mostly waiting); it must not draw or touch the window. The world's first step (the
    /// scene's Awake and Start, its layout and draw list) and decoding what that frame draws run there too, so
    /// the first frame only uploads and paints. The world is stepped by one thread at a time: the pool's until
    /// the window is open, this one's after.
    /// </param>
    public void Run(Action? prepare = null)
    {
        var marks = _options.StartupMarks;
        marks?.Mark("run");
        _ = Task.Run(GlyphAtlases.WarmRasteriser);
        var ui = Bubbles.Engine.UI.UISystem.Of(_world);
        var drawList = Bubbles.Engine.Rendering.DrawList.Of(_world);
        var renderer = _renderer = new RaylibRenderer();
        var firstPictures = ReadFirstFramePictures();
        if (firstPictures.Count > 0) renderer.DecodeFilesAhead(firstPictures);
        var firstStep = prepare is null ? null : Task.Run(() =>
        {
            prepare();
            marks?.Mark("scene built");
            // The window is asked for at this size; should it open at another, the first frame steps again.
            ui.Screen.Resize(_options.Width, _options.Height);
            _world.Step(0f);
            marks?.Mark("first step");
            renderer.Prefetch(drawList, _options.Width, _options.Height);
            marks?.Mark("first frame decoded");
        });
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        // The screen's size is known only once the window layer runs: a window to be fitted opens hidden.
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | (_options.FitToScreen ? Raylib_cs.ConfigFlags.HiddenWindow : 0));
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window did not open: " + (DisplayCheck.Problem() ?? "the graphics driver refused it"));
        var opened = _options.FitToScreen ? FitToScreen() : (_options.Width, _options.Height);
        marks?.Mark("window open");
        renderer.PrepareGpu();
        // A failed preparation fails the run as it would have on this thread.
        firstStep?.GetAwaiter().GetResult();
        // Stepping made the pool's thread the one that delivers log lines; from now on it is this one.
        Log.SetMainThread();
        Log.DrainPending();
        // Escape belongs to the UI (it cancels text entry); the window closes from its close button.
        RL.SetExitKey(Raylib_cs.KeyboardKey.Null);
        try
        {
            var focused = true;
            var minimized = false;
            long frames = 0;
            // The host paces frames itself (raylib's own wait is off): see FramePacer.
            RL.SetTargetFPS(0);
            var pacer = new FramePacer();
            while (!RL.WindowShouldClose() && !_world.Application.QuitRequested)
            {
                var rate = _world.Time.TargetFrameRate;
                var frameSeconds = pacer.BeginFrame(rate > 0 ? rate : 60);
                var nowFocused = RL.IsWindowFocused();
                if (nowFocused != focused) { focused = nowFocused; _world.NotifyFocus(focused); }
                var nowMinimized = RL.IsWindowMinimized();
                if (nowMinimized != minimized) { minimized = nowMinimized; _world.NotifyPause(minimized); }

                var width = RL.GetScreenWidth();
                var height = RL.GetScreenHeight();
                var resized = width != ui.Screen.Width || height != ui.Screen.Height;
                if (resized) ui.Screen.Resize(width, height);
                // Any size but the one the window was opened at is the player's choice.
                if (resized && frames > 0 && (width, height) != opened && !minimized) _options.SizeChosen?.Invoke(width, height);
                RaylibInput.Feed(ui.Events, height);

                // The first frame was stepped beside the opening window, unless the window came out another size.
                var stepping = System.Diagnostics.Stopwatch.GetTimestamp();
                if (frames > 0) _world.Step(frameSeconds);
                else if (firstStep is null || resized) _world.Step(0f);
                var painting = System.Diagnostics.Stopwatch.GetTimestamp();
                StepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(stepping, painting).TotalMilliseconds;
                RL.BeginDrawing();
                RL.ClearBackground(Raylib_cs.Color.Black);
                try { renderer.Render(drawList, width, height); }
                catch (Exception ex) { Log.Exception(ex, "draw list"); }
                PaintMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(painting).TotalMilliseconds;
                try { Draw?.Invoke(); }
                catch (Exception ex) { Log.Exception(ex, "draw"); }
                if (frames == 0) marks?.Mark("first frame painted");
                var presenting = System.Diagnostics.Stopwatch.GetTimestamp();
                RL.EndDrawing();
                PresentMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(presenting).TotalMilliseconds;
                pacer.WaitForNextFrame();
                frames++;
                if (frames == 1)
                {
                    marks?.Mark("first frame submitted");
                    marks?.Write();
                    NoteFirstFramePictures(renderer.EndNotingFiles());
                }

                if (_options.ScreenshotAtFrame is { } shotFrame && frames == shotFrame && _options.ScreenshotPath is { } path)
                    SaveScreenshot(path);
                if (_options.ExitAfterFrames is { } limit && frames >= limit) break;
            }
            _world.NotifyQuit();
        }
        finally
        {
            renderer.Dispose();
            RL.CloseWindow();
        }
    }

    /// <summary>Sizes and centres the hidden window on its screen, then shows it.</summary>
    private (int Width, int Height) FitToScreen()
    {
        (int Width, int Height)? chosen = null;
        try { chosen = _options.ChosenSize?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex, "window size chosen last time"); }
        var monitor = RL.GetCurrentMonitor();
        var screenWidth = RL.GetMonitorWidth(monitor);
        var screenHeight = RL.GetMonitorHeight(monitor);
        var (width, height) = WindowFit.Size(_options.Width, _options.Height, screenWidth, screenHeight, chosen);
        if (width != RL.GetScreenWidth() || height != RL.GetScreenHeight()) RL.SetWindowSize(width, height);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = RL.GetMonitorPosition(monitor);
            var (x, y) = WindowFit.Position(width, height, screenWidth, screenHeight);
            RL.SetWindowPosition((int)origin.X + x, (int)origin.Y + y);
        }
        RL.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        return (width, height);
    }

    // At most this many pictures are decoded ahead: a start-up screen draws a few.
    private const int FirstPicturesKept = 16;

    /// <summary>The picture files the last start's first frame drew, as noted; files that are gone are left out.</summary>
    private List<string> ReadFirstFramePictures()
    {
        if (_options.FirstFramePicturesFile is not { } file) return [];
        try
        {
            if (!File.Exists(file)) return [];
            OwnerOnlyFiles.NarrowFile(file);
            _firstPicturesNoted = File.ReadLines(file).Take(FirstPicturesKept + 1).ToList();
            // Only names of pictures that exist: whatever else the file holds is ignored (and written over).
            return _firstPicturesNoted.Take(FirstPicturesKept)
                .Where(f => Path.IsPathFullyQualified(f) && f.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && File.Exists(f))
                .ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"first frame's pictures not read ahead: {ex.Message}");
            return [];
        }
    }

    private List<string> _firstPicturesNoted = [];

    private void NoteFirstFramePictures(IReadOnlyList<string> drawn)
    {
        if (_options.FirstFramePicturesFile is not { } file) return;
        var kept = drawn.Distinct(StringComparer.Ordinal).Take(FirstPicturesKept).ToList();
        if (kept.SequenceEqual(_firstPicturesNoted, StringComparer.Ordinal)) return;
        try
        {
            OwnerOnlyFiles.EnsureFolder(Path.GetDirectoryName(Path.GetFullPath(file))!);
            // Whole or not at all: a full disk leaves the last start's list, not half of this one.
            OwnerOnlyFiles.WriteAtomically(file, System.Text.Encoding.UTF8.GetBytes(string.Concat(kept.Select(k => k + "\n"))));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"first frame's pictures not noted: {ex.Message}");
        }
    }

    /// <summary>Writes the window's current picture; raylib writes into the working folder, so move it after.</summary>
    public static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var name = "bubbles-shot-" + Environment.ProcessId + ".png";
        RL.TakeScreenshot(name);
        var written = Path.Combine(Environment.CurrentDirectory, name);
        if (!File.Exists(written)) { Log.Warning("Screenshot was not written."); return; }
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.Move(written, full, overwrite: true);
        Log.Info($"Screenshot saved to {full}");
    }
}
