using Bubbles.Play.Props;

namespace Bubbles.TestSupport;

/// <summary>A rewarded video that waits for the test to say how it ended.</summary>
internal sealed class FakeVideo : IRewardedVideo
{
    public List<(string Label, Action<bool>? Reward, Action<bool>? Close)> Requests { get; } = [];

    public void ShowRewardedVideoAd(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun) =>
        Requests.Add((label, callRewardFun, callCloseFun));
}
