/*
 * Pins the exact frame or time at which waiting routines and posted work resume. Runner stamps
 * each step with the frame count through Note, so a test can compare frame numbers as well as
 * order. The thread test uses no routine: it posts to the world's dispatcher from a pool thread
 * and steps the host from the test itself.
 */
using System.Collections;
using Bubbles.Engine.Core;
using Bubbles.Engine.Routines;

namespace Bubbles.Engine.Tests;

[Collection("World")]
public class RoutineTimingTests
{
    private sealed class Runner : Component
    {
        public List<string> Steps { get; } = [];

        private void Note(string what) => Steps.Add($"{what}@{World.Time.FrameCount}");

        /// <summary>
        /// Waits on a Coroutine started separately, which the scheduler runs as a routine of its
        /// own, unlike a yielded bare iterator.
        /// </summary>
        public IEnumerator Waiter()
        {
            Note("waiter");
            yield return StartCoroutine(Inner());
            Note("resumed");
        }

        private IEnumerator Inner()
        {
            Note("inner");
            yield return null;
            yield return null;
            Note("inner-end");
        }

        public IEnumerator EndOfFrameThenSecond()
        {
            yield return WaitForEndOfFrame.Instance;
            Note("eof");
            yield return new WaitForSeconds(1f);
            Note("second");
        }
    }

    [Fact]
    public void Waiting_on_a_routine_resumes_the_frame_after_it_ends()
    {
        using var w = new TestWorld();
        var r = new GameObject("r").AddComponent<Runner>();
        var start = w.World.Time.FrameCount;
        r.StartCoroutine(r.Waiter());
        w.Host.RunFrames(5);
        var end = r.Steps.Single(s => s.StartsWith("inner-end@", StringComparison.Ordinal));
        var endFrame = long.Parse(end["inner-end@".Length..]);
        // Inner starts at once in the start frame and passes one yield in each of the next two.
        // Started at frame 0, it ends at 2 and the waiter resumes at 3.
        Assert.Equal(start + 2, endFrame);
        Assert.Contains($"resumed@{endFrame + 1}", r.Steps);
        Assert.Single(r.Steps, s => s.StartsWith("resumed@", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wait_for_the_end_of_the_frame_then_a_second_lasts_one_second()
    {
        using var w = new TestWorld(0.1f);
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.EndOfFrameThenSecond());
        w.Host.Step();
        Assert.Single(r.Steps);
        var eofTime = w.World.Time.Time;
        // Nine frames of 0.1 s after the end-of-frame step are 0.9 s, so the wait must still hold;
        // the tenth completes it.
        w.Host.RunFrames(9);
        Assert.Single(r.Steps);
        w.Host.Step();
        Assert.Equal(2, r.Steps.Count);
        Assert.Equal(1.0, w.World.Time.Time - eofTime, 3);
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_next_frame_on_the_main_thread()
    {
        using var w = new TestWorld();
        int? ranOn = null;
        long? ranAt = null;
        await Task.Run(() => w.World.Dispatcher.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranAt = w.World.Time.FrameCount;
        }));
        // Post only queues the work; nothing has run although the posting thread is finished.
        Assert.Null(ranOn);
        var before = w.World.Time.FrameCount;
        // Read after the await, since the test may continue on a different thread from the one it
        // began on. Main thread here means the one that calls Step.
        var mainThread = Environment.CurrentManagedThreadId;
        w.Host.Step();
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(before + 1, ranAt);
        // A second step shows that the work is not run again.
        w.Host.Step();
        Assert.Equal(before + 1, ranAt);
    }
}
