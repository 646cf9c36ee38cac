using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Play.Props;

/// <summary>Where no ad player is wired in: the video "plays" for a short delay and then grants its reward.</summary>
public sealed class StandInRewardedVideo : IRewardedVideo
{
    public float DelaySeconds { get; init; } = 1f;

    public void ShowRewardedVideoAd(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun)
    {
        Log.Info($"rewarded video \"{label}\" (stand-in, {DelaySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s)");
        World.Current.Timers.After(DelaySeconds, () => callRewardFun?.Invoke(true));
    }
}
