namespace Bubbles.RewardServer.Settings;

/// <summary>The daily task: its length, payout channel, tasks and withdraw steps.</summary>
internal sealed class DailyTaskSettings
{
    public int Days { get; set; } = 7;
    public string WithdrawType { get; set; } = "PayPal";
    public string WithdrawTypeIcon { get; set; } = "";
    public List<TaskSettings> Tasks { get; set; } = [];
    public List<StepSettings> Steps { get; set; } = [];
}
