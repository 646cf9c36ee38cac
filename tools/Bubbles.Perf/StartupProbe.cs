using System.Diagnostics;
using System.Globalization;

namespace Bubbles.Perf;

/// <summary>
/// The game against the bare window, interleaved: for each, the time from process start to the first frame
/// that puts colour on the screen, and the resident memory 3 s after it.
/// </summary>
internal static class StartupProbe
{
    public static void Run(Programs programs, VirtualScreen screen, int runs, string[] gameArgs)
    {
        var home = Directory.CreateTempSubdirectory("bubbles-perf-").FullName;
        try
        {
            var first = new Dictionary<string, List<double>> { ["bare"] = [], ["game"] = [] };
            var memory = new Dictionary<string, List<double>> { ["bare"] = [], ["game"] = [] };
            using var probe = new ScreenProbe(screen.Display);
            // One unmeasured run each: the game's first start writes its server state, and the disk cache warms.
            Once(programs.Bare, screen, probe, home);
            Once(programs.Game, screen, probe, home, gameArgs);
            for (var i = 0; i < runs; i++)
            {
                // Alternate who goes first, so neither always follows the other.
                var order = i % 2 == 0 ? new[] { "bare", "game" } : ["game", "bare"];
                foreach (var who in order)
                {
                    var (ms, rss) = who == "game" ? Once(programs.Game, screen, probe, home, gameArgs) : Once(programs.Bare, screen, probe, home);
                    first[who].Add(ms);
                    memory[who].Add(rss);
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  run {i + 1} {who}: first frame {ms:0} ms, resident {rss:0} MB"));
                }
            }
            Report(first, memory);
        }
        finally
        {
            try { Directory.Delete(home, recursive: true); } catch (IOException) { }
        }
    }

    private static (double FirstFrameMs, double ResidentMb) Once(string exe, VirtualScreen screen, ScreenProbe probe, string home, params string[] args)
    {
        // The screen must be black again before the clock starts.
        var settle = Stopwatch.StartNew();
        while (probe.AnythingDrawn() && settle.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(20);
        var watch = Stopwatch.StartNew();
        var p = Programs.Start(exe, screen.Display, home, args);
        try
        {
            var first = double.NaN;
            while (watch.Elapsed < TimeSpan.FromSeconds(30) && !p.HasExited)
            {
                if (probe.AnythingDrawn()) { first = watch.Elapsed.TotalMilliseconds; break; }
                Thread.Sleep(2);
            }
            if (double.IsNaN(first)) throw new InvalidOperationException($"{Path.GetFileName(exe)} drew nothing in 30 s");
            Thread.Sleep(3000);
            return (first, ResidentMegabytes(p.Id));
        }
        finally
        {
            Programs.Stop(p);
        }
    }

    /// <summary>VmRSS of the process, in MB (2^20 bytes).</summary>
    public static double ResidentMegabytes(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }

    private static void Report(Dictionary<string, List<double>> first, Dictionary<string, List<double>> memory)
    {
        var bareFirst = Summary.Of(first["bare"]);
        var gameFirst = Summary.Of(first["game"]);
        var bareMem = Summary.Of(memory["bare"]);
        var gameMem = Summary.Of(memory["game"]);
        Console.WriteLine();
        Console.WriteLine($"first frame, bare window: {bareFirst.Format("ms")}");
        Console.WriteLine($"first frame, game:        {gameFirst.Format("ms")}");
        Console.WriteLine($"resident 3 s later, bare window: {bareMem.Format("MB")}");
        Console.WriteLine($"resident 3 s later, game:        {gameMem.Format("MB")}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio game / bare (medians): first frame {gameFirst.Median / bareFirst.Median:0.00} (goal 1.5 or less), resident {gameMem.Median / bareMem.Median:0.00} (goal 1.3 or less)"));
    }
}
