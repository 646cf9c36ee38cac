/*
 * Times how long each program takes from process start until something shows on the virtual
 * screen, and reads its resident memory three seconds later. Run builds the list of programs,
 * starts each once unmeasured, then repeats them in rotating order and collects the figures by
 * program name. Once handles a single start: it waits for a blank screen, polls the shared
 * ScreenProbe, samples memory and stops the process. Report turns the samples into medians and
 * ratios. The programs share one display, so they must run strictly one after another.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bubbles.Perf;

/// <summary>
/// The game against the bare window, interleaved: for each, the time from process start to the first frame
/// that puts colour on the screen, and the resident memory 3 s after it.
/// </summary>
internal static class StartupProbe
{
    /// <param name="compare">Another build of the game (its executable), run interleaved with the two as "other".</param>
    public static void Run(Programs programs, VirtualScreen screen, int runs, string[] gameArgs, string? compare = null)
    {
        // One temporary home serves the whole session, so state written in the unmeasured start is
        // still there for the measured ones.
        var home = Directory.CreateTempSubdirectory("bubbles-perf-").FullName;
        try
        {
            // The names are keys: Report looks up "bare", "bare-native", "game" and "other" in
            // both dictionaries, so a rename here must be repeated there.
            var who = new List<(string Name, string Exe, string[] Args)>
            {
                ("bare", programs.Bare, []), ("bare-native", programs.BareNative, []), ("game", programs.Game, gameArgs),
            };
            if (compare is not null) who.Add(("other", Path.GetFullPath(compare), gameArgs));
            var first = who.ToDictionary(w => w.Name, _ => new List<double>());
            var memory = who.ToDictionary(w => w.Name, _ => new List<double>());
            using var probe = new ScreenProbe(screen.Display);
            // One unmeasured run each: the game's first start writes its server state, and the disk cache warms.
            foreach (var (_, exe, args) in who) Once(exe, screen, probe, home, args);
            for (var i = 0; i < runs; i++)
            {
                // Rotate who goes first, so none always follows another.
                for (var k = 0; k < who.Count; k++)
                {
                    // With three programs, i = 0 gives the order 0, 1, 2 and i = 1 gives 1, 2, 0.
                    var (name, exe, args) = who[(i + k) % who.Count];
                    var (ms, rss) = Once(exe, screen, probe, home, args);
                    first[name].Add(ms);
                    memory[name].Add(rss);
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  run {i + 1} {name}: first frame {ms:0} ms, resident {rss:0} MB"));
                }
            }
            Report(first, memory);
        }
        finally
        {
            // A directory that fails to delete with an IOException is left behind, so cleanup
            // neither hides an earlier exception nor spoils a finished report.
            try { Directory.Delete(home, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Throws if no frame was seen, which ends the whole session, since Run does not catch it.
    /// </summary>
    private static (double FirstFrameMs, double ResidentMb) Once(string exe, VirtualScreen screen, ScreenProbe probe, string home, params string[] args)
    {
        // The screen must be black again before the clock starts.
        var settle = Stopwatch.StartNew();
        while (probe.AnythingDrawn() && settle.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(20);
        // Started before the process is, so the cost of creating the process counts towards the
        // first frame.
        var watch = Stopwatch.StartNew();
        var p = Programs.Start(exe, screen.Display, home, args);
        try
        {
            var first = double.NaN;
            // An early exit also ends the wait, so a program that crashes at start does not use up
            // the 30 s.
            while (watch.Elapsed < TimeSpan.FromSeconds(30) && !p.HasExited)
            {
                // The time is read after the probe returns, so the figure includes the probe's own
                // call and up to one sleep of about 2 ms.
                if (probe.AnythingDrawn()) { first = watch.Elapsed.TotalMilliseconds; break; }
                Thread.Sleep(2);
            }
            // NaN still standing means the loop ended without a drawn frame, by timeout or by
            // exit.
            if (double.IsNaN(first)) throw new InvalidOperationException($"{Path.GetFileName(exe)} drew nothing in 30 s");
            Thread.Sleep(3000);
            return (first, ResidentMegabytes(p.Id));
        }
        finally
        {
            // Runs on failure too, so the program is stopped before the next one needs the screen.
            Programs.Stop(p);
        }
    }

    /// <summary>VmRSS of the process, in MB (2^20 bytes).</summary>
    public static double ResidentMegabytes(int pid)
    {
        // The kernel gives the value in kB: "VmRSS: 204800 kB" is cut after the colon, trimmed and
        // split to "204800", and divided by 1024 gives 200 MB.
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }

    /// <summary>
    /// With zero runs the lists are empty, and the summaries and ratios print as NaN instead of
    /// throwing.
    /// </summary>
    private static void Report(Dictionary<string, List<double>> first, Dictionary<string, List<double>> memory)
    {
        var bareFirst = Summary.Of(first["bare"]);
        var gameFirst = Summary.Of(first["game"]);
        var bareMem = Summary.Of(memory["bare"]);
        var gameMem = Summary.Of(memory["game"]);
        var nativeFirst = Summary.Of(first["bare-native"]);
        var nativeMem = Summary.Of(memory["bare-native"]);
        Console.WriteLine();
        Console.WriteLine($"first frame, bare window:        {bareFirst.Format("ms")}");
        Console.WriteLine($"first frame, bare window native: {nativeFirst.Format("ms")}");
        Console.WriteLine($"first frame, game (native):      {gameFirst.Format("ms")}");
        Console.WriteLine($"resident 3 s later, bare window:        {bareMem.Format("MB")}");
        Console.WriteLine($"resident 3 s later, bare window native: {nativeMem.Format("MB")}");
        Console.WriteLine($"resident 3 s later, game (native):      {gameMem.Format("MB")}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio game / bare (medians): first frame {gameFirst.Median / bareFirst.Median:0.00} (goal 1.2 or less), resident {gameMem.Median / bareMem.Median:0.00} (goal 1.3 or less)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio game / bare native (medians): first frame {gameFirst.Median / nativeFirst.Median:0.00}, resident {gameMem.Median / nativeMem.Median:0.00}"));
        // The "other" key exists only when Run was given a build to compare.
        if (!first.TryGetValue("other", out var other)) return;
        var otherFirst = Summary.Of(other);
        var otherMem = Summary.Of(memory["other"]);
        Console.WriteLine($"first frame, other build:         {otherFirst.Format("ms")}");
        Console.WriteLine($"resident 3 s later, other build: {otherMem.Format("MB")}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio other / bare (medians): first frame {otherFirst.Median / bareFirst.Median:0.00}, resident {otherMem.Median / bareMem.Median:0.00}"));
    }
}
