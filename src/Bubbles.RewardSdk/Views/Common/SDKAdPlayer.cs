using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Timing;
using Bubbles.Foundation.Context;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>
/// Plays an ad through the host with the ad-loading view in front, and runs each reported event's
/// callback at most once per play. "loadFail" and "willShowFail" both end the play as a failed load: a
/// caller's "loadFail" callback serves for either. A host that never answers at all counts as a failed load after
/// <see cref="AnswerTimeoutSeconds"/>, so the ad-loading view does not cover the game for good.
/// </summary>
public static class SDKAdPlayer
{
    public const float DefaultAnswerTimeoutSeconds = 30f;

    private sealed class State
    {
        public float AnswerTimeoutSeconds = DefaultAnswerTimeoutSeconds;
    }

    /// <summary>Real seconds to wait for the host's first answer to a play.</summary>
    public static float AnswerTimeoutSeconds { get => GameContext.Part<State>().AnswerTimeoutSeconds; set => GameContext.Part<State>().AnswerTimeoutSeconds = value; }

    public static void Play(string placement, AdType adType, AdSize adSize, IReadOnlyDictionary<AdEvent, Action>? callbacks)
    {
        placement ??= "";
        Log.Info("广告播放调用-> adPlacement = " + placement + ", adType = " + adType);
        SDKViewManager.Instance.OpenView(SceneType.AdLoad, null);

        // Each play owns its table, so overlapping plays never run each other's callbacks.
        var pending = callbacks is null ? new Dictionary<AdEvent, Action>() : new Dictionary<AdEvent, Action>(callbacks);
        var answered = false;
        var timedOut = false;
        TimerHandle? timeout = null;
        if (World.HasCurrent)
        {
            timeout = World.Current.Timers.After(AnswerTimeoutSeconds, () =>
            {
                if (answered) return;
                timedOut = true;
                Log.Warning("ad " + placement + ": no answer from the host, counted as not loaded");
                SDKViewManager.Instance.HideView(SceneType.AdLoad);
                if (pending.Remove(AdEvent.loadFail, out var failed)) failed();
                pending.Clear();
            }, unscaled: true);
        }
        SDKBridge.Instance.PlayAd(placement, ((int)adType).ToString(CultureInfo.InvariantCulture), adSize.ToString(), reply =>
        {
            answered = true;
            timeout?.Cancel();
            SDKViewManager.Instance.HideView(SceneType.AdLoad);
            // After the time-out the caller has its answer; a late host must not give a second one.
            if (timedOut || !TryReadEvent(reply, out var adEvent)) return;
            if (adEvent is AdEvent.loadFail or AdEvent.willShowFail)
            {
                // Both are the host's failure answer; the caller's failure callback runs once, and the play is over.
                var failed = pending.Remove(adEvent, out var own) ? own
                    : pending.Remove(AdEvent.loadFail, out var loadFail) ? loadFail : null;
                pending.Clear();
                failed?.Invoke();
                return;
            }
            if (!pending.Remove(adEvent, out var callback)) return;
            callback();
        });
    }

    /// <summary>
    /// Plays a rewarded video; when it closes, <paramref name="watched"/> runs if it played to its reward,
    /// else <paramref name="notWatched"/> (also when it fails to load).
    /// </summary>
    public static void PlayRewarded(string placement, Action watched, Action notWatched)
    {
        var rewarded = false;
        Play(placement, AdType.reward, AdSize.size_smart, new Dictionary<AdEvent, Action>
        {
            [AdEvent.loadShow] = static () => { },
            [AdEvent.loadFail] = notWatched,
            [AdEvent.playFinish] = () => rewarded = true,
            [AdEvent.rewardFinish] = () => rewarded = true,
            [AdEvent.close] = () =>
            {
                if (rewarded) watched();
                else notWatched();
            },
        });
    }

    /// <summary>Only member names count: a number or an unknown word is no event.</summary>
    internal static bool TryReadEvent(string? reply, out AdEvent adEvent)
    {
        adEvent = default;
        var name = reply?.Trim();
        if (string.IsNullOrEmpty(name) || !Enum.GetNames<AdEvent>().Contains(name, StringComparer.Ordinal)) return false;
        adEvent = Enum.Parse<AdEvent>(name);
        return true;
    }
}
