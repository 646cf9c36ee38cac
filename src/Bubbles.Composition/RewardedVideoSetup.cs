using Bubbles.Foundation.Video;
using Bubbles.Play.Props;

namespace Bubbles.Composition;

/// <summary>Puts the real rewarded video players into the world: the SDK's ad player behind the helper, the props and the reward screens, the ad facade behind the level-up wheel.</summary>
public static class RewardedVideoSetup
{
    public static void Install()
    {
        RewardedAdHelper.Player = SdkRewardedAd.Show;
        PropVideo.Player = new SdkRewardedVideo();
        RewardedVideos.Sdk = new SdkRewardedVideo();
        RewardedVideos.AdFacade = new AdFacadeRewardedVideo();
    }
}
