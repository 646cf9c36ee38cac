/*
 * Checks easing curves, single tweens, sequences, value tweens, paths and forgotten moves by
 * stepping a world in fixed frames and comparing positions, scales and callbacks with values
 * worked out by hand. Each tween test creates its TestWorld first, because the objects made
 * afterwards name no world and their tweens are expected in that one. A tween is then started on a
 * transform, the host runs a number of frames, and elapsed time is frames times the frame length
 * given to TestWorld. Changing a frame length or count therefore shifts the expected numbers.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;

namespace Bubbles.Engine.Tests;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which matters here
/// because objects are created without being handed a world.
/// </summary>
[Collection("World")]
public class TweenTests
{
    /// <summary>
    /// Expected values follow from the curve formulas: InOutCubic at 0.25 is 4 × 0.25³ = 0.0625,
    /// and OutQuad at 0.5 is 1 − 0.5² = 0.75. OutBounce and OutBack are checked at an end only.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0f)]
    public void Eases_have_their_known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
    }

    [Fact]
    public void OutBack_overshoots_and_every_ease_starts_at_0_and_ends_at_1()
    {
        // OutBack passes its target before settling, so an eased value may exceed 1 and must not
        // be treated as confined to 0..1.
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.7f) > 1f);
        // Walks the enum itself, so an ease added later is held to the same end values without
        // editing this test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
        }
    }

    [Fact]
    public void Scale_tween_values_at_chosen_times_then_complete_once()
    {
        using var w = new TestWorld(0.1f);
        var t = new GameObject("box").Transform;
        t.LocalScale = new Vector3(0.2f);
        var completes = 0;
        t.ScaleTo(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++);
        // 0.5 s of a 1 s linear tween from 0.2 to 1 gives 0.2 + 0.8 × 0.5 = 0.6.
        w.Host.RunFrames(5);
        Assert.Equal(0.6f, t.LocalScale.X, 3);
        // Runs 0.5 s past the end, so the checks show that the value holds at 1, the callback does
        // not repeat and the tween has left the world's list.
        w.Host.RunFrames(10);
        Assert.Equal(1f, t.LocalScale.X, 3);
        Assert.Equal(1, completes);
        Assert.Equal(0, w.World.Tweens.Count);
    }

    [Fact]
    public void Delay_and_default_ease()
    {
        using var w = new TestWorld(0.1f);
        var t = new GameObject("x").Transform;
        t.LocalMoveXTo(100, 1f).SetDelay(0.5f);
        // These five frames use up exactly the 0.5 s delay, so the object has not moved yet.
        w.Host.RunFrames(5);
        Assert.Equal(0f, t.LocalPosition.X, 3);
        w.Host.RunFrames(5);
        Assert.Equal(75f, t.LocalPosition.X, 2); // OutQuad at half way
    }

    [Fact]
    public void Sequence_with_append_join_and_insert()
    {
        using var w = new TestWorld(0.1f);
        var t = new GameObject("score").Transform;
        float alpha = 1;
        var log = new List<string>();
        // The timeline is: scale 0 to 1 over 0–0.2 s, move over 0.2–1.0 s, scale to 0.5 over the
        // same 0.2–1.0 s, alpha over 0.9–1.0 s, callback at 1.0 s. Insert takes an absolute time
        // in the sequence, while Append goes on from the current end.
        Tweens.Sequence()
            .Append(t.ScaleTo(1f, 0.2f).SetEase(Ease.Linear).From(Vector3.Zero))
            .Append(t.MoveTo(new Vector3(0, 800, 0), 0.8f).SetEase(Ease.Linear))
            .Insert(0.2f, t.ScaleTo(0.5f, 0.8f).SetEase(Ease.Linear))
            .Insert(0.9f, Tweens.To(() => alpha, v => alpha = v, 0f, 0.1f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("done"));
        w.Host.RunFrames(2);
        Assert.Equal(1f, t.LocalScale.X, 3);
        // At 0.6 s the move and the inserted scale are both half way: Y is 400, and the scale is
        // 0.75 because that tween starts from the 1 the first one left, not from the scale at
        // build time. Alpha has not begun.
        w.Host.RunFrames(4);
        Assert.Equal(400f, t.Position.Y, 1);
        Assert.Equal(0.75f, t.LocalScale.X, 3);
        Assert.Equal(1f, alpha, 3);
        w.Host.RunFrames(4);
        Assert.Equal(800f, t.Position.Y, 1);
        Assert.Equal(0f, alpha, 3);
        Assert.Equal(["done"], log);
        // Running on past the end must not fire the callback a second time.
        w.Host.RunFrames(5);
        Assert.Equal(["done"], log);
    }

    [Fact]
    public void Kill_with_and_without_completing()
    {
        using var w = new TestWorld(0.1f);
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var done = new List<string>();
        a.ScaleTo(0f, 1f).OnComplete(() => done.Add("a"));
        b.ScaleTo(0f, 1f).OnComplete(() => done.Add("b"));
        // One frame gets both tweens going before they are killed. With the default OutQuad, a is
        // at 1 − 0.19 = 0.81 and stays there, while b is put on its end value and its callback
        // runs.
        w.Host.Step();
        a.KillTweens();
        b.KillTweens(complete: true);
        w.Host.RunFrames(20);
        Assert.Equal(["b"], done);
        Assert.True(a.LocalScale.X > 0.5f);
        Assert.Equal(0f, b.LocalScale.X);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_rewind_restores_the_start()
    {
        using var w = new TestWorld(0.25f);
        var t = new GameObject("breath").Transform;
        // Relative means 0.05 is added to the starting scale of 1, so each loop swings between 1
        // and 1.05; −1 loops never end.
        var tween = t.ScaleTo(new Vector3(0.05f), 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        w.Host.RunFrames(4);
        Assert.Equal(1.05f, t.LocalScale.X, 3);
        // 1.5 s is half way through the backward loop: 1.05 − 0.025 = 1.025.
        w.Host.RunFrames(2);
        Assert.Equal(1.025f, t.LocalScale.X, 3);
        w.Host.RunFrames(2);
        Assert.Equal(1f, t.LocalScale.X, 3);
        // 2.25 s is a quarter into the third loop, which runs forward again: 1 + 0.05 × 0.25 =
        // 1.0125. Rewinding from mid-loop must still give the first start value.
        w.Host.RunFrames(1);
        Assert.Equal(1.0125f, t.LocalScale.X, 3);
        tween.Rewind();
        Assert.Equal(1f, t.LocalScale.X, 3);
    }

    [Fact]
    public void Sequence_yoyo_and_rewind_back_to_the_resting_pose()
    {
        using var w = new TestWorld(0.1f);
        var t = new GameObject("bounce").Transform;
        var seq = Tweens.Sequence()
            .Append(t.ScaleTo(1.2f, 0.5f).SetEase(Ease.Linear))
            .Join(t.LocalMoveYTo(30, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo)
            .SetDelay(0.2f);
        // 0.2 s of delay plus one 0.5 s loop brings both joined tweens to their far ends.
        w.Host.RunFrames(7);
        Assert.Equal(1.2f, t.LocalScale.X, 3);
        Assert.Equal(30f, t.LocalPosition.Y, 2);
        // 0.3 s into the 0.5 s way back leaves 30 × (1 − 0.6) = 12, which also shows that the
        // delay is not repeated between loops.
        w.Host.RunFrames(3);
        Assert.Equal(12f, t.LocalPosition.Y, 2);
        // Rewind comes before Kill since it is the step that restores the pose; a kill without
        // completion leaves values where they stand.
        seq.Rewind();
        seq.Kill();
        Assert.Equal(1f, t.LocalScale.X, 3);
        Assert.Equal(0f, t.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_tween_on_a_destroyed_target_stops_quietly_and_runs_on_an_inactive_one()
    {
        using var w = new TestWorld(0.1f);
        var gone = new GameObject("gone");
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var completes = 0;
        gone.Transform.ScaleTo(2f, 0.5f).OnComplete(() => completes++);
        hidden.Transform.ScaleTo(2f, 0.5f).SetEase(Ease.Linear);
        // The tween is already running when its target is destroyed, so the stop happens in
        // mid-flight; neither a completion nor an error log may follow.
        w.Host.Step();
        GameObject.DestroyImmediate(gone);
        w.Host.RunFrames(10);
        Assert.Equal(0, completes);
        Assert.Equal(2f, hidden.Transform.LocalScale.X, 3);
        Assert.DoesNotContain(w.Logs, l => l.Level >= Logging.LogLevel.Error);
    }

    [Fact]
    public void Value_tween_reports_each_step_and_path_runs_at_constant_speed()
    {
        using var w = new TestWorld(0.1f);
        var seen = new List<int>();
        Tweens.Value(0, 10, 0.5f, v => seen.Add(v)).SetEase(Ease.Linear);
        var t = new GameObject("p").Transform;
        // The path from the origin is 100 + 300 = 400 long. Half the time covers 200 of it, so the
        // object is 100 up the second leg; equal time for each leg would have left it at the
        // corner.
        t.PathTo([new Vector3(100, 0, 0), new Vector3(100, 300, 0)], 1f).SetEase(Ease.Linear);
        w.Host.RunFrames(5);
        Assert.Equal([2, 4, 6, 8, 10], seen);
        Assert.Equal(100f, t.Position.X, 1);
        Assert.Equal(100f, t.Position.Y, 1);
    }
    [Fact]
    public void A_forgotten_move_is_reused_fresh_each_time_and_stops_with_its_transform()
    {
        using var w = new TestWorld(0.1f);
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.MoveToAndForget(new Vector3(100, 0, 0), 1f, Ease.Linear);
        w.Host.RunFrames(5);
        Assert.Equal(50f, a.Position.X, 2);
        w.Host.RunFrames(6);
        Assert.Equal(100f, a.Position.X, 3);
        Assert.Equal(0, w.World.Tweens.Count);

        // The second move reuses the first one's tween: it starts from b's own position with the default ease.
        b.Position = new Vector3(0, 10, 0);
        // Half way, OutQuad gives 10 + 100 × 0.75 = 85. A start or ease left over from the first
        // move would give another number, and a must not move along with b.
        b.MoveToAndForget(new Vector3(0, 110, 0), 1f);
        w.Host.RunFrames(5);
        Assert.Equal(85f, b.Position.Y, 2); // OutQuad at half way
        Assert.Equal(100f, a.Position.X, 3);
        // The return value counts the tweens stopped, which shows that a forgotten move still
        // belongs to its transform although the caller holds no handle.
        Assert.Equal(1, b.KillTweens());
        w.Host.RunFrames(5);
        Assert.Equal(85f, b.Position.Y, 2);

        // Warm, a forgotten move allocates nothing.
        w.Host.RunFrames(1);
        // Only the call that starts the move lies between the two readings, and the counter covers
        // this thread alone, so stepping the world does not enter the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        a.MoveToAndForget(Vector3.Zero, 0.3f, Ease.Linear);
        var after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }

    [Fact]
    public void Finishing_all_puts_every_running_tween_at_its_end_and_completes_what_their_callbacks_start()
    {
        using var w = new TestWorld(0.1f);
        var moved = new GameObject("moved").Transform;
        var scaled = new GameObject("scaled").Transform;
        var forgotten = new GameObject("forgotten").Transform;
        var spinner = new GameObject("spinner").Transform;
        var held = new GameObject("held").Transform;
        var done = new List<string>();
        moved.MoveTo(new Vector3(100, 0, 0), 2f).SetDelay(1f).OnComplete(() => done.Add("moved"));
        // A completion that starts the next animation: the chain finishes too.
        scaled.ScaleTo(2f, 1f).OnComplete(() =>
        {
            done.Add("scaled");
            scaled.ScaleTo(3f, 1f).OnComplete(() => done.Add("scaled again"));
        });
        forgotten.MoveToAndForget(new Vector3(0, 50, 0), 1f);
        var sequence = Tweens.Sequence().AppendInterval(5f).AppendCallback(() => done.Add("sequence"));
        var value = 0f;
        Tweens.Value(0f, 10f, 3f, v => value = v);
        spinner.RotateTo(360f, 1f).SetLoops(-1);
        var paused = held.ScaleTo(0f, 1f);
        paused.Pause();
        // One 0.1 s step leaves moved still inside its 1 s delay, so finishing must also jump over
        // a pending delay.
        w.Host.Step();

        var finished = w.World.Tweens.FinishAll();

        // The six are moved, scaled, forgotten, the sequence, the value tween and the second scale
        // started by the first one's callback; the spinner and the paused tween are not counted.
        Assert.Equal(6, finished);
        // The chained scale comes last because it exists only once the first scale's callback has
        // run.
        Assert.Equal(["moved", "scaled", "sequence", "scaled again"], done);
        Assert.Equal(new Vector3(100, 0, 0), moved.Position);
        Assert.Equal(3f, scaled.LocalScale.X);
        Assert.Equal(new Vector3(0, 50, 0), forgotten.Position);
        Assert.True(sequence.IsComplete);
        Assert.Equal(10f, value);
        // Endless and paused animations have no end to jump to and stay as they are.
        Assert.Equal(2, w.World.Tweens.Count);
        Assert.True(paused.IsActive);
        Assert.Equal(1f, held.LocalScale.X);
        // Further frames must not repeat a callback of an animation that was already finished.
        w.Host.RunFrames(5);
        Assert.Equal(4, done.Count);
    }
}
