using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>The scratch card's play result with the award printed on the next card.</summary>
public sealed class ScratchResultData : PlayResultData, IConfiguredResult<OvAward>
{
    public OvAward? config { get; set; }
}
