namespace Bubbles.Rewards.StageReward;

/// <summary>One prize of the stage reward cards.</summary>
public sealed record StageRewardItem(float Num, int Type)
{
    public const int Cash = 0;
    public const int Coins = 1;
}
