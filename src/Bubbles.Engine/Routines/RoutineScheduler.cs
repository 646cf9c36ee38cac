/*
 * Drives routines from start to finish: Start registers one and calls Advance at once, and Tick
 * and TickEndOfFrame call Advance again when the wait kept in Waiting is over. A live routine is
 * held both in _running, which the ticks walk, and in its owner's Routines, through which it is
 * stopped by name or all at once. Stopping or finishing sets IsDone and leaves the owner's list,
 * but the entry in _running stays until the sweep at the end of Tick, so both ticks skip done
 * routines.
 */
using System.Collections;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Routines;

/// <summary>
/// Runs the world's routines. A routine runs synchronously up to its first yield when started, then
/// resumes in the routine stage of later frames (or at the end of a frame for WaitForEndOfFrame).
/// A yielded IEnumerator runs as a nested routine; a yielded Coroutine is waited for.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Coroutine> _running = [];
    /// <summary>
    /// A buffer kept between frames; TickEndOfFrame refills it on each use.
    /// </summary>
    private readonly List<Coroutine> _endOfFrame = [];

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>
    /// Includes routines that are done but not yet swept out by Tick.
    /// </summary>
    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine, string? name)
    {
        var co = new Coroutine(owner, name);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine '{name ?? "routine"}' couldn't be started because '{owner.GameObject?.Name}' is inactive.");
            // It is done and in no list, so a routine that yields it resumes on a later tick
            // instead of hanging.
            co.IsDone = true;
            return co;
        }
        // Registered in both lists before the first step, so that code run by that step can
        // already find and stop it.
        co.Stack.Push(routine);
        (owner.Routines ??= []).Add(co);
        _running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        // Advance checks this flag after MoveNext, which lets a routine stop itself from inside
        // its own step.
        co.IsDone = true;
        co.Stack.Clear();
        co.Owner.Routines?.Remove(co);
    }

    internal void StopByName(Component owner, string name)
    {
        if (owner.Routines is null) return;
        // Iterates a copy, because Stop removes entries from the owner's list.
        foreach (var co in owner.Routines.ToArray())
            if (co.Name == name) Stop(co);
    }

    internal void StopAll(Component owner)
    {
        if (owner.Routines is null || owner.Routines.Count == 0) return;
        foreach (var co in owner.Routines.ToArray()) Stop(co);
    }

    internal void Tick()
    {
        var frame = _world.Time.FrameCount;
        // The count is fixed up front and the loop goes by index, since a step may start routines
        // that are appended to _running; those wait for the next Tick.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            // The frame check keeps a routine already stepped in this frame, for instance by
            // Start, from stepping twice.
            if (co.IsDone || co.LastStepFrame == frame) continue;
            if (co.Waiting is WaitForEndOfFrame) continue;
            if (IsReady(co)) Advance(co);
        }
        _running.RemoveAll(static c => c.IsDone);
    }

    internal void TickEndOfFrame()
    {
        if (_running.Count == 0) return;
        _endOfFrame.Clear();
        // Collected first because steps may add to _running; a routine that yields
        // WaitForEndOfFrame again is not in the collection and waits for the next call.
        foreach (var co in _running)
            if (!co.IsDone && co.Waiting is WaitForEndOfFrame) _endOfFrame.Add(co);
        foreach (var co in _endOfFrame)
        {
            // An earlier routine in this pass may have stopped this one.
            if (co.IsDone) continue;
            co.Waiting = null;
            co.LastStepFrame = -1;
            Advance(co);
        }
    }

    private bool IsReady(Coroutine co)
    {
        switch (co.Waiting)
        {
            case null: return true;
            case WaitForSeconds: return _world.Time.Time >= co.ResumeAt;
            case WaitForSecondsRealtime: return _world.Time.UnscaledTime >= co.ResumeAt;
            case WaitUntil until: return Check(co, until.Condition, true);
            case WaitWhile whileCond: return Check(co, whileCond.Condition, false);
            case WaitForTask task: return task.Task.IsCompleted;
            // Also true when the other routine was stopped or failed, so the waiter goes on in
            // those cases too.
            case Coroutine other: return other.IsDone;
            // Any other yielded object is ready at once, so it costs one tick just like null.
            default: return true;
        }
    }

    private bool Check(Coroutine co, Func<bool> condition, bool want)
    {
        try { return condition() == want; }
        catch (Exception ex)
        {
            Log.Exception(ex, $"wait condition of a routine on '{co.Owner.GameObject.Name}'");
            // A throwing condition ends its routine; returning false then keeps the caller from
            // advancing it.
            Stop(co);
            return false;
        }
    }

    private void Advance(Coroutine co)
    {
        co.LastStepFrame = _world.Time.FrameCount;
        co.Waiting = null;
        while (!co.IsDone && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"routine on '{co.Owner.GameObject?.Name}'");
                // An exception in a nested routine ends the whole stack; the outer enumerators get
                // no chance to catch it.
                Stop(co);
                return;
            }
            if (co.IsDone) return;
            if (!moved)
            {
                // The outer routine goes on in the same step, with no frame lost when a nested one
                // ends.
                co.Stack.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case WaitForSeconds s:
                    // The deadline is fixed at the yield: 0.5 seconds yielded at time 10 gives
                    // 10.5, and the first Tick at or after that resumes it.
                    co.ResumeAt = _world.Time.Time + s.Seconds;
                    break;
                case WaitForSecondsRealtime r:
                    co.ResumeAt = _world.Time.UnscaledTime + r.Seconds;
                    break;
                case WaitUntil or WaitWhile:
                    co.Waiting = yielded;
                    // A condition that already holds costs no frame; the other waits always return
                    // to the scheduler first.
                    if (IsReady(co)) { co.Waiting = null; continue; }
                    return;
            }
            co.Waiting = yielded;
            return;
        }
        if (!co.IsDone)
        {
            co.IsDone = true;
            co.Owner.Routines?.Remove(co);
        }
    }
}
