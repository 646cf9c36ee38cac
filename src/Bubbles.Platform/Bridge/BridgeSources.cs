using Bubbles.Foundation.Context;

namespace Bubbles.Platform.Bridge;

/// <summary>
/// Where bridges made without explicit sources read the login and share configuration. Empty until the
/// composition root puts the SDK's configuration in.
/// </summary>
public static class BridgeSources
{
    private sealed class State
    {
        public ISdkBridgeSources Current = new NoBridgeSources();
    }

    private static State S => GameContext.Part<State>();

    public static ISdkBridgeSources Current { get => S.Current; set => S.Current = value; }
}
