namespace Bubbles.RewardServer.Settings;

/// <summary>One currency of the coin service ("A" cash, "B" coins).</summary>
internal sealed class CoinSettings
{
    public string SysCode { get; set; } = "A";
    public string ConfigName { get; set; } = "";
    public string Icon { get; set; } = "";
    public int WithdrawAble { get; set; }
    public decimal ConvertCoin { get; set; } = 1m;
}
