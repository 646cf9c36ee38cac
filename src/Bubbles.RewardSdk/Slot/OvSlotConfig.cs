/*
 * Carries the awards from which OvSlotView picks the reel stops.
 */
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Slot;

/// <summary>The slot machine's symbols.</summary>
public sealed class OvSlotConfig
{
    public OvAward[] awards { get; set; } = [];
}
