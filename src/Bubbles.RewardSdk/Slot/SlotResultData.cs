using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Slot;

/// <summary>The slot machine's play result with its symbols.</summary>
public sealed class SlotResultData : PlayResultData, IConfiguredResult<OvSlotConfig>
{
    public OvSlotConfig? config { get; set; }
}
