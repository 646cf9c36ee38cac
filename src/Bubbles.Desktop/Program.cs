using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Raylib;

namespace Bubbles.Desktop;

public static class Program
{
    /// <summary>
    /// Options: --frames N closes after N frames; --screenshot PATH [--shot-frame N] saves the window's picture;
    /// --demo opens the UI demo scene instead of the game; --foundation-demo the scene of the game's shared services;
    /// --presentation-demo the physics pile, sounds, particles and animations; --box-demo a dialog box
    /// opened and closed with its animations; --autoplay lets the round tap groups by itself.
    /// </summary>
    public static int Main(string[] args)
    {
        EngineCulture.UseInvariant();
        Log.AddSink(new ConsoleLogSink());
        using var fileLog = TryFileLog();

        var options = ParseOptions(args);
        // Worlds use the sound card when there is one and play silently when not.
        Bubbles.Engine.Raylib.Audio.RaylibAudioBackend.Install();
        using var world = new World(FilePreferences.OpenDefault());
        if (args.Contains("--demo")) Demo.DemoScene.Build(world);
        else if (args.Contains("--foundation-demo")) FoundationDemo.FoundationDemoScene.Build(world);
        else if (args.Contains("--presentation-demo")) PresentationDemo.PresentationDemoScene.Build(world);
        else if (args.Contains("--box-demo")) DevTools.BoxDemoScene.Build(world);
        else StartGame(world, args.Contains("--autoplay"));
        new RaylibHost(world, options).Run();
        return 0;
    }

    /// <summary>The game's scene; until the start-up screen and main page exist, it opens the round at once.</summary>
    private static void StartGame(World world, bool autoplay)
    {
        var scene = Game.Game.Scene.GameScene.Build(world);
        scene.Manager.GameObject.AddComponent<Game.Game.Scene.GameEntry>();
        if (autoplay) scene.Manager.GameObject.AddComponent<DevTools.AutoPlayer>();
    }

    private static FileLogSink? TryFileLog()
    {
        try
        {
            var sink = new FileLogSink(Path.Combine(AppFolders.DataDirectory, "logs", "bubbles.log"));
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file: {ex.Message}");
            return null;
        }
    }

    private static RaylibHostOptions ParseOptions(string[] args)
    {
        long? frames = null, shotFrame = null;
        string? shot = null;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--frames" when value is not null: frames = long.Parse(value, CultureInfo.InvariantCulture); i++; break;
                case "--screenshot" when value is not null: shot = value; i++; break;
                case "--shot-frame" when value is not null: shotFrame = long.Parse(value, CultureInfo.InvariantCulture); i++; break;
            }
        }
        if (shot is not null) shotFrame ??= Math.Max(1, (frames ?? 30) - 1);
        return new RaylibHostOptions { ExitAfterFrames = frames, ScreenshotPath = shot, ScreenshotAtFrame = shotFrame };
    }
}
