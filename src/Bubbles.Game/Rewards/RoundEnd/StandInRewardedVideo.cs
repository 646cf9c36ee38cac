using Bubbles.Engine.Core;

namespace Bubbles.Game.Rewards.RoundEnd;

/// <summary>Stands in for the ad player where there is none: the video "plays" for a moment and rewards.</summary>
public sealed class StandInRewardedVideo : IRewardedVideo
{
    /// <summary>How long the pretend video takes, in real seconds.</summary>
    public float Seconds { get; init; } = 1f;

    public void Show(string placement, Action onRewarded, Action onClosed)
    {
        _ = placement;
        _ = onClosed;
        World.Current.Timers.After(Seconds, onRewarded, owner: this, unscaled: true);
    }
}
