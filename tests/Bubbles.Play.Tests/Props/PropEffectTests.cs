/*
 * Plays each prop and prop bubble on a real board and checks which bubbles go, when they go and
 * what they score. Row and Place lay out bubbles from a number and, for Place, a position; the
 * tests then tap and step host time through flight, removal and scoring. Those stages come one
 * after another: the prop is spent at the tap, the bubbles leave later, and the score arrives
 * later still. Separate tests cover the bomb's curve, the angle of a chain line and the growth of
 * a chain segment.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Play.Board;
using Bubbles.Play.Props;

namespace Bubbles.Play.Tests.Props;

public sealed class PropEffectTests : IDisposable
{
    private readonly PropSceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_bomb_flies_to_the_tapped_bubble_and_clears_exactly_what_its_circle_overlaps()
    {
        // Two in stock, so the count of 1 after the tap shows that exactly one was spent.
        f.Data.SetProp(PropManager.PropBombID, 2);
        // Seven bubbles 100 apart on the floor: the bomb's circle of 100 round the middle one reaches its two
        // neighbours (their bodies are 45 round), not the bubbles 200 away.
        var row = f.Row(11, 12, 13, 14, 15, 11, 12);
        var before = f.Manager.CurScore;

        f.Tap(f.PropButton(1));
        Assert.Equal(PropManager.PropBombID, f.Props.CurUsePropID);
        f.Tap(row[3]);
        Assert.Equal(1, f.Data.GetProp(PropManager.PropBombID));
        Assert.Equal(1, f.Data.GetUsePropNum());
        Assert.True(f.Props.BUseProp);
        var flying = f.Button<BombProp>(1).TempObj;
        Assert.NotNull(flying);

        // At 0.25 seconds the bomb is still on its way, so all seven bubbles remain. By 0.45 it
        // has landed and the selection is cleared, and by 0.55 the bubbles it hit are gone.
        f.Host.RunSeconds(0.25);
        Assert.Equal(7, f.Board.bubbleList.Count);
        f.Host.RunSeconds(0.2);
        Assert.False(f.Props.BUseProp);
        Assert.Equal(0, f.Props.CurUsePropID);
        Assert.Null(f.Button<BombProp>(1).TempObj);

        f.Host.RunSeconds(0.1);
        Assert.Equal([row[0], row[1], row[5], row[6]], f.Board.bubbleList);
        Assert.Equal(before, f.Manager.CurScore);
        f.Host.RunSeconds(1.2);
        // Three bubbles at 20 each add 60, but only after a delay, which is why the score was
        // still unchanged when they left the board.
        Assert.Equal(before + 3 * 20, f.Manager.CurScore);
        Assert.Equal(3, f.Data.GetCleanBubbleNum());
    }

    [Fact]
    public void The_bomb_flight_bends_over_the_target_from_the_side_of_the_start()
    {
        var start = new Vector3(-200, -560, 0);
        // The control point lies 100 above the target. Its x moves 100 from the target back
        // towards the start: 100 becomes 0, and -400 becomes -300. Here the two are only 30 apart,
        // and x stays at the target's -230.
        Assert.Equal(new Vector3(-230, -300, 0), BombProp.GetControlPoint(start, new Vector3(-230, -400, 0)));
        Assert.Equal(new Vector3(0, -300, 0), BombProp.GetControlPoint(start, new Vector3(100, -400, 0)));
        Assert.Equal(new Vector3(-300, -300, 0), BombProp.GetControlPoint(start, new Vector3(-400, -400, 0)));

        var p0 = new Vector3(0, 0, 0);
        var p2 = new Vector3(100, 0, 0);
        var points = BezierUtils.GetBeizerList(p0, new Vector3(50, 100, 0), p2, 18);
        Assert.Equal(18, points.Length);
        // The list ends exactly on the target, so the flight has no gap left to close.
        Assert.Equal(p2, points[^1]);
        // At the halfway point the weights are 0.25, 0.5 and 0.25, so x is 25 + 25 = 50 and y is
        // half of the control point's 100.
        Assert.Equal(new Vector3(50, 50, 0), BezierUtils.GetBezierPoint(0.5f, p0, new Vector3(50, 100, 0), p2));
    }

    [Fact]
    public void A_row_prop_bubble_clears_its_band_and_not_the_bubbles_above_it()
    {
        // The bubbles at -200 and 300 share the prop bubble's height and go with it; those 100 and
        // 200 higher stay.
        var placed = f.Place((21, 0, -400), (12, -200, -400), (13, 300, -400), (14, 0, -300), (15, 100, -200));
        f.Tap(placed[0]);
        f.Host.RunSeconds(0.2);
        Assert.Equal([placed[3], placed[4]], f.Board.bubbleList);
    }

    [Fact]
    public void The_colour_clean_chains_through_every_bubble_of_the_colour_and_holds_taps_meanwhile()
    {
        f.Data.SetProp(PropManager.ColorCleanID, 1);
        // Colour 3 four times, one of them a chained bubble; 23 is a prop bubble whose digit is 3, not a colour.
        var placed = f.Row(13, 11, 33, 23, 13, 12, 13);
        var before = f.Manager.CurScore;
        f.Tap(f.PropButton(3));
        f.Tap(placed[0]);
        Assert.Equal(0, f.Data.GetProp(PropManager.ColorCleanID));
        // The prop is spent and taps are blocked as soon as the first bubble is chosen, before any
        // bubble has left.
        Assert.False(f.Board.isCanClick);
        Assert.Equal([placed[0], placed[2], placed[4], placed[6]], f.Props.PropCleanList);

        // A tap during the chain is ignored.
        f.Tap(placed[1]);
        // The chain is still running at 0.3 seconds with all seven bubbles present; by 0.5 its
        // four are gone and taps work again.
        f.Host.RunSeconds(0.3);
        Assert.Equal(7, f.Board.bubbleList.Count);
        Assert.False(f.Board.isCanClick);
        f.Host.RunSeconds(0.2);
        Assert.True(f.Board.isCanClick);
        Assert.Equal([placed[1], placed[3], placed[5]], f.Board.bubbleList);
        f.Host.RunSeconds(1.2);
        Assert.Equal(before + 4 * 20, f.Manager.CurScore);
    }

    [Fact]
    public void A_colour_clean_prop_bubble_clears_one_random_colour()
    {
        var random = new RecordingRandom(3);
        // The random source has to be passed in when the scene is built, so this test uses a
        // second fixture of its own.
        using var g = new PropSceneFixture(random: random);
        var placed = g.Row(25, 11, 12, 13, 14, 15);
        g.Tap(placed[0]);
        // The upper bound is exclusive, so 1 to 6 covers the colours 1 to 5, each of which is on
        // the board once.
        Assert.Equal((1d, 6d), random.LastRange);
        var collected = Assert.Single(g.Props.PropCleanList, b => b != placed[0]);
        g.Host.RunSeconds(0.5);
        // Six bubbles less the prop bubble and the one of the drawn colour leaves four.
        Assert.Equal(4, g.Board.bubbleList.Count);
        Assert.DoesNotContain(collected, g.Board.bubbleList);
        Assert.DoesNotContain(placed[0], g.Board.bubbleList);
    }

    [Fact]
    public void The_full_clean_takes_one_bubble_each_fiftieth_of_a_second_and_scores_20_each()
    {
        f.Data.SetProp(PropManager.FullCleanID, 1);
        // Fills rows of seven from the bottom left, 100 apart, with the colours taking turns.
        // Number 39, for example, is a 15 at x = -300 + 400 = 100 and y = -400 + 500 = 100.
        f.Place(Enumerable.Range(0, 40).Select(i => (11 + i % 5, -300f + 100 * (i % 7), -400f + 100 * (i / 7))).ToArray());
        var before = f.Manager.CurScore;
        f.Tap(f.PropButton(4));
        var removedPerFrame = new List<int>();
        var last = f.Board.bubbleList.Count;
        var elapsed = 0.0;
        while (f.Board.bubbleList.Count > 0 && elapsed < 2)
        {
            f.Host.Step();
            elapsed += 1.0 / 120;
            removedPerFrame.Add(last - f.Board.bubbleList.Count);
            last = f.Board.bubbleList.Count;
        }
        Assert.Empty(f.Board.bubbleList);
        Assert.All(removedPerFrame, n => Assert.InRange(n, 0, 1));
        // Forty removals have 39 gaps, so at 0.02 seconds each they need at least 0.78. A gap of
        // 0.02 ends between two frames of 1/120, so the upper limit allows 0.03 for each bubble
        // and 0.1 more.
        Assert.InRange(elapsed, 39 * 0.02, 40 * 0.03 + 0.1);
        Assert.Equal(40, f.Data.GetCleanBubbleNum());
        f.Host.RunSeconds(1.1);
        Assert.Equal(before + 800, f.Manager.CurScore);
    }

    [Fact]
    public void The_refresh_recolours_every_bubble_into_a_normal_one_and_scores_nothing()
    {
        f.Data.SetProp(PropManager.RefreshFullID, 1);
        var placed = f.Row(31, 33, 24, 27, 12);
        var before = f.Manager.CurScore;
        f.Tap(f.PropButton(2));
        Assert.Equal(0, f.Data.GetProp(PropManager.RefreshFullID));
        // The same bubble objects stay in the same order; only their contents change, so chained
        // and prop bubbles also end up as type 1 with a single hit.
        Assert.Equal(placed, f.Board.bubbleList);
        Assert.All(placed, b =>
        {
            Assert.Equal(1, b.type);
            Assert.InRange(b.Color, 1, 5);
            Assert.Equal(1, b.hitCount);
        });
        // The wait is long enough for a delayed score to arrive, so an unchanged score means that
        // none was given.
        f.Host.RunSeconds(1.5);
        Assert.Equal(before, f.Manager.CurScore);
        Assert.Equal(5, f.Board.bubbleList.Count);
    }

    [Fact]
    public void A_refresh_that_leaves_no_pair_restarts_the_move_check_and_the_round_ends()
    {
        f.Data.SetProp(PropManager.RefreshFullID, 1);
        // One bubble alone can never pair, whatever colour the refresh gives it.
        f.Row(31);
        f.Tap(f.PropButton(2));
        // The round must still be running 1.9 seconds after the refresh and be over by 2.1, which
        // puts the restarted check at about two seconds.
        f.Host.RunSeconds(1.9);
        Assert.False(f.Manager.bGameEnd);
        f.Host.RunSeconds(0.2);
        Assert.True(f.Manager.bGameEnd);
        Assert.Equal(1, f.Board.SurplusSum);
    }

    /// <summary>
    /// Angles are in degrees, counted anticlockwise from the positive x axis. Directions below the
    /// axis come out negative, so down and left is -135 and not 225.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 0f, 0f)]
    [InlineData(0f, 0f, -100f, 0f, 180f)]
    [InlineData(0f, 0f, 0f, 100f, 90f)]
    [InlineData(0f, 0f, 0f, -100f, -90f)]
    [InlineData(0f, 0f, 100f, 100f, 45f)]
    [InlineData(0f, 0f, -100f, -100f, -135f)]
    public void A_chain_line_points_from_one_bubble_at_the_next(float ax, float ay, float bx, float by, float degrees)
    {
        Assert.Equal(degrees, PropManager.getAngle(new Vector3(ax, ay, 0), new Vector3(bx, by, 0)), 0.01f);
    }

    [Fact]
    public void A_chain_segment_grows_to_the_distance_between_the_bubbles()
    {
        var line = GameObject.Instantiate(LineEffectUnit.CreateTemplate()).GetComponent<LineEffectUnit>()!;
        line.GameObject.SetActive(true);
        line.PlayXian(3, 250f);
        Assert.Equal(Vector3.Zero, line.Transform.LocalScale);
        Assert.True(line.XianGraphic!.GameObject.ActiveSelf);
        Assert.False(line.DianGraphic!.GameObject.ActiveSelf);
        Assert.Equal("xian_blue", line.XianGraphic.GetCurrent(0)?.Animation?.Name);
        f.Host.RunSeconds(0.15);
        // Growth is along x only and is halfway after 0.15 seconds.
        Assert.Equal(new Vector3(0.5f, 1, 1), line.Transform.LocalScale);
        // PlayDian does not wait for the growth to finish: the scale jumps from 0.5 to full.
        line.PlayDian();
        Assert.Equal(Vector3.One, line.Transform.LocalScale);
        Assert.Equal("dian", line.DianGraphic.GetCurrent(0)?.Animation?.Name);
    }
}
