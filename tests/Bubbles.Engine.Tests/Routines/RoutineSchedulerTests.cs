/*
 * Checks the scheduler's guarantees: failures stay contained, real and scaled time are kept apart,
 * a routine steps once a frame, and finished routines leave both the owner's list and the world's
 * count. Owner is a component with an update counter and a hook that lets a test act in the middle
 * of a frame. Steps records a name and frame number per resume, which makes a missed or doubled
 * step visible. The remaining bodies are local iterators, so they can share variables with the
 * test that runs them.
 */
using System.Collections;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tests.UI;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.Routines;

[Collection("World")]
public sealed class RoutineSchedulerTests
{
    private sealed class Owner : Component
    {
        public int Updates;
        public Action? OnUpdate;
        protected override void Update()
        {
            Updates++;
            OnUpdate?.Invoke();
        }
    }

    /// <summary>
    /// Records once for each pass and then waits a frame, so with count 1 it is still alive after
    /// its start and ends on the following frame. The default count keeps it running for the whole
    /// test.
    /// </summary>
    private static IEnumerator Steps(List<string> into, string name, World world, int count = int.MaxValue)
    {
        for (var i = 0; i < count; i++)
        {
            into.Add($"{name}@{world.Time.FrameCount}");
            yield return null;
        }
    }

    public static TheoryData<string> Failures => ["body throws", "wait condition throws"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_routine_is_logged_once_and_stopped_while_the_frame_and_the_other_routines_go_on(string how)
    {
        using var w = new TestWorld();
        var owner = new GameObject("owner").AddComponent<Owner>();
        var seen = new List<string>();
        var checks = 0;
        var failing = owner.StartCoroutine(Failing());
        owner.StartCoroutine(Steps(seen, "other", w.World));
        // Created after the failing routine's owner, to show that updates of other components
        // still happen in the frame of the failure.
        var after = new GameObject("after").AddComponent<Owner>();

        w.Host.Step();
        // Stopped in the frame it failed in, and gone from its owner's list.
        Assert.True(failing.IsDone);
        Assert.Single(owner.Routines!);
        w.Host.RunFrames(3);
        // Both routines record at once in frame 0. The failure comes in frame 1, and "other" still
        // gets its entry for that frame and each later one.
        Assert.Equal(["failing@0", "other@0", "other@1", "other@2", "other@3", "other@4"], seen);
        Assert.Equal(4, after.Updates);
        Assert.Equal(4, owner.Updates);
        var line = Assert.Single(w.Logs, e => e.Level == LogLevel.Exception);
        // The exception's text is looked up in the logged stack trace, and the owner's name in the
        // message.
        Assert.Contains("broken", line.StackTrace, StringComparison.Ordinal);
        Assert.Contains("owner", line.Message, StringComparison.Ordinal);
        // One check means the condition was not polled again after it threw. The counter is unused
        // in the other case.
        if (how == "wait condition throws") Assert.Equal(1, checks);
        Assert.Single(owner.Routines!);
        Assert.Equal(1, w.World.Routines.Count);

        IEnumerator Failing()
        {
            seen.Add($"failing@{w.World.Time.FrameCount}");
            // A failure deep in a nested routine ends the whole routine, not only the nested part.
            if (how == "body throws") yield return Nested();
            else
                yield return new WaitUntil(() =>
                {
                    // Holds the failure back until frame 1, so it arises while the host steps and
                    // not inside StartCoroutine.
                    if (w.World.Time.FrameCount == 0) return false;
                    checks++;
                    throw new InvalidOperationException("broken");
                });
            seen.Add("never");
        }

        IEnumerator Nested()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void A_realtime_wait_counts_real_seconds_while_scaled_time_stands_still()
    {
        using var w = new TestWorld(0.1f);
        var owner = new GameObject("owner").AddComponent<Owner>();
        var resumed = new List<string>();
        // Half speed for a while, so the two clocks read differently when the wait begins.
        w.World.Time.TimeScale = 0.5f;
        // Two real seconds at half speed leave the scaled clock at 1.0 and the real one at 2.0.
        w.Host.RunSeconds(2);
        w.World.Time.TimeScale = 0f;
        owner.StartCoroutine(Body());
        // Nine frames make 0.9 real seconds, so nothing may resume yet; the next step completes
        // the second.
        w.Host.RunFrames(9);
        Assert.Empty(resumed);
        w.Host.Step();
        Assert.Equal(["real"], resumed);
        // A scaled wait started at the same moment is still waiting; scaled time has not moved.
        w.Host.RunFrames(20);
        Assert.Equal(["real"], resumed);
        Assert.Equal(1.0, w.World.Time.Time, 3);

        IEnumerator Body()
        {
            // Starts the scaled wait from inside the realtime one, so both begin in the same
            // frame.
            owner.StartCoroutine(Scaled());
            yield return new WaitForSecondsRealtime(1f);
            resumed.Add("real");
        }

        IEnumerator Scaled()
        {
            yield return new WaitForSeconds(1f);
            resumed.Add("scaled");
        }
    }

    [Fact]
    public void A_realtime_wait_lasts_its_real_seconds_under_a_fast_clock()
    {
        using var w = new TestWorld(0.1f);
        var owner = new GameObject("owner").AddComponent<Owner>();
        w.World.Time.TimeScale = 4f;
        w.Host.RunSeconds(1);
        // Stays negative if the routine never resumes.
        var at = -1.0;
        owner.StartCoroutine(Body());
        w.Host.RunSeconds(3);
        // The wait begins at real time 1.0 and lasts 2 s. Counted on the scaled clock, it would
        // end after half a real second, at 1.5.
        Assert.Equal(3.0, at, 3);

        IEnumerator Body()
        {
            yield return new WaitForSecondsRealtime(2f);
            at = w.World.Time.UnscaledTime;
        }
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_the_layout_of_that_frame()
    {
        using var ui = new UiWorld();
        var list = UiWorld.Rect(ui.Root, "List", new Vector2(300, 400));
        list.GameObject.AddComponent<VerticalLayoutGroup>();
        var first = UiWorld.Rect(list, "First", new Vector2(300, 100));
        // Lays out the first row alone, before the second one exists.
        ui.Host.Step();
        var owner = new GameObject("owner").AddComponent<Owner>();
        var order = new List<string>();
        // Marks in the order list when the late stage runs, so the end-of-frame entries can be
        // shown to come after it.
        ui.World.AddSystem(FrameStage.PostLateUpdate, () => order.Add("layout"));
        float? seenY = null;
        RectTransform? second = null;
        owner.OnUpdate = () =>
        {
            // The update hook runs each frame, but the row and its routine are made only once.
            if (second is not null) return;
            // Added during the update: only the frame's layout puts it below the first row.
            second = UiWorld.Rect(list, "Second", new Vector2(300, 100));
            owner.StartCoroutine(AtEnd());
        };
        // One already waiting when the frame begins waits through its routine stage too.
        owner.StartCoroutine(Waiting());
        ui.Host.Step();

        Assert.Equal(["layout", "waiting", "end of frame"], order);
        // Measured from the list's centre: the top edge is at 200, the first row takes 100, and
        // the second row's centre lies 50 lower, at 50.
        Assert.Equal(200 - 100 - 50, seenY);
        Assert.Equal(150, first.LocalPosition.Y);

        IEnumerator Waiting()
        {
            yield return WaitForEndOfFrame.Instance;
            order.Add("waiting");
        }

        IEnumerator AtEnd()
        {
            yield return WaitForEndOfFrame.Instance;
            order.Add("end of frame");
            seenY = second!.LocalPosition.Y;
        }
    }

    public static TheoryData<string> StartedFrom => ["a delayed call", "posted work", "another routine", "an update"];

    [Theory]
    [MemberData(nameof(StartedFrom))]
    public void A_routine_started_during_a_frame_steps_once_in_each_frame(string from)
    {
        using var w = new TestWorld();
        var owner = new GameObject("owner").AddComponent<Owner>();
        w.Host.Step();
        var seen = new List<string>();
        // The start is expected in the next frame. After the one step above that is frame 2, so
        // the entries must be new@2, new@3 and new@4.
        var startFrame = w.World.Time.FrameCount + 1;
        void Begin() => owner.StartCoroutine(Steps(seen, "new", w.World));
        switch (from)
        {
            // A zero delay still waits for the next frame's timers instead of calling Begin here.
            case "a delayed call": w.World.Timers.After(0f, Begin); break;
            case "posted work": w.World.Dispatcher.Post(Begin); break;
            case "another routine": owner.StartCoroutine(Starter()); break;
            default:
                var once = false;
                // The flag keeps later updates from starting more routines under the same name.
                owner.OnUpdate = () => { if (!once) { once = true; Begin(); } };
                break;
        }
        w.Host.RunFrames(3);

        // A routine begun before its frame's routine stage could be stepped again in that stage,
        // which would show as a duplicate frame number.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => $"new@{startFrame + i}"), seen);

        IEnumerator Starter()
        {
            // Passes one frame first, so that Begin runs while the scheduler is stepping routines.
            yield return null;
            Begin();
        }
    }

    [Fact]
    public void A_routine_on_an_inactive_or_dying_owner_is_refused_with_a_warning_and_never_runs()
    {
        using var w = new TestWorld();
        var ran = new List<string>();
        var hidden = new GameObject("hidden").AddComponent<Owner>();
        // Three ways to be refused: switched off itself, switched off through its parent, and
        // marked for destruction before the frame that removes it.
        hidden.GameObject.SetActive(false);
        var parentOff = new GameObject("parent");
        var child = new GameObject("child").AddComponent<Owner>();
        child.Transform.SetParent(parentOff.Transform);
        parentOff.SetActive(false);
        var dying = new GameObject("dying").AddComponent<Owner>();
        GameObject.Destroy(dying.GameObject);

        // A refused start still returns a Coroutine, already done, so callers need no null check.
        Coroutine[] refused =
        [
            hidden.StartCoroutine(Body("hidden")),
            child.StartCoroutine(Body("child")),
            dying.StartCoroutine(Body("dying")),
        ];
        w.Host.RunFrames(3);
        // Switching the owner back on must not start the routine that was refused earlier.
        hidden.GameObject.SetActive(true);
        w.Host.RunFrames(2);

        Assert.Empty(ran);
        Assert.All(refused, co => Assert.True(co.IsDone));
        Assert.Equal(0, w.World.Routines.Count);
        // The list may be null for an owner that never had a routine accepted.
        Assert.Empty(hidden.Routines ?? []);
        foreach (var name in new[] { "hidden", "child", "dying" })
            Assert.Single(w.Logs, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{name}' is inactive", StringComparison.Ordinal));

        IEnumerator Body(string name)
        {
            ran.Add(name);
            yield return null;
            ran.Add(name + " again");
        }
    }

    [Fact]
    public void Finished_routines_leave_their_owners_list_however_they_end()
    {
        using var w = new TestWorld(0.1f);
        var owner = new GameObject("owner").AddComponent<Owner>();
        // With count 2 it passes two yields and ends on the second frame; Waiter, which waits on
        // it, follows a frame later.
        var waited = owner.StartCoroutine(Steps([], "short", w.World, 2));
        owner.StartCoroutine(Waiter());
        owner.StartCoroutine(Timed());
        owner.StartCoroutine(Instant());
        owner.StartCoroutine(Throwing());
        var stopped = owner.StartCoroutine(Steps([], "stopped", w.World));
        var forever = owner.StartCoroutine(Steps([], "forever", w.World));
        // Stopping from outside removes the routine at once, without a frame in between.
        owner.StopCoroutine(stopped);
        // The one that ended at once and the stopped one are gone already.
        Assert.Equal(5, owner.Routines!.Count);

        // Ten frames of 0.1 s cover the 0.3 s wait, the throw and the chained wait, leaving only
        // the endless routine.
        w.Host.RunFrames(10);
        Assert.Equal([forever], owner.Routines);
        Assert.Equal(1, w.World.Routines.Count);
        Assert.True(waited.IsDone);

        // A thousand short routines later the list still holds only the one that runs.
        for (var i = 0; i < 1000; i++) owner.StartCoroutine(Steps([], "burst", w.World, 1));
        w.Host.RunFrames(2);
        Assert.Equal([forever], owner.Routines);
        Assert.Equal(1, w.World.Routines.Count);

        IEnumerator Waiter()
        {
            yield return waited;
        }

        static IEnumerator Timed()
        {
            yield return new WaitForSeconds(0.3f);
        }

        static IEnumerator Instant()
        {
            yield break;
        }

        static IEnumerator Throwing()
        {
            yield return null;
            throw new InvalidOperationException("ends it");
        }
    }
}
