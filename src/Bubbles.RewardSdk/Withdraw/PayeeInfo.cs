namespace Bubbles.RewardSdk.Withdraw;

/// <summary>The holder and number of an e-wallet account.</summary>
public sealed class PayeeInfo
{
    public string payeeName { get; set; } = "";
    public string payeeAccount { get; set; } = "";
}
