using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.Composition;

/// <summary>The rewarded video helper's player over the SDK's ad player: the host's ad events become the two callbacks.</summary>
internal static class SdkRewardedAd
{
    public static void Show(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun)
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
