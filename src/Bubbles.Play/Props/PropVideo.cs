using Bubbles.Foundation.Context;

namespace Bubbles.Play.Props;

/// <summary>The rewarded video the prop buttons buy props with; the stand-in until the composition root puts the SDK's here.</summary>
public static class PropVideo
{
    private sealed class State { public IRewardedVideo Player = new StandInRewardedVideo(); }

    public static IRewardedVideo Player
    {
        get => GameContext.Part<State>().Player;
        set => GameContext.Part<State>().Player = value ?? new StandInRewardedVideo();
    }
}
