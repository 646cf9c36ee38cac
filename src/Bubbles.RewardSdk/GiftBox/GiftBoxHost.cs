using Bubbles.Foundation.Context;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>The host the gift-box views talk to: the scene controllers, unless a test puts its own in.</summary>
internal static class GiftBoxHost
{
    private sealed class State
    {
        public IGiftBoxHost? Current;
    }

    public static IGiftBoxHost Current
    {
        get
        {
            var state = GameContext.Part<State>();
            return state.Current ??= new ControllerGiftBoxHost();
        }
        set => GameContext.Part<State>().Current = value;
    }
}
