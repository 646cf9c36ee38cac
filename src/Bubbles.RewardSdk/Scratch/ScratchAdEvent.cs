namespace Bubbles.RewardSdk.Scratch;

/// <summary>The ad player's events the scratch card listens to.</summary>
internal enum ScratchAdEvent
{
    loadShow,
    loadFail,
    playFinish,
    rewardFinish,
    close,
}
