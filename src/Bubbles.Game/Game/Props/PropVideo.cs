using Bubbles.Game.Foundation.Context;

namespace Bubbles.Game.Game.Props;

/// <summary>The rewarded video the prop buttons buy props with.</summary>
public static class PropVideo
{
    private sealed class State { public IRewardedVideo Player = new SdkRewardedVideo(); }

    public static IRewardedVideo Player
    {
        get => GameContext.Part<State>().Player;
        set => GameContext.Part<State>().Player = value ?? new SdkRewardedVideo();
    }
}
