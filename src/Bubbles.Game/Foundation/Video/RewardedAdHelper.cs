using Bubbles.Game.RewardSdk.Settlement;
using Bubbles.Game.RewardSdk.Views.Common;

namespace Bubbles.Game.Foundation.Video;

/// <summary>
/// The one way the game's own screens show a rewarded video: the reward callback runs once the video
/// played to its end, the close callback when it failed to load or was closed. Both get true.
/// </summary>
public static class RewardedAdHelper
{
    /// <param name="label">The asking feature's name; it only tells callers apart when reading code.</param>
    public static void ShowRewardedVideoAd(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun)
    {
        _ = label;
        var events = new Dictionary<AdEvent, Action>
        {
            [AdEvent.loadShow] = static () => { },
            [AdEvent.loadFail] = () => callCloseFun?.Invoke(true),
            [AdEvent.close] = () => callCloseFun?.Invoke(true),
            [AdEvent.playFinish] = () => callRewardFun?.Invoke(true),
        };
        // The placement is the scene of the last settlement shown ("None" before any).
        SDKAdPlayer.Play(SettlementController.sceneType.ToString(), AdType.reward, AdSize.size_smart, events);
    }
}
