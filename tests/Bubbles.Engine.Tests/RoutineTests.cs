/*
 * Checks when routines and delayed calls run, and what ends them. Runner's iterators write to
 * Steps as they pass each point, and the tests compare that list after stepping the host by frames
 * of a known length. A TestWorld is created before any GameObject, whose constructor is handed no
 * world. The tests share the "World" collection, so xUnit does not run them in parallel with each
 * other.
 */
using System.Collections;
using Bubbles.Engine.Core;
using Bubbles.Engine.Routines;

namespace Bubbles.Engine.Tests;

[Collection("World")]
public class RoutineTests
{
    private sealed class Runner : Component
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// Never finishes by itself; only stopping it or losing its owner ends it.
        /// </summary>
        public IEnumerator Ticker()
        {
            for (var i = 0; ; i++)
            {
                Steps.Add($"tick{i}");
                yield return new WaitForSeconds(1f);
            }
        }

        public IEnumerator WithArg(float wait)
        {
            Steps.Add("begin");
            yield return new WaitForSeconds(wait);
            Steps.Add("end");
        }

        /// <summary>
        /// Yields a bare iterator rather than a started Coroutine, so Inner runs as part of this
        /// same routine.
        /// </summary>
        public IEnumerator Nested()
        {
            Steps.Add("outer");
            yield return Inner();
            Steps.Add("outer-done");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return null;
            Steps.Add("inner-done");
        }

        public IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            Steps.Add($"eof{World.Time.FrameCount}");
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_on_time()
    {
        using var w = new TestWorld(0.1f);
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine("WithArg", 0.5f);
        Assert.Equal(["begin"], r.Steps);
        // Four frames of 0.1 s make 0.4 s, short of the 0.5 s wait; the fifth reaches it.
        w.Host.RunFrames(4);
        Assert.Equal(["begin"], r.Steps);
        w.Host.RunFrames(1);
        Assert.Equal(["begin", "end"], r.Steps);
    }

    [Fact]
    public void Deactivating_the_owner_ends_its_routines()
    {
        using var w = new TestWorld(0.5f);
        var go = new GameObject("r");
        var r = go.AddComponent<Runner>();
        r.StartCoroutine(r.Ticker());
        // Two frames of 0.5 s complete one wait, which adds tick1 to the tick0 from the start.
        w.Host.RunFrames(2);
        Assert.Equal(["tick0", "tick1"], r.Steps);
        go.SetActive(false);
        go.SetActive(true);
        // Three more seconds would add further ticks if switching the object back on revived the
        // routine.
        w.Host.RunFrames(6);
        Assert.Equal(["tick0", "tick1"], r.Steps);
        Assert.Equal(0, w.World.Routines.Count);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_routines_running()
    {
        using var w = new TestWorld(0.5f);
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Ticker());
        r.Enabled = false;
        w.Host.RunFrames(2);
        Assert.Equal(["tick0", "tick1"], r.Steps);
    }

    [Fact]
    public void Stop_by_name_stops_only_that_routine_and_it_can_restart()
    {
        using var w = new TestWorld(0.5f);
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine("Ticker");
        r.StartCoroutine("WithArg", 3f);
        r.StopCoroutine("Ticker");
        // Four seconds are enough for the 3 s wait to end, and would have shown later ticks had
        // the stop missed Ticker.
        w.Host.RunSeconds(4);
        Assert.Equal(["tick0", "begin", "end"], r.Steps);
        // Starting by name again makes a fresh iterator, so counting begins at tick0 instead of
        // going on to tick1.
        r.StartCoroutine("Ticker");
        Assert.Equal("tick0", r.Steps[^1]);
    }

    [Fact]
    public void Nested_routines_and_end_of_frame()
    {
        using var w = new TestWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Nested());
        Assert.Equal(["outer", "inner"], r.Steps);
        // One step finishes Inner and carries on with the outer body in the same frame; no extra
        // frame is spent on returning from a nested iterator.
        w.Host.Step();
        Assert.Equal(["outer", "inner", "inner-done", "outer-done"], r.Steps);
        r.Steps.Clear();
        r.StartCoroutine(r.EndOfFrame());
        w.Host.Step();
        // The frame number noted by the routine matches the one read after the step, so it resumed
        // within that frame.
        Assert.Equal([$"eof{w.World.Time.FrameCount}"], r.Steps);
    }

    [Fact]
    public void Wait_until_a_condition_and_a_task()
    {
        using var w = new TestWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        var flag = false;
        var tcs = new TaskCompletionSource();
        var done = new List<string>();
        r.StartCoroutine(Body());
        w.Host.RunFrames(3);
        Assert.Empty(done);
        flag = true;
        w.Host.Step();
        Assert.Equal(["cond"], done);
        // The routine only began waiting on the task in the previous step, and completing the task
        // does not resume it by itself: the next step does.
        tcs.SetResult();
        w.Host.Step();
        Assert.Equal(["cond", "task"], done);

        IEnumerator Body()
        {
            yield return new WaitUntil(() => flag);
            done.Add("cond");
            yield return new WaitForTask(tcs.Task);
            done.Add("task");
        }
    }

    [Fact]
    public void Delayed_calls_fire_once_and_die_with_their_owner()
    {
        using var w = new TestWorld(0.1f);
        var go = new GameObject("o");
        var hits = 0;
        w.World.Timers.After(0.25f, () => hits++);
        w.World.Timers.After(0.25f, () => hits += 100, go);
        GameObject.Destroy(go);
        // Five frames reach 0.5 s, twice the delay. A repeated call would raise hits above 1, and
        // the destroyed owner's call would add 100.
        w.Host.RunFrames(5);
        Assert.Equal(1, hits);
    }
    [Fact]
    public void Forgotten_delayed_calls_get_their_owner_and_argument_die_with_their_owner_and_reuse_their_bookkeeping()
    {
        using var w = new TestWorld(0.1f);
        var owner = new GameObject("owner");
        var gone = new GameObject("gone");
        var seen = new List<(object, object)>();
        void Record(object o, object s) => seen.Add((o, s));
        w.World.Timers.AfterAndForget(0.25f, Record, owner, "first");
        w.World.Timers.AfterAndForget(0.25f, Record, gone, "never");
        w.World.Timers.AfterAndForget(0.45f, Record, owner, "cancelled", tag: "t");
        GameObject.Destroy(gone);
        // Cancels by owner and tag together, so the untagged "first" call of the same owner still
        // fires.
        w.World.Timers.CancelOwned(owner, "t");
        // Runs to 0.6 s, past the 0.45 s at which the cancelled call was due.
        w.Host.RunFrames(6);
        Assert.Equal([(owner, (object)"first")], seen);
        Assert.Equal(0, w.World.Timers.Count);

        var count = 0;
        // Created before the measurement so that the delegate's own allocation is not counted.
        Action<object, object> callback = (_, _) => count++;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The calls above have already come and gone, so their bookkeeping can be taken again and
        // this one must allocate nothing on the current thread.
        w.World.Timers.AfterAndForget(0.1f, callback, owner, owner);
        var after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        w.Host.RunFrames(2);
        Assert.Equal(1, count);
    }
}
