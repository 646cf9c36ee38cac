namespace Bubbles.RewardSdk.Withdraw;

/// <summary>The withdrawable amounts of one business ("invitation", "daily_task").</summary>
public sealed class OvWithdrawList
{
    public string businessCode { get; set; } = "";
    public List<OvWithdrawAmount> amounts { get; set; } = [];
}
