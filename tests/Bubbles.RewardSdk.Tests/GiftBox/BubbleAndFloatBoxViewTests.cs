/*
 * Plays the bubble box and the float box in a GiftBoxWorld, whose Fake supplies the positions and
 * paths and keeps a journal of opened popups. Each test opens a view through its SceneType, runs
 * simulated time, taps or broadcasts, and then checks the position, the journal and whether the
 * view is still registered.
 */
using System.Numerics;
using Bubbles.Foundation.Events;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Tests.GiftBox;

/// <summary>The two small boxes over the round: where they appear, when they take taps, and when they go.</summary>
public sealed class BubbleAndFloatBoxViewTests : IDisposable
{
    private readonly GiftBoxWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_bubble_appears_at_the_games_point_and_takes_taps_only_once_it_has_appeared()
    {
        w.Fake.BubbleShowPos = new Vector3(0.5f, 1, 0);
        var view = w.Open<OvBubbleBoxView>(SceneType.BubbleBox);
        w.Run(0.3);

        // At 0.3 seconds the bubble is still appearing, so this tap must do nothing. The same tap
        // after 1.1 seconds, with the idle clip playing, opens the popup and removes the view.
        w.Tap(view.bubbleBtn!);
        // Copied now, because the journal goes on growing and would later contain the second tap's
        // popup.
        var journalWhileAppearing = w.Fake.Journal.ToArray();
        var sparklesWhileAppearing = view.lizi!.ActiveSelf;
        w.Run(0.8);
        var idle = view.ani!.IsPlayingClip(OvBubbleBoxView.IdleClip);
        var at = view.root!.Position;
        w.Tap(view.bubbleBtn!);

        Assert.Empty(journalWhileAppearing);
        Assert.False(sparklesWhileAppearing);
        Assert.True(idle);
        Assert.Equal(0.5f, at.X, 3);
        Assert.Equal(1f, at.Y, 3);
        Assert.Equal(["popup for BubbleBox with bubble data"], w.Fake.Journal);
        Assert.Null(w.Views.GetView(SceneType.BubbleBox));
    }

    [Fact]
    public void A_pause_moves_the_bubble_off_screen_and_back_and_a_gone_bubble_no_longer_listens()
    {
        var view = w.Open<OvBubbleBoxView>(SceneType.BubbleBox);
        w.Run(1.2);

        GiftBoxWorld.Broadcast(GameMessageNames.SDK_BOX_HIDE);
        var hidden = view.root!.Position;
        GiftBoxWorld.Broadcast(GameMessageNames.SDK_BOX_SHOW);
        var shown = view.root.Position;
        w.Tap(view.bubbleBtn!);
        // The tap has closed the bubble and this step lets its removal finish. The broadcast that
        // follows must not reach the old view, which would act on objects that are gone.
        w.Sdk.Host.Step();
        GiftBoxWorld.Broadcast(GameMessageNames.SDK_BOX_HIDE);

        Assert.Equal(OvBubbleBoxView.OffScreen, hidden);
        Assert.Equal(w.Fake.BubbleShowPos, shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_untouched_float_box_flies_its_path_from_the_first_point_and_goes_after_the_flight(bool gamePath)
    {
        // An empty path from the game makes the box fall back to the default float path.
        if (gamePath) w.Fake.FloatPaths = [new(-4, 0, 0), new(0, 1, 0), new(4, 0, 0)];
        else w.Fake.FloatPaths = [];
        w.Fake.UiCameraPosition = new Vector3(0, 0, -10);
        var first = gamePath ? new Vector3(-4, 0, 0) : GiftBoxTemplates.DefaultFloatPath[0];
        var last = gamePath ? new Vector3(4, 0, 0) : GiftBoxTemplates.DefaultFloatPath[^1];

        var view = w.Open<OvFloatBoxView>(SceneType.FloatBox);
        w.Sdk.Host.Step();
        var start = view.boxRoot!.Position;
        // Five seconds lie inside the flight, so the box is between its end points; after 10.2
        // seconds in all, the flight is over and the view is gone.
        w.Run(5);
        var halfway = view.boxRoot.Position;
        var stillThere = w.Views.GetView(SceneType.FloatBox) is not null;
        w.Run(5.2);

        // The box has already flown for one step, hence the small tolerance. Its depth must be
        // exactly 0 although the camera stands at -10.
        Assert.InRange(Vector3.Distance(first with { Z = 0 }, start), 0f, 0.05f);
        Assert.Equal(0f, start.Z);
        Assert.NotEqual(first, halfway);
        Assert.NotEqual(last, halfway);
        Assert.True(stillThere);
        Assert.Null(w.Views.GetView(SceneType.FloatBox));
        // A box that leaves untouched opens no popup.
        Assert.Empty(w.Fake.Journal);
    }

    [Fact]
    public void A_tapped_float_box_opens_the_popup_for_its_play()
    {
        w.Fake.FloatPaths = [new(-4, 0, 0), new(4, 0, 0)];
        var view = w.Open<OvFloatBoxView>(SceneType.FloatBox);
        // The tap comes in mid-flight, well before the box would leave by itself, so its
        // disappearance is due to the tap.
        w.Run(5);

        w.Tap(view.boxBtn!);

        Assert.Equal(["popup for FloatBox with float data"], w.Fake.Journal);
        Assert.Null(w.Views.GetView(SceneType.FloatBox));
    }
}
