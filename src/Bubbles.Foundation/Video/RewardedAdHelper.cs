using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Video;

/// <summary>
/// The one way the game's own screens show a rewarded video: the reward callback runs once the video
/// played to its end, the close callback when it failed to load or was closed. Both get true. The
/// composition root puts the SDK's ad player behind it; until then no video loads.
/// </summary>
public static class RewardedAdHelper
{
    /// <summary>Plays one video (label, reward callback, close callback).</summary>
    public delegate void RewardedAdPlayer(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun);

    private sealed class State { public RewardedAdPlayer Player = NoPlayer; }

    /// <summary>The world's ad player.</summary>
    public static RewardedAdPlayer Player
    {
        get => GameContext.Part<State>().Player;
        set => GameContext.Part<State>().Player = value ?? NoPlayer;
    }

    /// <param name="label">The asking feature's name; it only tells callers apart when reading code.</param>
    public static void ShowRewardedVideoAd(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun) =>
        Player(label, callRewardFun, callCloseFun);

    private static void NoPlayer(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun)
    {
        Log.Warning("no rewarded video player for \"" + label + "\"");
        callCloseFun?.Invoke(true);
    }
}
