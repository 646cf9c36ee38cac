using RL = Raylib_cs.Raylib;

namespace Bubbles.Desktop;

/// <summary>
/// The word a second start gives in a window of its own when another copy of the game holds the data folder:
/// a player who started the game from a menu sees no console.
/// </summary>
internal static class FolderInUseNotice
{
    private const int Width = 540;
    private const int Height = 220;
    private const double ShownSeconds = 8;

    /// <summary>Shows the lines until the window is closed or a few seconds have passed; nothing without a display.</summary>
    public static void Show(IReadOnlyList<string> lines)
    {
        // Raylib cannot open a window without a display and ends the process when it tries.
        if (Bubbles.Engine.Raylib.DisplayCheck.Problem() is not null) return;
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(Width, Height, "Bubbles");
        if (!RL.IsWindowReady()) return;
        RL.SetTargetFPS(30);
        var until = RL.GetTime() + ShownSeconds;
        while (!RL.WindowShouldClose() && RL.GetTime() < until)
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(32, 40, 72, 255));
            var y = 40;
            foreach (var line in lines)
            {
                RL.DrawText(line, 24, y, 20, Raylib_cs.Color.RayWhite);
                y += 32;
            }
            RL.EndDrawing();
        }
        RL.CloseWindow();
    }
}
