using System.Globalization;
using System.Text.Json.Nodes;

namespace Bubbles.Perf;

/// <summary>
/// A round played by the game's autoplayer with the reward server's pop-up scenes switched off, and the
/// game's own frame log read back: frame lengths (p50, p95) and texture switches a frame, for the round's
/// first 8 s and for all of it.
/// </summary>
internal static class RoundProbe
{
    private static readonly string[] PopUps =
        ["LuckyScratch", "Slot", "Checkin", "LuckyWheel", "Openbox__bubble", "Openbox__popup", "Openbox__offline", "Openbox__float"];

    public static void Run(Programs programs, VirtualScreen screen, int seconds)
    {
        var home = Directory.CreateTempSubdirectory("bubbles-perf-").FullName;
        try
        {
            var settings = Path.Combine(home, "data", "reward-server", "settings.json");
            Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
            var scenes = new JsonObject();
            foreach (var name in PopUps) scenes[name] = 0;
            File.WriteAllText(settings, new JsonObject { ["scenes"] = scenes }.ToJsonString());

            var log = Path.Combine(home, "frames.txt");
            // Start-up screen, main page and the autoplayer's first press come before the round.
            var frames = (seconds + 10) * 120;
            Console.WriteLine($"playing about {seconds} s of a round...");
            var p = Programs.Start(programs.Game, screen.Display, home,
                "--autoplay", "--frame-log", log, "--frames", frames.ToString(CultureInfo.InvariantCulture));
            if (!p.WaitForExit(TimeSpan.FromSeconds(seconds * 3 + 60))) Console.WriteLine("the game did not close; stopped");
            Programs.Stop(p);
            if (!File.Exists(log)) throw new InvalidOperationException("the game wrote no frame log");
            Report(File.ReadLines(log).Select(Parse).ToList());
        }
        finally
        {
            try { Directory.Delete(home, recursive: true); } catch (IOException) { }
        }
    }

    private static (double Ms, int Textures, bool InRound) Parse(string line)
    {
        var parts = line.Split(' ');
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2] == "1");
    }

    private static void Report(List<(double Ms, int Textures, bool InRound)> all)
    {
        var start = all.FindIndex(f => f.InRound);
        if (start < 0) throw new InvalidOperationException("no round was on the screen");
        var round = all.Skip(start).TakeWhile(f => f.InRound).ToList();
        var elapsed = 0.0;
        var early = round.TakeWhile(f => (elapsed += f.Ms) <= 8000).ToList();
        Console.WriteLine();
        Line("round, first 8 s", early);
        Line("round, whole", round);
    }

    private static void Line(string what, List<(double Ms, int Textures, bool InRound)> frames)
    {
        var ms = Summary.Of(frames.Select(f => f.Ms).ToList());
        var tex = Summary.Of(frames.Select(f => (double)f.Textures).ToList());
        var seconds = frames.Sum(f => f.Ms) / 1000.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {frames.Count} frames in {seconds:0.0} s = {frames.Count / seconds:0.0} fps; frame p50 {ms.Median:0.00} ms, p95 {ms.P95:0.00} ms, max {ms.Max:0.0} ms; texture changes a frame p50 {tex.Median:0}, p95 {tex.P95:0}, max {tex.Max:0}"));
    }
}
