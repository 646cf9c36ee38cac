namespace Bubbles.Game.RewardSdk.Scratch;

/// <summary>The ad player's events the scratch card listens to.</summary>
public enum ScratchAdEvent
{
    loadShow,
    loadFail,
    playFinish,
    rewardFinish,
    close,
}
