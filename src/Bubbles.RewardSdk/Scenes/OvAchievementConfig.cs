namespace Bubbles.RewardSdk.Scenes;

/// <summary>The score thresholds of the achievement chests.</summary>
public sealed class OvAchievementConfig
{
    public int[] scores { get; set; } = [];
}
