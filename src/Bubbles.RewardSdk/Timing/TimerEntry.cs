namespace Bubbles.RewardSdk.Timing;

/// <summary>One timer of the SDK's timer wheel.</summary>
public sealed class TimerEntry
{
    public int tid;
    /// <summary>Engine seconds at which the entry fires next.</summary>
    public float start;
    /// <summary>Firings left; 0 means without end.</summary>
    public int count;
    public float interval;
    public Action? cbfunc;
    /// <summary>A paused entry does not fire.</summary>
    public bool pause;
}
