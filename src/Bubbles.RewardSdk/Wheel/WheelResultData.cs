using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Wheel;

/// <summary>The lucky wheel's play result with its sectors.</summary>
public sealed class WheelResultData : PlayResultData, IConfiguredResult<OvTurntableConfig>
{
    public OvTurntableConfig? config { get; set; }
}
