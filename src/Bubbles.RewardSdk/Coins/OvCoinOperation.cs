using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Coins;

/// <summary>The ledger line of an add or subtract.</summary>
public sealed class OvCoinOperation
{
    public string backup { get; set; } = "";
    public string requestNo { get; set; } = "";
    public double beforeCoin { get; set; }
    public double actualCoin { get; set; }
    [SignedAmount]
    public double operateCoin { get; set; }
}
