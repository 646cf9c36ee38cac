/*
 * Follows the revive offer at the end of a lost round through the outcomes of its rewarded video:
 * watched, refused by the host, or never answered. Each test builds a scene with or without the
 * desktop host, loses the round, taps the video button and steps time. The revive count and the
 * offer's bTimeDown flag show the outcome: the flag is false while a video is awaited and true
 * again once the offer is back.
 */
using Bubbles.Engine.Core;
using Bubbles.Game.Game.Props;
using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.Platform.Host;
using Bubbles.Game.Rewards.RoundEnd;
using Bubbles.Game.Tests.Foundation.Support;

namespace Bubbles.Game.Tests.Rewards.RoundEnd;

[Collection(LogCollection.Name)]
public sealed class HostRewardedVideoTests
{
    /// <summary>
    /// The pattern also fails on null, so a missing overlay and an inactive one both count as not
    /// showing.
    /// </summary>
    private static bool OverlayShows() => World.Current.Find(AdOverlay.ObjectName) is { ActiveInHierarchy: true };

    [Fact]
    public void With_the_platform_layer_the_revive_plays_the_hosts_video_and_revives_when_it_was_watched()
    {
        using var s = new RoundEndScene(level: 2, score: 100, desktopHost: true);
        Assert.IsType<HostRewardedVideo>(s.Revive.Video);
        s.LoseRound();
        s.Tap(s.Revive, "BgNode/VideoReviveBtn");
        s.Host.Step();
        Assert.True(OverlayShows());
        Assert.False(s.Revive.bTimeDown);

        // Long enough for the ad to finish; the box closes, one revive is counted, and level 2 and
        // score 100 are kept.
        s.Host.RunSeconds(1.6);
        Assert.False(s.Revive.GameObject.ActiveSelf);
        Assert.Equal(1, s.Round.ReviveTimes);
        Assert.Equal(2, s.Data.GetCurLevel());
        Assert.Equal(100, s.Data.GetCurScore());
    }

    [Fact]
    public void A_video_the_host_cannot_show_gives_the_offer_back()
    {
        using var s = new RoundEndScene(desktopHost: true);
        s.LoseRound();
        // Another ad already shows, so the host answers "loadFail".
        SDKBridge.Instance.PlayAd("other", HostRewardedVideo.RewardedAdType, HostRewardedVideo.AdSize, _ => { });
        s.Host.Step();
        s.Tap(s.Revive, "BgNode/VideoReviveBtn");
        s.Host.Step();
        // The refusal arrives within a frame and hands the offer back without spending a revive.
        Assert.True(s.Revive.bTimeDown);
        Assert.Equal(0, s.Round.ReviveTimes);
        // The other ad has time to run here, and its end must not be taken for a watched revive
        // video.
        s.Host.RunSeconds(1.5);
        Assert.True(s.Revive.GameObject.ActiveSelf);
        Assert.Equal(0, s.Round.ReviveTimes);
    }

    [Fact]
    public void A_host_that_never_answers_counts_as_a_closed_video_after_the_time_out()
    {
        using var s = new RoundEndScene();
        // A root object but no host behind the bridge: the call is logged as failed and nothing answers.
        SDKGaming.Create();
        // Replaces the video the scene chose by itself and shortens the wait to 3 seconds.
        s.Revive.Video = new HostRewardedVideo { AnswerTimeoutSeconds = 3f };
        s.LoseRound();
        s.Tap(s.Revive, "BgNode/VideoReviveBtn");
        // The checks sit on either side of the limit: still waiting at 2.9 seconds, given up by
        // 3.1.
        s.Host.RunSeconds(2.9);
        Assert.False(s.Revive.bTimeDown);
        s.Host.RunSeconds(0.2);
        Assert.True(s.Revive.bTimeDown);
        Assert.Contains(s.Logs, l => l.Message.Contains("no answer from the host"));
    }

    [Fact]
    public void Without_the_platform_layer_the_revive_uses_the_stand_in()
    {
        using var s = new RoundEndScene();
        // The scene is built without the desktop host, and that alone decides which video the
        // revive box gets.
        Assert.IsType<StandInRewardedVideo>(s.Revive.Video);
    }
}
