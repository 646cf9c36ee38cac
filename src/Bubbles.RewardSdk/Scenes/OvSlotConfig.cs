namespace Bubbles.RewardSdk.Scenes;

/// <summary>The slot machine's symbols.</summary>
public sealed class OvSlotConfig
{
    public OvAward[] awards { get; set; } = [];
}
