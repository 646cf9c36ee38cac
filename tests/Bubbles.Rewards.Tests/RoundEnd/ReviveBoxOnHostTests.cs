using Bubbles.Engine.Core;
using Bubbles.HostStandIn;
using Bubbles.Platform.Host;

namespace Bubbles.Rewards.Tests.RoundEnd;

/// <summary>The revive box with the desktop host behind the platform layer: the revive plays no ad.</summary>
public sealed class ReviveBoxOnHostTests
{
    [Fact]
    public void The_revive_asks_the_host_for_no_video_and_revives_on_the_next_frame()
    {
        using var s = new RoundEndScene(level: 2, score: 100, desktopHost: true);
        s.LoseRound();
        s.Tap(s.Revive, "BgNode/VideoReviveBtn");
        s.Host.Step();
        Assert.Null(World.Current.Find(AdOverlay.ObjectName));
        s.Host.RunSeconds(0.4);

        Assert.False(s.Revive.GameObject.ActiveSelf);
        Assert.Equal(1, s.Round.ReviveTimes);
        Assert.Equal(2, s.Data.GetCurLevel());
        Assert.Equal(100, s.Data.GetCurScore());
    }
}
