/*
 * Runs a TimerService inside a stepped world, where its Tick is registered as a system of the
 * PreUpdate stage. Tests add timers, advance the host by seconds or single frames, and compare
 * what fired with the moments expected on the unscaled clock. The service's deltaTickDic, keyed by
 * timer id, shows which timers are still alive and lets a test pause one.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.Timing;

namespace Bubbles.RewardSdk.Tests;

/// <summary>The timer wheel ticked once a frame on the stepped clock, as the SDK root object ticks it.</summary>
public sealed class TimerServiceTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly TimerService timers = new();

    public TimerServiceTests()
    {
        // The expected times are multiples of this frame length, so each can be hit by a frame.
        sdk.Host.FrameSeconds = 0.1f;
        sdk.World.AddSystem(FrameStage.PreUpdate, timers.Tick);
    }

    public void Dispose() => sdk.Dispose();

    private double Now => sdk.World.Time.UnscaledTime;

    /// <summary>
    /// With no delay the first firing waits one interval: interval 2 fires at 2.0. With interval 1,
    /// count 3 and delay 0.5 the delay replaces that first wait, giving 0.5, 1.5 and 2.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 1, 0f, 5.0, new[] { 2.0 })]
    [InlineData(1f, 3, 0.5f, 10.0, new[] { 0.5, 1.5, 2.5 })]
    [InlineData(1.5f, 0, 0f, 5.0, new[] { 1.5, 3.0, 4.5 })]
    public void Timers_fire_after_their_delay_then_every_interval_as_often_as_counted(float interval, int count, float delay, double run, double[] expected)
    {
        var fired = new List<double>();
        timers.AddTimer(() => fired.Add(Now), interval, count, delay);

        sdk.Host.RunSeconds(run);

        // Summed 0.1 s frames drift slightly, hence the rounding to one decimal.
        Assert.Equal(expected, fired.Select(t => Math.Round(t, 1)));
        // A count of 0 repeats without end and stays registered; a counted timer is gone after its
        // last firing.
        Assert.Equal(count == 0 ? 1 : 0, timers.deltaTickDic.Count);
    }

    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(1f, -2)]
    public void A_negative_interval_or_count_is_refused(float interval, int count)
    {
        var id = timers.AddTimer(() => { }, interval, count);

        // Real ids start at 1, so 0 can signal the refusal.
        Assert.Equal(0, id);
        Assert.Empty(timers.deltaTickDic);
        Assert.Equal(1, sdk.Logs.Count(LogLevel.Error, "error add timer args:"));
    }

    [Fact]
    public void Ids_count_up_from_one_and_a_paused_timer_waits()
    {
        var fired = 0;
        var first = timers.AddTimer(() => { }, 1f, 0);
        var second = timers.AddTimer(() => fired++, 1f, 0);
        Assert.Equal((1, 2), (first, second));

        timers.deltaTickDic[second].pause = true;
        sdk.Host.RunSeconds(3);
        Assert.Equal(0, fired);

        // Paused time is not saved up: one more second gives one firing, not four.
        timers.deltaTickDic[second].pause = false;
        sdk.Host.RunSeconds(1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_removal_inside_a_tick_takes_effect_at_once_and_an_addition_from_the_next_tick()
    {
        var calls = new List<string>();
        // The first callback needs the id of a timer added after it. It captures the variable,
        // which is filled before any tick runs.
        var b = 0;
        timers.AddTimer(() =>
        {
            calls.Add("a");
            timers.RemoveTimer(b);
            timers.AddTimer(() => calls.Add("c"), 0f, 1);
        }, 1f, 1);
        b = timers.AddTimer(() => calls.Add("b"), 1f, 1);

        // Both timers are due in the same tick, so "a" alone proves that the removal reached "b"
        // before its turn and that "c" had to wait.
        Assert.True(sdk.Host.RunUntil(() => calls.Count > 0, 2));
        Assert.Equal(["a"], calls);

        sdk.Host.Step();
        Assert.Equal(["a", "c"], calls);
        // Removing an unknown id must not throw.
        timers.RemoveTimer(12345);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_fire()
    {
        var fired = 0;
        // A throwing run still uses up the count: two errors are logged and the timer is then
        // removed like the healthy one.
        timers.AddTimer(() => throw new InvalidOperationException("broken timer"), 1f, 2);
        timers.AddTimer(() => fired++, 1f, 2);

        sdk.Host.RunSeconds(3);

        Assert.Equal(2, fired);
        Assert.Equal(2, sdk.Logs.Count(LogLevel.Error, "broken timer"));
        Assert.Empty(timers.deltaTickDic);
    }
}
