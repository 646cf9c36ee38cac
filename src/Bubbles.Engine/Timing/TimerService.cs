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
    // Room for a busy scene from the start: growing later would allocate mid-round.
    private readonly List<TimerHandle> _timers = new(64);
    private readonly Stack<TimerHandle> _free = new(64);

    internal TimerService(World world) => _world = world;

    public int Count => _timers.Count;

    public TimerHandle After(float seconds, Action action, object? owner = null, bool unscaled = false, string? tag = null)
    {
        var handle = new TimerHandle(action, owner, tag, unscaled) { DueAt = Now(unscaled) + seconds };
        _timers.Add(handle);
        return handle;
    }

    /// <summary>
    /// A delayed call given its owner and an argument, with no handle to keep (cancel it through its owner):
    /// with a static callback it costs no allocation, as its bookkeeping is reused.
    /// </summary>
    public void AfterAndForget(float seconds, Action<object, object> action, object owner, object state, bool unscaled = false, string? tag = null)
    {
        var handle = _free.Count > 0 ? _free.Pop() : new TimerHandle(null, null, null, false) { Recyclable = true };
        handle.Set(null, owner, tag, unscaled);
        handle.SetState(action, state);
        handle.DueAt = Now(unscaled) + seconds;
        _timers.Add(handle);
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
            try { t.Invoke(); }
            catch (Exception ex) { Log.Exception(ex, "delayed call"); }
        }
        var kept = 0;
        for (var i = 0; i < _timers.Count; i++)
        {
            var t = _timers[i];
            if (t.IsActive) { _timers[kept++] = t; continue; }
            if (t.Recyclable) { t.Set(null, null, null, false); t.IsActive = false; _free.Push(t); }
        }
        _timers.RemoveRange(kept, _timers.Count - kept);
    }
}
