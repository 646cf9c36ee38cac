using System.Globalization;
using Bubbles.Engine.Logging;
using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.RewardSdk.Views.Common;

/// <summary>
/// Plays an ad through the host with the ad-loading view in front, and runs each reported event's
/// callback at most once per play.
/// </summary>
public static class SDKAdPlayer
{
    public static void Play(string placement, AdType adType, AdSize adSize, IReadOnlyDictionary<AdEvent, Action>? callbacks)
    {
        placement ??= "";
        Log.Info("广告播放调用-> adPlacement = " + placement + ", adType = " + adType);
        SDKViewManager.Instance.OpenView(SceneType.AdLoad, null);

        // Each play owns its table, so overlapping plays never run each other's callbacks.
        var pending = callbacks is null ? new Dictionary<AdEvent, Action>() : new Dictionary<AdEvent, Action>(callbacks);
        SDKBridge.Instance.PlayAd(placement, ((int)adType).ToString(CultureInfo.InvariantCulture), adSize.ToString(), reply =>
        {
            SDKViewManager.Instance.HideView(SceneType.AdLoad);
            if (!TryReadEvent(reply, out var adEvent)) return;
            if (!pending.Remove(adEvent, out var callback)) return;
            callback();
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
