using Bubbles.Foundation.Video;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Props;

namespace Bubbles.Composition;

/// <summary>
/// Rewarded videos through the SDK's rewarded video helper when the platform layer is there (the SDK
/// root object lives); the stand-in plays otherwise (tests, tools).
/// </summary>
public sealed class SdkRewardedVideo : IRewardedVideo
{
    private readonly IRewardedVideo fallback = new StandInRewardedVideo();

    public void ShowRewardedVideoAd(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun)
    {
        if (SDKGaming.instance is { IsAlive: true }) RewardedAdHelper.ShowRewardedVideoAd(label, callRewardFun, callCloseFun);
        else fallback.ShowRewardedVideoAd(label, callRewardFun, callCloseFun);
    }
}
