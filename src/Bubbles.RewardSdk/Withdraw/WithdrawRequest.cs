namespace Bubbles.RewardSdk.Withdraw;

/// <summary>A withdrawal on its way: made by the task view that asks, completed by the withdrawal flow.</summary>
public sealed class WithdrawRequest
{
    public double amount;
    public WithdrawBusiness type;
    /// <summary>Server id of the amount option; the invite task starts with -1 and the withdraw list fills it in.</summary>
    public int id;
    /// <summary>"OVO" or "DANA" on the e-wallet path, "CreditCard" on the card path, the task's channel by e-mail.</summary>
    public string withdrawType = "";
    /// <summary>Address of the payout channel's icon; may be empty.</summary>
    public string payIcon = "";
}
