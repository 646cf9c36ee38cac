namespace Bubbles.Engine.Timing;

/// <summary>A pending delayed call; cancel it to drop the call.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(Action action, object? owner, string? tag, bool unscaled)
    {
        Action = action;
        Owner = owner;
        Tag = tag;
        Unscaled = unscaled;
    }

    internal Action Action { get; }
    internal object? Owner { get; }
    internal string? Tag { get; }
    internal bool Unscaled { get; }
    internal double DueAt { get; set; }
    internal float Interval { get; set; }

    public bool IsActive { get; internal set; } = true;

    public void Cancel() => IsActive = false;
}
