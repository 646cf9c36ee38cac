/*
 * Holds the awards the wheel view lays out, one sector per element in array order; it starts
 * empty, not null.
 */
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Wheel;

/// <summary>The wheel's sectors.</summary>
public sealed class OvTurntableConfig
{
    public OvAward[] awards { get; set; } = [];
}
