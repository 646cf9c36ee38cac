namespace Bubbles.RewardSdk.Coins;

/// <summary>The player's balance of one currency as the ledger reports it.</summary>
public sealed class OvCoinInfo
{
    public double coin { get; set; }
    public string sysCode { get; set; } = "";
    /// <summary>The total ever added.</summary>
    public double totalAdd { get; set; }
    public double convertCoin { get; set; }
    public string balance { get; set; } = "";
}
