using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Coins;

/// <summary>The answer of adding or subtracting score.</summary>
public sealed class OvScoreChange
{
    /// <summary>Negative for a subtraction.</summary>
    [SignedAmount]
    public double optCoin { get; set; }
    public OvCoinConfig? userCoin { get; set; }
    public OvCoinOperation? userCoinDetail { get; set; }
}
