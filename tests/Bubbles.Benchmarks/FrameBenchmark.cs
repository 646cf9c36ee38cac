using BenchmarkDotNet.Attributes;

namespace Bubbles.Benchmarks;

/// <summary>
/// One frame of a round-sized scene without the GPU: update, routines, tweens, layout, the physics step
/// and building the draw list. Goal: under 1 ms and no allocation once warm.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private FrameScene _scene = null!;

    [GlobalSetup]
    public void Setup() => _scene = new FrameScene();

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void Frame() => _scene.Frame();
}
