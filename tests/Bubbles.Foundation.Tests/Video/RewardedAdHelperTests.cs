/*
 * Plays scripted host answers through RewardedAdHelper and records the callbacks as text in the
 * order they run. Show files a request, the fake bridge keeps it in Ads, and Answer or Reply sends
 * events back; the loading view AdLoad should be up while the helper waits and gone once the play
 * is over. Two tests shorten the answer timeout and run the clock to tell a silent host from a
 * slow video.
 */
using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Foundation.Video;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Props;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.TestSupport.Views;

namespace Bubbles.Foundation.Tests.Video;

/// <summary>The rewarded video helper turns the host's ad events into the reward and close callbacks.</summary>
public sealed class RewardedAdHelperTests : IDisposable
{
    private readonly ViewsWorld w = new(shippedConfig: true);
    private readonly List<string> calls = [];

    /// <summary>
    /// Has to run before the first request, since it connects the helper to its player.
    /// </summary>
    public RewardedAdHelperTests() => RewardedVideoSetup.Install();

    public void Dispose()
    {
        w.Dispose();
    }

    /// <summary>
    /// Without a close callback the helper gets null, which it must accept.
    /// </summary>
    private void Show(bool withClose) =>
        RewardedAdHelper.ShowRewardedVideoAd("propBomb", ok => calls.Add("reward " + ok), withClose ? ok => calls.Add("close " + ok) : null);

    /// <summary>
    /// The reward depends on playFinish and comes once even when that event repeats or rewardFinish
    /// precedes it. The close callback gets True for skipped and failed videos too, so its argument
    /// doesn't tell whether the video was watched.
    /// </summary>
    [Theory]
    [InlineData(new[] { "loadShow", "willShow", "rewardFinish", "playFinish", "close" }, true, new[] { "reward True", "close True" })] // watched
    [InlineData(new[] { "loadShow", "playFinish", "playFinish", "close", "close" }, true, new[] { "reward True", "close True" })] // host repeats
    [InlineData(new[] { "loadShow", "close" }, true, new[] { "close True" })] // skipped
    [InlineData(new[] { "loadFail" }, true, new[] { "close True" })] // could not load
    [InlineData(new[] { "loadShow", "willShowFail" }, true, new[] { "close True" })] // loaded, could not show
    [InlineData(new[] { "willShowFail", "close" }, true, new[] { "close True" })] // a failure ends the play
    [InlineData(new[] { "loadFail" }, false, new string[0])] // no close callback: a failed video just ends
    [InlineData(new[] { "loadShow", "close" }, false, new string[0])]
    [InlineData(new[] { "loadShow", "playFinish", "close" }, false, new[] { "reward True" })]
    public void Host_events_reach_the_callbacks_once_each(string[] events, bool withClose, string[] expected)
    {
        Show(withClose);
        w.Bridge.Answer(events);

        Assert.Equal(expected, calls);
        Assert.False(w.Views.IsShowing(SceneType.AdLoad));
    }

    [Fact]
    public void The_placement_is_the_last_settlement_scene_and_the_ad_a_rewarded_smart_one()
    {
        Show(true);
        // The scene is read when a request is made: the first went out before this line and
        // carries "None", the second carries "Slot".
        SettlementController.sceneType = SceneType.Slot;
        Show(true);

        Assert.Equal([("None", "0", "size_smart"), ("Slot", "0", "size_smart")], w.Bridge.Ads.Select(a => (a.Placement, a.AdType, a.AdSize)));
        Assert.True(w.Views.IsShowing(SceneType.AdLoad));
    }

    [Fact]
    public void A_host_that_never_answers_counts_as_a_failed_load_and_a_late_answer_changes_nothing()
    {
        SDKAdPlayer.AnswerTimeoutSeconds = 5f;
        w.Sdk.Host.FrameSeconds = 0.1f;
        Show(true);

        w.Sdk.Host.RunSeconds(4.8);
        // Taken at 4.8 s, just inside the 5 s limit, and compared later. The next 0.4 s passes the
        // limit and ends the play as a failure.
        var waiting = (calls.Count, w.Views.IsShowing(SceneType.AdLoad));
        w.Sdk.Host.RunSeconds(0.4);
        // The play has already ended, so these events may bring neither a reward nor a second
        // close.
        w.Bridge.Answer("playFinish", "close");

        Assert.Equal((0, true), waiting);
        Assert.Equal(["close True"], calls);
        Assert.False(w.Views.IsShowing(SceneType.AdLoad));
    }

    [Fact]
    public void Once_the_host_answers_a_long_video_is_never_cut_short()
    {
        SDKAdPlayer.AnswerTimeoutSeconds = 5f;
        w.Sdk.Host.FrameSeconds = 0.1f;
        Show(true);
        // This first answer ends the timeout's hold; the 20 s that follow are four times the
        // limit.
        w.Bridge.Answer("loadShow");

        w.Sdk.Host.RunSeconds(20);
        w.Bridge.Answer("playFinish", "close");

        Assert.Equal(["reward True", "close True"], calls);
    }

    [Fact]
    public void Prop_videos_go_through_the_helper_once_the_platform_layer_is_there()
    {
        var video = new SdkRewardedVideo();
        SdkRootSetup.Install();
        var root = SDKGaming.Create();
        video.ShowRewardedVideoAd("propBomb", ok => calls.Add("reward " + ok), null);
        w.Bridge.Answer("playFinish");
        // Removes the platform root at once, so the next request finds none and takes the other
        // route.
        GameObject.DestroyImmediate(root.GameObject);

        video.ShowRewardedVideoAd("propBomb", ok => calls.Add("stand-in " + ok), null);
        w.Sdk.Host.RunSeconds(1.5);

        // Only the request made while the root existed reached the bridge.
        Assert.Single(w.Bridge.Ads);
        Assert.Equal(["reward True", "stand-in True"], calls);
        Assert.IsType<SdkRewardedVideo>(PropVideo.Player);
    }

    [Fact]
    public void Two_requests_do_not_share_callbacks()
    {
        RewardedAdHelper.ShowRewardedVideoAd("Reward", ok => calls.Add("first"), null);
        RewardedAdHelper.ShowRewardedVideoAd("PCardReward", ok => calls.Add("second"), null);

        // Answers the second request alone, twice: the first request's callback must stay silent
        // and the second's must run once.
        w.Bridge.Ads[1].Reply("playFinish");
        w.Bridge.Ads[1].Reply("playFinish");

        Assert.Equal(["second"], calls);
    }
}
