using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>The daily task: days left, the score collected, the payout channel, the tasks and the withdraw steps.</summary>
public sealed class OvDailyTaskInfo
{
    public int days { get; set; }
    public int remainDays { get; set; }
    public double totalScore { get; set; }
    public string withdrawType { get; set; } = "";
    public string withdrawTypeIcon { get; set; } = "";
    public List<OvTaskGame> tasks { get; set; } = [];
    /// <summary>In ascending order of amount.</summary>
    public List<OvWithdrawAmount> withdrawAmounts { get; set; } = [];
}
