namespace Bubbles.Engine.Core;

/// <summary>Frame timing of one world. Scaled time drives animation; unscaled time ignores pauses.</summary>
public sealed class GameTime
{
    /// <summary>Seconds of scaled time the current frame advanced.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time the current frame advanced.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started, as of the current frame.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started, as of the current frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Number of frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplier from real to scaled time; 0 freezes scaled time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames per second the host aims for; below 1 means the host's default (60).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Longest frame step; a stall (debugger, window drag) does not fling the game forward.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Step of the fixed stage (physics).</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    internal void Advance(float realSeconds)
    {
        var dt = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * Math.Max(0f, TimeScale);
        UnscaledTime += dt;
        Time += DeltaTime;
        FrameCount++;
    }
}
