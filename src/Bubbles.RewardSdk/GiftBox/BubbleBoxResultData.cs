using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>A gift box's play result with its configuration.</summary>
public sealed class BubbleBoxResultData : PlayResultData
{
    public BubbleBoxConfig? config { get; set; }
}
