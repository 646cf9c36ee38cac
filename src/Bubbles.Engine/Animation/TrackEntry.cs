namespace Bubbles.Engine.Animation;

/// <summary>One animation placed on a track: playing, waiting for its delay, or queued behind another.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, ProceduralAnimation animation, bool loop, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
    }

    public int TrackIndex { get; }

    public ProceduralAnimation Animation { get; }

    public string Name => Animation.Name;

    public bool Loop { get; }

    /// <summary>
    /// Seconds before it starts. Queued behind another entry, measured from the start of that entry; first
    /// on an empty track, measured from when it was added.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds it has played.</summary>
    public float TrackTime { get; internal set; }

    public float Duration => Animation.Duration;

    /// <summary>Seconds over which it blends in over the entry it replaces.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>True once it has played through at least once.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True from when it became the playing entry until it was replaced or cleared.</summary>
    public bool HasStarted { get; internal set; }

    public bool HasEnded { get; internal set; }

    internal bool Waiting;
    private int _loopsDone;

    public event Action<TrackEntry>? Start;

    /// <summary>Raised when it plays through: once for a single play, at the end of every loop when looping.</summary>
    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    /// <summary>How many completions the played time has earned that were not yet raised.</summary>
    internal int TakeCompletions()
    {
        if (Duration <= 0f)
        {
            if (IsComplete) return 0;
            IsComplete = true;
            return 1;
        }
        var earned = (int)Math.Floor(TrackTime / Duration + 1e-5);
        if (!Loop) earned = Math.Min(earned, 1);
        var n = earned - _loopsDone;
        if (n <= 0) return 0;
        _loopsDone = earned;
        IsComplete = true;
        return n;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    /// <summary>Time inside the animation: wrapped when looping, held at the end otherwise.</summary>
    internal float AnimationTime =>
        Duration <= 0f ? 0f : Loop ? TrackTime % Duration : Math.Min(TrackTime, Duration);

    public override string ToString() => $"{Name} on track {TrackIndex} at {TrackTime:0.###} s";
}
