namespace Bubbles.Game.Platform.Bridge;

/// <summary>Where bridges made without explicit sources read the login and share configuration.</summary>
public static class BridgeSources
{
    public static ISdkBridgeSources Current { get; set; } = new EmptyBridgeSources();

    public static void Reset() => Current = new EmptyBridgeSources();
}
