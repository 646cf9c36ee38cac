/*
 * Holds one delayed call as mutable state that the timer service reads on its tick. Cancelling
 * only clears a flag; the entry leaves the service's list when a tick next compacts it.
 */
namespace Bubbles.Engine.Timing;

/// <summary>A pending delayed call; cancel it to drop the call.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(Action? action, object? owner, string? tag, bool unscaled) => Set(action, owner, tag, unscaled);

    internal Action? Action { get; private set; }
    internal Action<object, object>? StateAction { get; private set; }
    internal object? State { get; private set; }
    internal object? Owner { get; private set; }
    internal string? Tag { get; private set; }
    internal bool Unscaled { get; private set; }
    internal double DueAt { get; set; }
    internal float Interval { get; set; }

    /// <summary>Handed to nobody, so the service may reuse it once it has run.</summary>
    internal bool Recyclable { get; set; }

    public bool IsActive { get; internal set; } = true;

    public void Cancel() => IsActive = false;

    /// <summary>
    /// Leaves DueAt and Recyclable untouched and drops any state callback, so a reused handle needs
    /// SetState after this call and a fresh DueAt.
    /// </summary>
    internal void Set(Action? action, object? owner, string? tag, bool unscaled)
    {
        Action = action;
        StateAction = null;
        State = null;
        Owner = owner;
        Tag = tag;
        Unscaled = unscaled;
        Interval = 0;
        IsActive = true;
    }

    internal void SetState(Action<object, object> action, object state)
    {
        StateAction = action;
        State = state;
    }

    internal void Invoke()
    {
        // The state callback wins and gets the owner as its first argument.
        if (StateAction is not null) StateAction(Owner!, State!);
        else Action?.Invoke();
    }
}
