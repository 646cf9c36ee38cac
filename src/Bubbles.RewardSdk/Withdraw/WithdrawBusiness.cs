namespace Bubbles.RewardSdk.Withdraw;

/// <summary>Which task pays a withdrawal; the member's name is sent as the business code.</summary>
public enum WithdrawBusiness
{
    invitation = 0,
    daily_task = 1,
}
