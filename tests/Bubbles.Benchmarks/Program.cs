using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Bubbles.Benchmarks;

public static class Program
{
    /// <summary>
    /// "quick-frame [N]" times N frames of the frame scene in-process (a fast check), "quick-round [N]" N taps of
    /// the round with their frames; anything else goes to BenchmarkDotNet.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "quick-round")
        {
            QuickRound(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 40);
            return;
        }
        if (args.Length > 0 && args[0] == "quick-frame")
        {
            QuickFrame(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5000);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    /// <summary>Warm frames and tapped frames of the round, timed and weighed apart; the group search is left out.</summary>
    private static void QuickRound(int taps)
    {
        var round = new RoundFrameBenchmark();
        round.Setup();
        try
        {
            // Warm frames on the settled board first: after taps the pile moves for a while.
            round.WarmFrame();
            var warm = Measure(() => round.WarmFrame(), taps);
            for (var i = 0; i < 10; i++) { round.FindGroup(); round.TappedFrames(); }
            long tappedTicks = 0, tappedBytes = 0;
            for (var i = 0; i < taps; i++)
            {
                round.FindGroup();
                var (ticks, bytes) = Measure(() => round.TappedFrames(), 1);
                tappedTicks += ticks;
                tappedBytes += bytes;
            }
            var frames = (double)taps * RoundFrameBenchmark.FramesPerTap;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"warm frame: {Stopwatch.GetElapsedTime(0, warm.Ticks).TotalMilliseconds * 1000 / frames:0.0} us, {warm.Bytes / frames:0.0} bytes; " +
                $"frames after a tap: {Stopwatch.GetElapsedTime(0, tappedTicks).TotalMilliseconds * 1000 / frames:0.0} us, {tappedBytes / frames:0.0} bytes a frame"));
        }
        finally
        {
            round.Cleanup();
        }
    }

    private static (long Ticks, long Bytes) Measure(Action run, int times)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < times; i++) run();
        return (Stopwatch.GetTimestamp() - start, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    private static void QuickFrame(int frames)
    {
        using var scene = new FrameScene();
        for (var i = 0; i < 600; i++) scene.Frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) scene.Frame();
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames: {watch.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us/frame, {(double)bytes / frames:0.0} bytes/frame; " +
            $"{scene.Physics.BodyCount} bodies, {scene.Draw.Commands.Length} draw commands in {scene.Draw.Batches.Length} batches"));
    }
}
