/*
 * Drives a countdown label through a headless host at 60 frames a second, so seconds pass as
 * simulated frames. StartTime sets the remaining milliseconds and writes the label at once; after
 * that each full second of frames takes off 1000 ms, and the tick that uses up the rest stops the
 * countdown and calls back. The finished list collects the callbacks, which lets the tests check
 * both their number and their sender.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;
using Bubbles.Rewards.Gifts;

namespace Bubbles.Rewards.Tests.Gifts;

public sealed class CountDownTimeTests : IDisposable
{
    private readonly HeadlessHost host = new(new World(new MemoryPreferences()), 1f / 60f);
    private readonly CountDownTime countdown;
    private readonly Text label;
    private readonly List<CountDownTime> finished = [];

    public CountDownTimeTests()
    {
        // The host's world has to be the current one before the objects are created, so that
        // stepping the host reaches them.
        World.Current = host.World;
        var go = new GameObject("CountDown");
        label = go.AddComponent<Text>();
        countdown = go.AddComponent<CountDownTime>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// 90,061 seconds are 86,400 + 3,600 + 60 + 1, one of each unit. Part seconds are cut off, so
    /// 999 ms shows zero, negative times show zero too, and days go on counting past a month.
    /// </summary>
    [Theory]
    [InlineData(90_061_000L, "01:01:01:01")]
    [InlineData(0L, "00:00:00:00")]
    [InlineData(999L, "00:00:00:00")]
    [InlineData(86_399_999L, "00:23:59:59")]
    [InlineData(36L * 86_400_000L + 10L * 3_600_000L + 9L * 60_000L + 59_000L, "36:10:09:59")]
    [InlineData(-5_000L, "00:00:00:00")]
    public void The_label_is_days_hours_minutes_and_seconds_two_digits_each(long ms, string expected)
    {
        countdown.StartTime(ms, null);
        Assert.Equal(expected, label.Value);
        Assert.Same(label, countdown.TimeLabel);
    }

    [Fact]
    public void One_and_a_half_seconds_tick_down_twice_and_call_back_once_after_the_second_tick()
    {
        // The remainder goes 1500, 500, then below zero. The label shows 1, then 0 while half a
        // second is still left, so a label of zeros does not mean the countdown is over.
        countdown.StartTime(1500, finished.Add);
        Assert.Equal("00:00:00:01", label.Value);

        // The extra 0.02 s lets the frame that completes the second run despite rounding in the
        // summed frame times.
        host.RunSeconds(1.02);
        Assert.Equal("00:00:00:00", label.Value);
        Assert.Empty(finished);
        Assert.True(countdown.bStart);

        host.RunSeconds(1.0);
        Assert.Equal([countdown], finished);
        Assert.False(countdown.bStart);

        host.RunSeconds(3);
        Assert.Single(finished);
        Assert.Equal("00:00:00:00", label.Value);
    }

    [Fact]
    public void A_restart_counts_from_the_new_time_and_a_full_second_away()
    {
        countdown.StartTime(10_000, finished.Add);
        // Two ticks have passed and the third is half a second old when the countdown is
        // restarted.
        host.RunSeconds(2.5);
        Assert.Equal("00:00:00:08", label.Value);

        countdown.StartTime(3_000, finished.Add);
        // If the half second had been carried over, a tick would have come after 0.5 s and the
        // label would show 2.
        host.RunSeconds(0.9);
        Assert.Equal("00:00:00:03", label.Value);
        host.RunSeconds(2.2);
        // After 3.1 s the new countdown is over. A single entry shows that the replaced one did
        // not call back as well.
        Assert.Equal([countdown], finished);
    }
}
