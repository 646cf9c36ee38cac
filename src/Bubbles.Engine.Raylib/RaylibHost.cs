using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// Runs a world in a real window: one world step per drawn frame, at the frame rate the world asks for (no
/// vsync). Each frame feeds the mouse and keyboard to the UI's event system, steps the world, and paints its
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

    /// <param name="prepare">
    /// Builds the world's scene on the thread pool while the window opens (the two take about as long, and the
    /// window must open on this thread); the first frame waits for it. It must not draw or touch the window.
    /// </param>
    public void Run(Action? prepare = null)
    {
        var preparing = prepare is null ? null : Task.Run(prepare);
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        // A failed preparation fails the run as it would have on this thread.
        preparing?.GetAwaiter().GetResult();
        // Escape belongs to the UI (it cancels text entry); the window closes from its close button.
        RL.SetExitKey(Raylib_cs.KeyboardKey.Null);
        var ui = Bubbles.Engine.UI.UISystem.Of(_world);
        var drawList = Bubbles.Engine.Rendering.DrawList.Of(_world);
        var renderer = _renderer = new RaylibRenderer();
        try
        {
            var focused = true;
            var minimized = false;
            var appliedRate = int.MinValue;
            long frames = 0;
            while (!RL.WindowShouldClose() && !_world.Application.QuitRequested)
            {
                var rate = _world.Time.TargetFrameRate;
                if (rate != appliedRate)
                {
                    RL.SetTargetFPS(rate > 0 ? rate : 60);
                    appliedRate = rate;
                }
                var nowFocused = RL.IsWindowFocused();
                if (nowFocused != focused) { focused = nowFocused; _world.NotifyFocus(focused); }
                var nowMinimized = RL.IsWindowMinimized();
                if (nowMinimized != minimized) { minimized = nowMinimized; _world.NotifyPause(minimized); }

                var width = RL.GetScreenWidth();
                var height = RL.GetScreenHeight();
                if (width != ui.Screen.Width || height != ui.Screen.Height) ui.Screen.Resize(width, height);
                RaylibInput.Feed(ui.Events, height);

                _world.Step(frames == 0 ? 0f : RL.GetFrameTime());
                RL.BeginDrawing();
                RL.ClearBackground(Raylib_cs.Color.Black);
                try { renderer.Render(drawList, width, height); }
                catch (Exception ex) { Log.Exception(ex, "draw list"); }
                try { Draw?.Invoke(); }
                catch (Exception ex) { Log.Exception(ex, "draw"); }
                RL.EndDrawing();
                frames++;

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
