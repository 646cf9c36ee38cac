using Bubbles.Engine.Core;

namespace Bubbles.Engine.Hosting;

/// <summary>Runs a world without a window on a clock the caller steps: the host tests and tools use.</summary>
public sealed class HeadlessHost : IDisposable
{
    private float _frameSeconds;

    public HeadlessHost(World? world = null, float frameSeconds = 1f / 60f)
    {
        World = world ?? new World();
        FrameSeconds = frameSeconds;
    }

    /// <summary>Length of one stepped frame; the stall clamp never shortens it.</summary>
    public float FrameSeconds
    {
        get => _frameSeconds;
        set
        {
            _frameSeconds = value;
            World.Time.MaximumDeltaTime = Math.Max(World.Time.MaximumDeltaTime, value);
        }
    }

    public World World { get; }


    public void Step() => World.Step(FrameSeconds);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) World.Step(FrameSeconds);
    }

    /// <summary>Steps whole frames until at least this much scaled-free real time has passed.</summary>
    public void RunSeconds(double seconds)
    {
        var end = World.Time.UnscaledTime + seconds - 1e-6;
        while (World.Time.UnscaledTime < end) World.Step(FrameSeconds);
    }

    /// <summary>Steps until the condition holds; false when it did not within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var end = World.Time.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (World.Time.UnscaledTime >= end) return false;
            World.Step(FrameSeconds);
        }
        return true;
    }

    public void Dispose() => World.Dispose();
}
