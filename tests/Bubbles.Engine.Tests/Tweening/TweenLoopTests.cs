/*
 * Pins down what looped tweens and sequences report, and with which values, when loop ends fall
 * between frames or several fall within one. Callbacks append the scale they see at that moment to
 * a list, the host runs past the end, and the list is compared as a whole, so order, count and
 * value are checked together. The last test finishes a loop by hand instead of by time.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;

namespace Bubbles.Engine.Tests.Tweening;

[Collection("World")]
public sealed class TweenLoopTests
{
    // A 1 s linear scale from 1 to 2 looped four times, stepped in frames that cross loop ends between frames
    // (0.3 s) or skip whole loops (2.5 s): every loop's end is reached exactly and announced once, in order.
    [Theory]
    [InlineData(0.3f, LoopType.Restart, "2,2,2,2")]
    [InlineData(2.5f, LoopType.Restart, "2,2,2,2")]
    [InlineData(0.3f, LoopType.Yoyo, "2,1,2,1")]
    [InlineData(2.5f, LoopType.Yoyo, "2,1,2,1")]
    public void Each_loop_lands_on_its_end_with_its_step_callback_and_the_last_completes_once(float frame, LoopType type, string ends)
    {
        using var w = new TestWorld(frame);
        var t = new GameObject("pulse").Transform;
        var seen = new List<string>();
        // Rounding to three decimals hides float noise, and the invariant culture keeps "1.5" the
        // same on every machine.
        string Scale() => t.LocalScale.X.ToString("0.###", CultureInfo.InvariantCulture);
        t.ScaleTo(2f, 1f).SetEase(Ease.Linear).SetLoops(4, type)
            .OnStepComplete(() => seen.Add(Scale()))
            .OnComplete(() => seen.Add("done " + Scale()));
        w.Host.RunSeconds(6);

        // The completion sees the last loop's end: 2 for Restart, but 1 for four Yoyo loops, whose
        // last one runs backward.
        Assert.Equal([.. ends.Split(','), "done " + ends.Split(',')[^1]], seen);
        Assert.Equal(0, w.World.Tweens.Count);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.7f)]
    public void A_looped_sequence_runs_its_callbacks_each_loop_after_its_tweens_reached_their_ends(float frame)
    {
        using var w = new TestWorld(frame);
        var t = new GameObject("bounce").Transform;
        var seen = new List<string>();
        string Scale() => t.LocalScale.X.ToString("0.###", CultureInfo.InvariantCulture);
        // One loop lasts 1 s with callbacks at 0, 0.5 and 1 s. A 1.7 s frame crosses a whole loop
        // and the next loop's top at once, yet each callback must still see the scale of its own
        // moment.
        Tweens.Sequence()
            .AppendCallback(() => seen.Add("begin " + Scale()))
            .Append(t.ScaleTo(1.5f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => seen.Add("top " + Scale()))
            .Append(t.ScaleTo(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3)
            .OnStepComplete(() => seen.Add("loop " + Scale()));
        w.Host.RunSeconds(5);

        string[] loop = ["begin 1", "top 1.5", "loop 1"];
        Assert.Equal([.. loop, .. loop, .. loop], seen);
        Assert.Equal(Vector3.One, t.LocalScale);
    }
    [Fact]
    public void Completing_a_looped_tween_jumps_to_its_end_without_replaying_the_loops_between()
    {
        using var w = new TestWorld(0.25f);
        var t = new GameObject("pulse").Transform;
        var seen = new List<string>();
        var tween = t.ScaleTo(2f, 1f).SetEase(Ease.Linear).SetLoops(5)
            .OnStepComplete(() => seen.Add("step"))
            .OnComplete(() => seen.Add("done"));
        // 1.25 s is one finished loop and a quarter of the second.
        w.Host.RunFrames(5);
        Assert.Equal(["step"], seen);
        tween.Complete();
        // Completing adds a single step for the final loop and then the completion; the loops
        // skipped on the way stay silent.
        Assert.Equal(["step", "step", "done"], seen);
        Assert.Equal(2f, t.LocalScale.X);
    }
}
