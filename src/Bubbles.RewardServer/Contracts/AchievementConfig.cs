namespace Bubbles.RewardServer.Contracts;

/// <summary>Score thresholds of the achievement chests.</summary>
internal sealed record AchievementConfig(IReadOnlyList<int> Scores);
