/*
 * Checks that the game scene without the information boxes leaves their types unregistered, so
 * asking for the test box logs a message and opens nothing.
 */
using Bubbles.Foundation.Boxes;

namespace Bubbles.Play.Tests.Info;

public sealed class InfoBoxesReachTests : IDisposable
{
    private readonly RoundEndScene s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_game_alone_registers_none_of_the_information_boxes_so_the_five_tap_title_opens_nothing()
    {
        BoxType[] left = [BoxType.AboutBox, BoxType.TermsService, BoxType.ActivityRulesBox, BoxType.ToastBox, BoxType.TestBox];
        Assert.All(left, type => Assert.False(s.Ui.IsRegistered(type)));

        s.TapPauseButton();
        s.Host.RunSeconds(2.1);
        for (var i = 0; i < 5; i++)
        {
            s.Tap(s.Pause, "BgNode/Title");
            s.Host.RunSeconds(0.3);
        }
        // Five taps log the message once, so the series makes a single request. The pause box
        // stays open behind it.
        Assert.Equal(1, s.Count("no this type"));
        Assert.True(s.Pause.GameObject.ActiveSelf);
        Assert.Null(s.Scene.Canvas.Transform.Find("TestBox"));
    }
}
