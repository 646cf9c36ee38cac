namespace Bubbles.RewardSdk.Withdraw;

/// <summary>A bound e-wallet account: "OVO" or "DANA" and its payee.</summary>
public sealed class WithdrawAccount
{
    public string withdrawType { get; set; } = "";
    public PayeeInfo exts { get; set; } = new();
}
