using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Rewards.Gifts;

/// <summary>
/// A countdown label: shows the time left as "dd:hh:mm:ss", steps once a second and calls back once
/// when it runs out.
/// </summary>
public sealed class CountDownTime : Component
{
    public const long SecondMs = 1000L;

    public Text? TimeLabel { get; private set; }

    /// <summary>Frame time gathered toward the next one-second step.</summary>
    public float sec { get; private set; }

    /// <summary>Milliseconds left.</summary>
    public long lTime { get; private set; }

    public bool bStart { get; private set; }

    public Action<CountDownTime>? callback { get; private set; }

    /// <summary>Starts (or restarts) the countdown on the label of this widget's own object.</summary>
    public void StartTime(long ms, Action<CountDownTime>? onFinished)
    {
        TimeLabel = GetComponent<Text>();
        lTime = ms;
        callback = onFinished;
        // A restarted countdown waits a whole second for its first step.
        sec = 0;
        bStart = true;
        UpdateLabel();
    }

    protected override void Update()
    {
        if (!bStart) return;
        sec += World.Time.DeltaTime;
        if (sec < 1f) return;
        sec = 0;
        lTime -= SecondMs;
        UpdateLabel();
        if (lTime > 0) return;
        bStart = false;
        callback?.Invoke(this);
    }

    public void UpdateLabel()
    {
        if (TimeLabel is not null) TimeLabel.Value = Format(lTime);
    }

    /// <summary>Days, hours, minutes and seconds of a span, two digits each; time past the end reads as zero.</summary>
    public static string Format(long ms)
    {
        var left = Math.Max(0L, ms);
        return Two(left / 86_400_000L) + ":" + Two(left / 3_600_000L % 24) + ":" + Two(left / 60_000L % 60) + ":" + Two(left / 1000L % 60);
    }

    private static string Two(long value) => value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
