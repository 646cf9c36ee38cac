/*
 * Checks the four prop buttons of the round: asking for a video when none are left, selecting and
 * deselecting, and refusing clicks while props are off. Taps go through the fixture, and the
 * results are read from PropManager's current selection, the stored counts and the logo animation.
 * The fixture records video requests instead of playing them, so a test calls the reward callback
 * itself.
 */
using Bubbles.Composition;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Events;
using Bubbles.Play.Props;

namespace Bubbles.Play.Tests.Props;

public sealed class PropButtonTests : IDisposable
{
    private readonly PropSceneFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Gives the name of the animation on track 0, or null when there is no logo or nothing is
    /// playing. The tests read "animation2" as selected and "animation" as idle.
    /// </summary>
    private string? LogoAnimation(int k) => f.Button<PropBase>(k).logo?.GetCurrent(0)?.Animation?.Name;

    [Theory]
    [InlineData(1, PropManager.PropBombID)]
    [InlineData(2, PropManager.RefreshFullID)]
    [InlineData(3, PropManager.ColorCleanID)]
    [InlineData(4, PropManager.FullCleanID)]
    public void At_a_count_of_0_a_click_asks_for_a_video_and_a_watched_one_adds_a_prop(int button, int id)
    {
        f.Data.SetProp(id, 0);
        // The broadcast makes the buttons show the count that was just stored.
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PROP_NUM);
        var prop = f.Button<PropBase>(button);
        Assert.False(prop.NumText!.GameObject.ActiveSelf);
        Assert.True(prop.AdIcon!.ActiveSelf);

        f.Tap(f.PropButton(button));
        var request = Assert.Single(f.Video.Requests);
        // The label is the same for all four buttons, whichever prop is being asked for.
        Assert.Equal("propBomb", request.Label);
        Assert.Null(request.Close);
        Assert.Equal(0, f.Props.CurUsePropID);

        // A video reported as not rewarded must add nothing; only the later true raises the count
        // to 1.
        request.Reward!(false);
        Assert.Equal(0, f.Data.GetProp(id));
        request.Reward(true);
        Assert.Equal(1, f.Data.GetProp(id));
        Assert.True(prop.NumText.GameObject.ActiveSelf);
        Assert.Equal("1", prop.NumText.Value);
        Assert.False(prop.AdIcon.ActiveSelf);
        // The bought prop is not selected or used until the player clicks again.
        Assert.Equal(0, f.Props.CurUsePropID);
        Assert.Equal(0, f.Data.GetUsePropNum());
    }

    [Fact]
    public void Selecting_deselecting_and_replacing_a_selection()
    {
        // One of each is in stock, so a click selects and does not ask for a video.
        for (var id = 24; id <= 27; id++) f.Data.SetProp(id, 1);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PROP_NUM);

        f.Tap(f.PropButton(1));
        Assert.Equal(PropManager.PropBombID, f.Props.CurUsePropID);
        Assert.Equal("animation2", LogoAnimation(1));
        f.Tap(f.PropButton(1));
        Assert.Equal(0, f.Props.CurUsePropID);
        Assert.Equal("animation", LogoAnimation(1));

        f.Tap(f.PropButton(1));
        f.Tap(f.PropButton(3));
        Assert.Equal(PropManager.ColorCleanID, f.Props.CurUsePropID);
        Assert.Equal("animation", LogoAnimation(1));
        Assert.Equal("animation2", LogoAnimation(3));

        // A one-step prop replaces the selection and acts at once.
        var count = f.Board.bubbleList.Count;
        Assert.True(count > 0);
        f.Tap(f.PropButton(4));
        Assert.Equal(0, f.Props.CurUsePropID);
        Assert.Equal(0, f.Data.GetProp(PropManager.FullCleanID));
        // Colour clean was selected but replaced before use, so its count is still 1.
        Assert.Equal(1, f.Data.GetProp(PropManager.ColorCleanID));
        // Allows 0.03 seconds for each bubble, plus half a second to finish.
        f.Host.RunSeconds(0.03 * count + 0.5);
        Assert.Empty(f.Board.bubbleList);
    }

    [Fact]
    public void With_props_switched_off_a_click_only_logs()
    {
        // With three in stock, only CanUse can be what stops the click.
        f.Data.SetProp(PropManager.PropBombID, 3);
        f.Props.CanUse = false;
        f.Tap(f.PropButton(1));
        Assert.Equal(0, f.Props.CurUsePropID);
        Assert.Equal(3, f.Data.GetProp(PropManager.PropBombID));
        Assert.Empty(f.Video.Requests);
        Assert.Equal(1, f.Logs.Count(LogLevel.Info, "道具不能使用"));
    }

    [Fact]
    public void Without_a_host_application_the_ad_facade_falls_back_to_the_stand_in()
    {
        var video = new AdFacadeRewardedVideo();
        // Null means no answer yet, which a plain bool could not tell from a refusal.
        bool? rewarded = null;
        video.ShowRewardedVideoAd("propBomb", ok => rewarded = ok, null);
        Assert.Null(rewarded);
        f.Host.RunSeconds(1.2);
        Assert.True(rewarded);
    }
}
