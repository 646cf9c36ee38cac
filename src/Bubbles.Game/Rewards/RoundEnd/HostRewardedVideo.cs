using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Timing;
using Bubbles.Game.Game.Props;
using Bubbles.Game.Platform.Bridge;

namespace Bubbles.Game.Rewards.RoundEnd;

/// <summary>
/// A rewarded video played by the host through the SDK bridge: watched to the end ("playFinish") rewards;
/// a video that failed to load or was closed early ("loadFail", "close") does not. Only the first of
/// these answers counts, and a host that never answers counts as a closed video after a while, so the
/// asking screen is never left waiting.
/// </summary>
public sealed class HostRewardedVideo : IRewardedVideo
{
    /// <summary>Rewarded ad type of the host, and the size every rewarded video asks for.</summary>
    public const string RewardedAdType = "0";
    public const string AdSize = "size_smart";

    /// <summary>Real seconds without an answer after which the video counts as closed.</summary>
    public float AnswerTimeoutSeconds { get; init; } = 90f;

    /// <summary>The label names the asking feature and is the placement the host gets.</summary>
    public void ShowRewardedVideoAd(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun)
    {
        var placement = label;
        Action onRewarded = () => callRewardFun?.Invoke(true);
        Action onClosed = () => callCloseFun?.Invoke(true);
        var answered = false;
        TimerHandle? timeout = null;
        void Answer(Action outcome)
        {
            if (answered) return;
            answered = true;
            timeout?.Cancel();
            outcome();
        }

        timeout = World.Current.Timers.After(AnswerTimeoutSeconds, () =>
        {
            if (answered) return;
            Log.Warning("rewarded video " + placement + ": no answer from the host");
            Answer(onClosed);
        }, owner: this, unscaled: true);
        SDKBridge.Instance.PlayAd(placement, RewardedAdType, AdSize, payload =>
        {
            switch (payload)
            {
                case "playFinish": Answer(onRewarded); break;
                case "loadFail" or "close": Answer(onClosed); break;
            }
        });
    }
}
