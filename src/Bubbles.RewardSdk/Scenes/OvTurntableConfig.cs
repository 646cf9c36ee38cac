/*
 * Carries the wheel's awards as a list that starts empty rather than null.
 */
namespace Bubbles.RewardSdk.Scenes;

/// <summary>The wheel's sectors.</summary>
public sealed class OvTurntableConfig
{
    public OvAward[] awards { get; set; } = [];
}
