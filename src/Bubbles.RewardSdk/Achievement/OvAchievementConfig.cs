using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Achievement;

/// <summary>The score thresholds of the achievement chests.</summary>
public sealed class OvAchievementConfig
{
    public int[] scores { get; set; } = [];
}
