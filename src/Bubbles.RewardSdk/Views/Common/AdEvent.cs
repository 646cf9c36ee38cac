namespace Bubbles.RewardSdk.Views.Common;

/// <summary>What the host reports about an ad, by member name.</summary>
public enum AdEvent
{
    loadShow = 0,
    loadFail = 1,
    close = 2,
    click = 3,
    willShow = 4,
    willShowFail = 5,
    playFinish = 6,
    rewardFinish = 7,
}
