namespace Bubbles.RewardSdk.Plays;

/// <summary>The player's balance of one currency after a play.</summary>
public sealed class OvUserCoin
{
    public string sysCode { get; set; } = "";
    public string prdId { get; set; } = "";
    public string deviceId { get; set; } = "";
    public double coin { get; set; }
    public double totalAdd { get; set; }
}
