using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Timing;

/// <summary>
/// Delayed and repeating calls, run in the timer stage of the frame once their time has come.
/// A call whose owner object or component is gone is dropped.
/// </summary>
public sealed class TimerService
{
    private readonly World _world;
    private readonly List<TimerHandle> _timers = [];

    internal TimerService(World world) => _world = world;

    public int Count => _timers.Count;

    public TimerHandle After(float seconds, Action action, object? owner = null, bool unscaled = false, string? tag = null)
    {
        var handle = new TimerHandle(action, owner, tag, unscaled) { DueAt = Now(unscaled) + seconds };
        _timers.Add(handle);
        return handle;
    }

    public TimerHandle Every(float delay, float interval, Action action, object? owner = null, bool unscaled = false, string? tag = null)
    {
        var handle = new TimerHandle(action, owner, tag, unscaled) { DueAt = Now(unscaled) + delay, Interval = Math.Max(interval, 0.0001f) };
        _timers.Add(handle);
        return handle;
    }

    public void CancelOwned(object owner, string? tag)
    {
        foreach (var t in _timers)
            if (ReferenceEquals(t.Owner, owner) && (tag is null || t.Tag == tag)) t.IsActive = false;
    }

    public bool HasOwned(object owner, string tag)
    {
        foreach (var t in _timers)
            if (t.IsActive && ReferenceEquals(t.Owner, owner) && t.Tag == tag) return true;
        return false;
    }

    private double Now(bool unscaled) => unscaled ? _world.Time.UnscaledTime : _world.Time.Time;

    internal void Tick()
    {
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _timers[i];
            if (!t.IsActive) continue;
            if (t.Owner is not null && !GameObject.IsLive(t.Owner)) { t.IsActive = false; continue; }
            if (Now(t.Unscaled) < t.DueAt) continue;
            if (t.Interval > 0) t.DueAt += t.Interval;
            else t.IsActive = false;
            try { t.Action(); }
            catch (Exception ex) { Log.Exception(ex, "delayed call"); }
        }
        _timers.RemoveAll(static t => !t.IsActive);
    }
}
