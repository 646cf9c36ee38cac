using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Singletons;

namespace Bubbles.RewardSdk.Timing;

/// <summary>
/// The SDK's timer wheel, ticked once a frame by the SDK root object. Times are the world's unscaled
/// seconds, so SDK timers (sound recycling) keep running while the game's time scale is 0.
/// </summary>
public sealed class TimerService : LazySingleton<TimerService>
{
    public static readonly object deltaTickDicLocker = new();

    public readonly Dictionary<int, TimerEntry> deltaTickDic = [];
    public readonly List<int> dellistInUpdate = [];
    public readonly List<int> templistInUpdate = [];

    /// <summary>The engine clock at the last tick.</summary>
    public float deltaTime;

    /// <summary>The last id handed out; ids start at 1.</summary>
    public int timerid;

    /// <summary>
    /// Adds a timer that first fires after <paramref name="delay"/> seconds (or one interval when the delay
    /// is 0), then every interval; count 0 fires until removed. Returns its id, or 0 for a negative
    /// interval or count.
    /// </summary>
    public int AddTimer(Action callback, float interval, int count, float delay = 0f)
    {
        if (interval < 0f || count < 0 || float.IsNaN(interval))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "error add timer args:{0},{1}", interval, count));
            return 0;
        }
        var entry = new TimerEntry
        {
            tid = ++timerid,
            start = (delay == 0f ? interval : delay) + deltaTime,
            count = count,
            interval = interval,
            cbfunc = callback,
        };
        lock (deltaTickDicLocker) deltaTickDic[entry.tid] = entry;
        return entry.tid;
    }

    /// <summary>Removes a timer; an unknown id is ignored.</summary>
    public void RemoveTimer(int id)
    {
        lock (deltaTickDicLocker) deltaTickDic.Remove(id);
    }

    /// <summary>Fires every due timer on the current world's clock.</summary>
    public void Tick() => Tick((float)World.Current.Time.UnscaledTime);

    internal void Tick(float now)
    {
        deltaTime = now;
        if (deltaTickDic.Count == 0) return;
        dellistInUpdate.Clear();
        templistInUpdate.Clear();
        lock (deltaTickDicLocker) templistInUpdate.AddRange(deltaTickDic.Keys);
        foreach (var id in templistInUpdate)
        {
            // An entry removed by an earlier callback of this tick is skipped.
            if (!deltaTickDic.TryGetValue(id, out var entry) || entry.pause || deltaTime < entry.start) continue;
            try
            {
                entry.cbfunc?.Invoke();
            }
            catch (Exception ex)
            {
                Log.Error(ex.Message + "\n" + ex.StackTrace);
            }
            var wasLast = entry.count == 1;
            if (entry.count > 0) entry.count--;
            entry.start = deltaTime + entry.interval;
            if (wasLast) dellistInUpdate.Add(id);
        }
        lock (deltaTickDicLocker)
            foreach (var id in dellistInUpdate) deltaTickDic.Remove(id);
    }

    /// <summary>Drops every timer and starts the clock again at 0 (tests, a new world).</summary>
    internal void Clear()
    {
        lock (deltaTickDicLocker) deltaTickDic.Clear();
        deltaTime = 0f;
    }
}
