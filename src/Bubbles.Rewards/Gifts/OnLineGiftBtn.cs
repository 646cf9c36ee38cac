using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Tables;
using Bubbles.Foundation.Widgets;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.Gifts;

/// <summary>
/// The online gift: locked while it counts down the game's online-gift seconds of active time, then it
/// bounces, and a press pays a random cash amount through the cash pop-up and locks it again.
/// </summary>
public sealed class OnLineGiftBtn : CountdownUnlockButton
{
    public const int UnlockSeconds = 60;
    public const string SourceName = "OnLineGift";

    protected override int SecondsLeft
    {
        get => GameConfig.Instance.OnLineGiftTime;
        set => GameConfig.Instance.OnLineGiftTime = value;
    }

    protected override int RestartSeconds => UnlockSeconds;

    protected override void Pay() =>
        UIManager.Instance?.ShowBox(BoxType.RewardPaypalBox, new RewardRequest
        {
            Num = GameFormula.RandomMoneyReward(),
            Type = 12,
            Fname = SourceName,
            Double = false,
        });
}
