using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Game.Foundation.Boxes;
using Bubbles.Game.Foundation.Tables;
using Bubbles.Game.Foundation.Widgets;
using Bubbles.Game.Game.Round;

namespace Bubbles.Game.Rewards.Gifts;

/// <summary>
/// The online gift: locked while it counts down the game's online-gift seconds of active time, then it
/// bounces, and a press pays a random cash amount through the cash pop-up and locks it again.
/// </summary>
public sealed class OnLineGiftBtn : Component
{
    public const int UnlockSeconds = 60;
    public const string SourceName = "OnLineGift";

    /// <summary>The button face; it carries the bounce.</summary>
    public GameObject? UnLockNode { get; set; }
    public GameObject? LockNode { get; set; }
    public Text? TimeLabel { get; set; }

    /// <summary>Unlocked: a press pays.</summary>
    public bool bChick { get; private set; }

    /// <summary>Frame time gathered toward the next one-second step.</summary>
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
        sec = 0;
        var config = GameConfig.Instance;
        config.OnLineGiftTime = Math.Max(0, config.OnLineGiftTime - 1);
        UpdateLabel();
        if (config.OnLineGiftTime < 1) Unlock();
    }

    /// <summary>Minutes and seconds left, "mm:ss".</summary>
    public void UpdateLabel()
    {
        if (TimeLabel is not null) TimeLabel.Value = Format(GameConfig.Instance.OnLineGiftTime);
    }

    public static string Format(int seconds)
    {
        var left = Math.Max(0, seconds);
        // The label changes every second: each of the usual values is made once.
        if (left <= UnlockSeconds) return Labels[left] ??= Two(left / 60) + ":" + Two(left % 60);
        return Two(left / 60) + ":" + Two(left % 60);
    }

    private static readonly string?[] Labels = new string?[UnlockSeconds + 1];

    public void OnBtnChick()
    {
        if (!bChick) return;
        bChick = false;
        GameConfig.Instance.OnLineGiftTime = UnlockSeconds;
        Lock();
        UpdateLabel();
        UIManager.Instance?.ShowBox(BoxType.RewardPaypalBox, new RewardRequest
        {
            Num = GameFormula.RandomMoneyReward(),
            Type = 12,
            Fname = SourceName,
            Double = false,
        });
    }

    private static string Two(int value) => value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);
}
