/*
 * Plays the game in a temporary home folder, waits for it to exit and prints statistics from the
 * frame log it leaves there. Run writes the settings before starting the game, then has Parse turn
 * each log line into a Frame. Report cuts out the first unbroken stretch of round frames and
 * summarises it. The log lies inside the home folder, so all reading ends before the finally block
 * deletes it.
 */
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
            // For 30 s the game is asked for 4800 frames, 40 s at 120 fps, and gets 150 s to draw
            // them, so it may fall to 32 fps before it is stopped. After a timeout the frames
            // logged so far are still reported.
            if (!p.WaitForExit(TimeSpan.FromSeconds(seconds * 3 + 60))) Console.WriteLine("the game did not close; stopped");
            Programs.Stop(p);
            if (!File.Exists(log)) throw new InvalidOperationException("the game wrote no frame log");
            Report(File.ReadLines(log).Select(Parse).ToList());
        }
        finally
        {
            // A folder that cannot be deleted is left behind, so that it neither fails a finished
            // run nor hides an earlier exception.
            try { Directory.Delete(home, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// PresentMs belongs to the frame before the one on its line, as the report's wording says.
    /// </summary>
    private readonly record struct Frame(double Ms, int Textures, bool InRound, double StepMs, double PaintMs, int Collections, double PresentMs);

    private static Frame Parse(string line)
    {
        var parts = line.Split(' ');
        // The first three fields must be there, or parsing throws. A missing time becomes NaN and
        // a missing collection count 0, so shorter lines still load.
        double At(int i) => i < parts.Length ? double.Parse(parts[i], CultureInfo.InvariantCulture) : double.NaN;
        return new Frame(At(0), int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2] == "1", At(3), At(4), parts.Length > 5 ? int.Parse(parts[5], CultureInfo.InvariantCulture) : 0, At(6));
    }

    private static void Report(List<Frame> all)
    {
        var start = all.FindIndex(f => f.InRound);
        if (start < 0) throw new InvalidOperationException("no round was on the screen");
        // Frames stop at the first one outside the round; a later round in the same log is
        // ignored.
        var round = all.Skip(start).TakeWhile(f => f.InRound).ToList();
        var elapsed = 0.0;
        // The running total changes inside the predicate, so the sequence must be walked just
        // once, which ToList does. With 10 ms frames it keeps 800; the next would make 8010.
        var early = round.TakeWhile(f => (elapsed += f.Ms) <= 8000).ToList();
        Console.WriteLine();
        Line("round, first 8 s", early);
        Line("round, whole", round);
        // Where the long frames' time went: the game's own work, or the wait for the next frame.
        var step = Summary.Of(round.Select(f => f.StepMs).ToList());
        var paint = Summary.Of(round.Select(f => f.PaintMs).ToList());
        var present = Summary.Of(round.Select(f => f.PresentMs).ToList());
        // At 120 fps a frame lasts 8.33 ms, so 9 ms leaves out slight jitter.
        var slow = round.Where(f => f.Ms > 9.0).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"round, work: step p50 {step.Median:0.00} ms, p95 {step.P95:0.00} ms; paint p50 {paint.Median:0.00} ms, p95 {paint.P95:0.00} ms; to the screen p50 {present.Median:0.00} ms, p95 {present.P95:0.00} ms; {round.Sum(f => f.Collections)} collections"));
        // Average throws on an empty list, so a round without slow frames skips this line.
        if (slow.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round, frames over 9 ms: {slow.Count}; their step {slow.Average(f => f.StepMs):0.00} ms, paint {slow.Average(f => f.PaintMs):0.00} ms and the frame before to the screen {slow.Average(f => f.PresentMs):0.00} ms on average, {slow.Count(f => f.Collections > 0)} with a collection"));
    }

    private static void Line(string what, List<Frame> frames)
    {
        var ms = Summary.Of(frames.Select(f => f.Ms).ToList());
        var tex = Summary.Of(frames.Select(f => (double)f.Textures).ToList());
        // The rate is frames over total time, not a mean of single rates: frames of 10 and 30 ms
        // give 2 / 0.04 = 50 fps, not 66.7.
        var seconds = frames.Sum(f => f.Ms) / 1000.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {frames.Count} frames in {seconds:0.0} s = {frames.Count / seconds:0.0} fps; frame p50 {ms.Median:0.00} ms, p95 {ms.P95:0.00} ms, max {ms.Max:0.0} ms; texture changes a frame p50 {tex.Median:0}, p95 {tex.P95:0}, max {tex.Max:0}"));
    }
}
