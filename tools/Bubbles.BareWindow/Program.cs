using RL = Raylib_cs.Raylib;

namespace Bubbles.BareWindow;

/// <summary>
/// Opens a window as the game does (540 x 960, resizable, 120 fps, the same clear colour) and draws one text
/// until closed, or for --frames N frames.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var at = Array.IndexOf(args, "--frames");
        long limit = at >= 0 && at + 1 < args.Length ? long.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture) : long.MaxValue;
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
        RL.InitWindow(540, 960, "Bare window");
        RL.SetTargetFPS(120);
        for (long frame = 0; frame < limit && !RL.WindowShouldClose(); frame++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(18, 22, 40, 255));
            RL.DrawText("Bubbles", 190, 460, 40, Raylib_cs.Color.White);
            RL.EndDrawing();
        }
        RL.CloseWindow();
        return 0;
    }
}
