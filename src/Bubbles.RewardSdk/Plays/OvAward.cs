namespace Bubbles.RewardSdk.Plays;

/// <summary>An award of a play: the won sector or symbol, its currency and amount.</summary>
public sealed class OvAward
{
    public string id { get; set; } = "";
    public string sysCode { get; set; } = "";
    public string sysName { get; set; } = "";
    public string sysIcon { get; set; } = "";
    public string coinCode { get; set; } = "";
    public string coinRuleName { get; set; } = "";
    /// <summary>0 for nothing won.</summary>
    public double amount { get; set; }
    /// <summary>1 when doubling is offered.</summary>
    public int doubles { get; set; }
}
