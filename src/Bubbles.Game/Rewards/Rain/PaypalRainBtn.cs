using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Game.Foundation.Boxes;
using Bubbles.Game.Foundation.Widgets;
using Bubbles.Game.Game.Round;

namespace Bubbles.Game.Rewards.Rain;

/// <summary>
/// The red-packet rain button: it counts the shared 90 seconds down while it is on screen, then unlocks;
/// pressing it starts the count again and opens the rain.
/// </summary>
public sealed class PaypalRainBtn : Component
{
    public const int WaitSeconds = 90;

    public GameObject? UnLockNode { get; set; }
    public GameObject? LockNode { get; set; }
    public Text? TimeLabel { get; set; }

    /// <summary>Unlocked and pressable.</summary>
    public bool bChick { get; private set; }

    public float sec { get; private set; }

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
        var config = GameConfig.Instance;
        config.RedPacketTime--;
        sec = 0;
        UpdateLabel();
        if (config.RedPacketTime < 1) Unlock();
    }

    /// <summary>"mm:ss" of the time left.</summary>
    public static string Format(int seconds)
    {
        static string Two(int n) => n <= 9 ? "0" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);
        // The label changes every second: each of the usual values is made once.
        if (seconds >= 0 && seconds <= WaitSeconds) return Labels[seconds] ??= Two(seconds / 60) + ":" + Two(seconds % 60);
        return Two(seconds / 60) + ":" + Two(seconds % 60);
    }

    private static readonly string?[] Labels = new string?[WaitSeconds + 1];

    public void UpdateLabel()
    {
        if (TimeLabel is not null) TimeLabel.Value = Format(GameConfig.Instance.RedPacketTime);
    }

    public void OnBtnChick()
    {
        if (!bChick) return;
        bChick = false;
        GameConfig.Instance.RedPacketTime = WaitSeconds;
        Lock();
        UpdateLabel();
        UIManager.Instance?.ShowBox(BoxType.PaypalRainBox);
    }
}
