using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Bubbles.Benchmarks;

public static class Program
{
    /// <summary>"quick-frame [N]" times N frames of the frame scene in-process (a fast check); anything else goes to BenchmarkDotNet.</summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "quick-frame")
        {
            QuickFrame(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5000);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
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
