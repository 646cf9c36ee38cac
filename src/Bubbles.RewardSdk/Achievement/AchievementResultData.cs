using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Achievement;

/// <summary>The achievement's play result with its chest thresholds.</summary>
public sealed class AchievementResultData : PlayResultData
{
    public OvAchievementConfig? config { get; set; }
}
