namespace Bubbles.Game.RewardSdk.Coins;

/// <summary>The answer of adding or subtracting score.</summary>
public sealed class OvScoreChange
{
    public double optCoin { get; set; }
    public OvCoinConfig? userCoin { get; set; }
    public OvCoinOperation? userCoinDetail { get; set; }
}
