using Bubbles.Foundation.Context;

namespace Bubbles.Play.Props;

/// <summary>
/// The world's rewarded video players: the SDK's (sign-in, stage reward, reward pop-ups) and the ad facade's
/// (the level-up wheel). The stand-in plays until the composition root puts the real players here.
/// </summary>
public static class RewardedVideos
{
    private sealed class State
    {
        public IRewardedVideo Sdk = new StandInRewardedVideo();
        public IRewardedVideo AdFacade = new StandInRewardedVideo();
    }

    private static State S => GameContext.Part<State>();

    public static IRewardedVideo Sdk { get => S.Sdk; set => S.Sdk = value ?? new StandInRewardedVideo(); }

    public static IRewardedVideo AdFacade { get => S.AdFacade; set => S.AdFacade = value ?? new StandInRewardedVideo(); }
}
