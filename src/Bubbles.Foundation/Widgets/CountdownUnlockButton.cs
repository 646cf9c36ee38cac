using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Widgets;

/// <summary>
/// A button that stays locked while it counts a number of seconds down (frame time, while it is on screen),
/// then unlocks and bounces; a press locks it again, starts the count anew and pays.
/// </summary>
public abstract class CountdownUnlockButton : Component
{
    /// <summary>The button face; it carries the bounce.</summary>
    public GameObject? UnLockNode { get; set; }
    public GameObject? LockNode { get; set; }
    public Text? TimeLabel { get; set; }

    /// <summary>Unlocked: a press pays.</summary>
    public bool bChick { get; private set; }

    /// <summary>Frame time gathered toward the next one-second step.</summary>
    public float sec { get; private set; }

    /// <summary>The seconds still to count, kept where the game keeps them.</summary>
    protected abstract int SecondsLeft { get; set; }

    /// <summary>The count a press starts again.</summary>
    protected abstract int RestartSeconds { get; }

    /// <summary>What a press of the unlocked button gives.</summary>
    protected abstract void Pay();

    protected override void Start()
    {
        sec = 0;
        Lock();
        UpdateLabel();
    }

    public void Lock()
    {
        bChick = false;
        LockNode?.SetActive(true);
        UnLockNode?.SetActive(true);
        UnLockNode?.GetComponent<BounceTween>()?.Stop();
    }

    public void Unlock()
    {
        bChick = true;
        LockNode?.SetActive(false);
        UnLockNode?.SetActive(true);
        UnLockNode?.GetComponent<BounceTween>()?.Play();
    }

    protected override void Update()
    {
        if (bChick) return;
        sec += World.Time.DeltaTime;
        if (sec < 1f) return;
        sec = 0;
        SecondsLeft = Math.Max(0, SecondsLeft - 1);
        UpdateLabel();
        if (SecondsLeft < 1) Unlock();
    }

    public void UpdateLabel()
    {
        if (TimeLabel is not null) TimeLabel.Value = Format(SecondsLeft);
    }

    /// <summary>Minutes and seconds left, "mm:ss".</summary>
    public static string Format(int seconds)
    {
        var left = Math.Max(0, seconds);
        // The label changes every second: each of the usual values is made once.
        if (left < Labels.Length) return Labels[left] ??= Two(left / 60) + ":" + Two(left % 60);
        return Two(left / 60) + ":" + Two(left % 60);
    }

    // Texts that depend on the number alone, so one cache serves every world.
    private static readonly string?[] Labels = new string?[121];

    public void OnBtnChick()
    {
        if (!bChick) return;
        bChick = false;
        SecondsLeft = RestartSeconds;
        Lock();
        UpdateLabel();
        Pay();
    }

    private static string Two(int value) => value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
