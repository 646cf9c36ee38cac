namespace Bubbles.RewardSdk.Withdraw;

/// <summary>One withdrawable amount: status 0 not reached, 1 available, 2 withdrawn.</summary>
public sealed class OvWithdrawAmount
{
    public double amount { get; set; }
    public int id { get; set; }
    public int status { get; set; }
}
