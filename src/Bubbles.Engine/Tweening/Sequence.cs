/*
 * Plays child tweens and callbacks from a single clock. The building methods record start times
 * and stretch Duration; during playback ApplyFraction turns the fraction into seconds, compares it
 * with the time of the previous call and drives the children through GoTo, forward or backward.
 * Callbacks fire only on the way forward. Children leave their runner when placed, so the sequence
 * alone moves them.
 */
namespace Bubbles.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline: appended one after another, joined to the last appended,
/// or inserted at a time. The sequence plays linearly; its children keep their own eases.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _items = [];
    private readonly List<(float Time, Action Callback)> _callbacks = [];
    private readonly List<int> _passed = [];
    private float _lastAppendStart;
    /// <summary>
    /// Time of the last applied step; -1 lies before the timeline, so a callback at 0 still counts
    /// as passed on the first step.
    /// </summary>
    private float _time = -1;

    internal Sequence() => EaseType = Ease.Linear;

    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Place(Duration, tween);
    }

    /// <summary>Runs alongside the most recently appended tween.</summary>
    public Sequence Join(Tween tween) => Place(_lastAppendStart, tween);

    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0, time), tween);

    public Sequence AppendInterval(float seconds)
    {
        // A Join after an interval starts together with the interval, not after it.
        _lastAppendStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0, seconds);
        for (var i = 0; i < _items.Count; i++) _items[i] = (_items[i].Start + seconds, _items[i].Tween);
        for (var i = 0; i < _callbacks.Count; i++) _callbacks[i] = (_callbacks[i].Time + seconds, _callbacks[i].Callback);
        _lastAppendStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _callbacks.Add((Duration, callback));
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        _callbacks.Add((Math.Max(0, time), callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    private Sequence Place(float start, Tween tween)
    {
        if (tween.Parent is not null) throw new InvalidOperationException("A tween can belong to one sequence only.");
        // Left in the runner, the child would be advanced twice a frame. With Parent set it also
        // stays active after completing, so loops can replay it.
        tween.Runner?.Detach(tween);
        tween.Runner = null;
        tween.Parent = this;
        _items.Add((start, tween));
        // Only ever grows: a 2 second tween inserted at 0.5 into a 1 second sequence makes it 2.5
        // seconds long.
        Duration = Math.Max(Duration, start + tween.SpanInSequence);
        return this;
    }

    /// <summary>
    /// Nothing to read here: each child captures its own start when GoTo first takes it past its
    /// delay.
    /// </summary>
    protected override void CaptureStart() { }

    protected override void ApplyFraction(float fraction)
    {
        var time = fraction * Duration;
        var previous = _time;
        if (time < previous && LoopType == LoopType.Restart && Loops != 1)
        {
            // A restarting loop: wind the children back to their start, then play forward from 0.
            Backward(0, previous);
            previous = -1;
        }
        if (time >= previous)
        {
            // Each callback passed fires in time order, with the tweens placed where they stand at its time.
            _passed.Clear();
            for (var i = 0; i < _callbacks.Count; i++)
            {
                var at = _callbacks[i].Time;
                // The window excludes previous and includes time, so going from 0.4 to 1 fires a
                // callback at 1 but does not repeat one at 0.4.
                if (at > previous && at <= time || (previous < 0 && at == 0 && time >= 0)) _passed.Add(i);
            }
            // List.Sort is not stable, so equal times fall back to the order in which callbacks
            // were added.
            if (_passed.Count > 1) _passed.Sort((a, b) => _callbacks[a].Time != _callbacks[b].Time ? _callbacks[a].Time.CompareTo(_callbacks[b].Time) : a.CompareTo(b));
            foreach (var i in _passed)
            {
                var (at, callback) = _callbacks[i];
                Forward(at, previous);
                previous = at;
                Safe(callback, "sequence");
            }
            Forward(time, previous);
        }
        else
        {
            Backward(time, previous);
        }
        _time = time;
    }

    private void Forward(float time, float previous)
    {
        foreach (var (start, tween) in _items)
        {
            if (time < start && previous < start) continue;
            if (!tween.IsActive) continue;
            // The cap lands a child exactly on its end when a long frame steps past it.
            tween.GoTo(Math.Min(time - start, tween.SpanInSequence));
        }
    }

    private void Backward(float time, float previous)
    {
        // Runs last to first so that, where children drive the same value, the earliest one writes
        // last and its start value stands.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _items[i];
            if (!tween.IsActive || previous < start) continue;
            tween.GoTo(Math.Max(0, time - start));
        }
    }

    internal void ResetTimeline() => _time = -1;
}
