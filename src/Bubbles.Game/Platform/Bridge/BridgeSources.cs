namespace Bubbles.Game.Platform.Bridge;

/// <summary>Where bridges made without explicit sources read the login and share configuration: the reward SDK's assets.</summary>
public static class BridgeSources
{
    public static ISdkBridgeSources Current { get; set; } = new RewardSdkBridgeSources();

    public static void Reset() => Current = new RewardSdkBridgeSources();
}
