namespace Bubbles.RewardServer.Settings;

/// <summary>One row of an award table: what may be won and how likely it is.</summary>
internal sealed class AwardEntry
{
    public string Id { get; set; } = "1";
    public string SysCode { get; set; } = "A";
    public string SysName { get; set; } = "";
    public string SysIcon { get; set; } = "";
    public string CoinCode { get; set; } = "";
    public string CoinRuleName { get; set; } = "";
    public decimal Amount { get; set; }
    public int Weight { get; set; } = 1;

    public AwardEntry() { }

    public AwardEntry(string id, string sysCode, decimal amount, int weight)
    {
        Id = id;
        SysCode = sysCode;
        Amount = amount;
        Weight = weight;
    }
}
