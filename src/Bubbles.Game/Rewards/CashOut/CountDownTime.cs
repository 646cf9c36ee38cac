using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Game.Rewards.CashOut;

/// <summary>
/// A countdown on its object's text, "dd:hh:mm:ss", lowered by one second per second of frame time; when it
/// reaches zero it stops and calls its callback once.
/// </summary>
public sealed class CountDownTime : Component
{
    public Text? TimeLabel { get; set; }
    public float sec { get; private set; }
    public long lTime { get; private set; }
    public bool bStart { get; private set; }
    private Action<CountDownTime>? callback;

    public void StartTime(long ms, Action<CountDownTime>? onEnd)
    {
        TimeLabel = GetComponent<Text>();
        lTime = ms;
        callback = onEnd;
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
        lTime -= 1000;
        UpdateLabel();
        if (lTime > 0) return;
        bStart = false;
        callback?.Invoke(this);
    }

    public void UpdateLabel()
    {
        if (TimeLabel is null) return;
        var left = Math.Max(0, lTime);
        TimeLabel.Value = Two(left / 86_400_000) + ":" + Two(left / 3_600_000 % 24) + ":" + Two(left / 60_000 % 60) + ":" + Two(left / 1000 % 60);
    }

    private static string Two(long n) => n.ToString("00", CultureInfo.InvariantCulture);
}
