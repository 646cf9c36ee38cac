namespace Bubbles.RewardServer.Contracts;

/// <summary>Answer of the daily-task start and finished requests.</summary>
internal sealed record OvDailyTaskInfo(
    int Days, int RemainDays, decimal TotalScore, string WithdrawType, string WithdrawTypeIcon,
    IReadOnlyList<OvTaskGame> Tasks, IReadOnlyList<OvWithdrawAmount> WithdrawAmounts);
