namespace Bubbles.RewardSdk.Coins;

/// <summary>A currency of the coin ledger.</summary>
public sealed class OvCoinConfig
{
    public string configName { get; set; } = "";
    /// <summary>Picture address.</summary>
    public string icon { get; set; } = "";
    public string sysCode { get; set; } = "";
    public int withdrawAble { get; set; }
    public double convertCoin { get; set; }
}
