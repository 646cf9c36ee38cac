namespace Bubbles.Game.Rewards.RoundEnd;

/// <summary>Plays a rewarded video for a round-end offer.</summary>
public interface IRewardedVideo
{
    /// <summary>
    /// Plays a video; <paramref name="onRewarded"/> runs when it was watched to the end,
    /// <paramref name="onClosed"/> when it failed to load or was closed early. Exactly one of them runs.
    /// </summary>
    void Show(string placement, Action onRewarded, Action onClosed);
}
