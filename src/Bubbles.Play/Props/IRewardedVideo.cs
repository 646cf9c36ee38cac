namespace Bubbles.Play.Props;

/// <summary>Plays a rewarded video for the game's own screens and reports how it ended.</summary>
public interface IRewardedVideo
{
    /// <summary>
    /// Plays one video. <paramref name="callRewardFun"/> gets true when it was watched to the end;
    /// <paramref name="callCloseFun"/> gets true when it failed to load or was closed. Either may be null.
    /// </summary>
    void ShowRewardedVideoAd(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun);

    /// <summary>Whether a video is ready to play now; a player that cannot tell says yes.</summary>
    bool IsReady => true;
}
