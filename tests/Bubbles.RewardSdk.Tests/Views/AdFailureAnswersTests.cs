using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardSdk.Session;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Views;

/// <summary>
/// The host fails an ad with "loadFail" or "willShowFail"; the scratch card's and the gift boxes' video gates
/// (whose views are tested with fakes) must hear a failure for either, once, and nothing after it.
/// </summary>
public sealed class AdFailureAnswersTests : IDisposable
{
    private readonly ViewsWorld w = new(shippedConfig: true);

    public void Dispose()
    {
        w.Dispose();
    }

    [Theory]
    [InlineData("loadFail", "loadFail")]
    [InlineData("willShowFail", "loadFail")]
    [InlineData("loadShow willShowFail close", "loadShow loadFail")]
    [InlineData("loadShow close", "loadShow close")]
    [InlineData("loadShow rewardFinish close", "loadShow rewardFinish close")]
    public void The_scratch_cards_video_gate_hears_either_failure_as_a_failed_load(string hostAnswers, string heard)
    {
        var events = new List<ScratchAdEvent>();
        ScratchCardSession.Instance.PlayVideo("UnlockThisCard", events.Add);
        w.Bridge.Answer(hostAnswers.Split(' '));

        Assert.Equal(heard, string.Join(' ', events));
        Assert.False(w.Views.IsShowing(SceneType.AdLoad));
    }

    [Theory]
    [InlineData("loadFail", "failed")]
    [InlineData("willShowFail", "failed")]
    [InlineData("loadShow willShowFail close", "failed")]
    [InlineData("loadShow close", "closed")]
    [InlineData("loadShow playFinish close", "rewarded closed")]
    public void The_gift_boxes_video_gate_hears_either_failure_as_a_failed_load(string hostAnswers, string heard)
    {
        var calls = new List<string>();
        new ControllerGiftBoxHost().PlayRewardVideo("PopupBox", () => calls.Add("failed"), () => calls.Add("rewarded"), () => calls.Add("closed"));
        w.Bridge.Answer(hostAnswers.Split(' '));

        Assert.Equal(heard, string.Join(' ', calls));
    }
}
