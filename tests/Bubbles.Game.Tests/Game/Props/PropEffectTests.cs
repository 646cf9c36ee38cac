/*
 * Plays props in a real game scene and checks which bubbles they remove and when the score
 * follows. Bubbles are placed by hand through the fixture, a tap starts the effect, and headless
 * frames carry it to each checkpoint. The flight curve is also checked on its own, as plain
 * arithmetic without running frames.
 */
using System.Numerics;
using Bubbles.Game.Game.Board;
using Bubbles.Game.Game.Props;
using Bubbles.Game.Tests.Foundation.Support;

namespace Bubbles.Game.Tests.Game.Props;

[Collection(LogCollection.Name)]
public sealed class PropEffectTests : IDisposable
{
    private readonly PropSceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_bomb_flies_to_the_tapped_bubble_and_clears_exactly_what_its_circle_overlaps()
    {
        f.Data.SetProp(PropManager.PropBombID, 2);
        // Seven bubbles 100 apart on the floor: a circle of 140 round the middle one reaches its two neighbours
        // (their bodies are 45 round), not the bubbles 200 away.
        var row = f.Row(11, 12, 13, 14, 15, 11, 12);
        // Taken before the bomb is used, so the later checks measure only what the bomb adds.
        var before = f.Manager.CurScore;

        f.Tap(f.PropButton(1));
        Assert.Equal(PropManager.PropBombID, f.Props.CurUsePropID);
        f.Tap(row[3]);
        // The bomb is paid for when the target is tapped, not when it lands: the stock of 2 is
        // already 1 while it flies.
        Assert.Equal(1, f.Data.GetProp(PropManager.PropBombID));
        Assert.Equal(1, f.Data.GetUsePropNum());
        Assert.True(f.Props.BUseProp);
        var flying = f.Button<BombProp>(1).TempObj;
        Assert.NotNull(flying);

        f.Host.RunSeconds(0.25);
        Assert.Equal(7, f.Board.bubbleList.Count);
        // The flight ends inside this step, and only then are the prop in use and its flying
        // object cleared.
        f.Host.RunSeconds(0.2);
        Assert.False(f.Props.BUseProp);
        Assert.Equal(0, f.Props.CurUsePropID);
        Assert.Null(f.Button<BombProp>(1).TempObj);

        f.Host.RunSeconds(0.1);
        Assert.Equal([row[0], row[1], row[5], row[6]], f.Board.bubbleList);
        // The bubbles leave the board before their score arrives; three of them at 20 points add
        // 60 during the next 1.2 seconds.
        Assert.Equal(before, f.Manager.CurScore);
        f.Host.RunSeconds(1.2);
        Assert.Equal(before + 3 * 20, f.Manager.CurScore);
        Assert.Equal(3, f.Data.GetCleanBubbleNum());
    }

    [Fact]
    public void The_bomb_flight_bends_over_the_target_from_the_side_of_the_start()
    {
        var start = new Vector3(-200, -560, 0);
        // The control point is 100 above the target and shifted 100 towards the start: 100 becomes
        // 0 and -400 becomes -300. With only 30 between start and target sideways, x stays at
        // -230.
        Assert.Equal(new Vector3(-230, -300, 0), BombProp.GetControlPoint(start, new Vector3(-230, -400, 0)));
        Assert.Equal(new Vector3(0, -300, 0), BombProp.GetControlPoint(start, new Vector3(100, -400, 0)));
        Assert.Equal(new Vector3(-300, -300, 0), BombProp.GetControlPoint(start, new Vector3(-400, -400, 0)));

        var p0 = new Vector3(0, 0, 0);
        var p2 = new Vector3(100, 0, 0);
        var points = BezierUtils.GetBeizerList(p0, new Vector3(50, 100, 0), p2, 18);
        Assert.Equal(18, points.Length);
        Assert.Equal(p2, points[^1]);
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25, so x is 25 + 25 and y is 0.5 * 100.
        Assert.Equal(new Vector3(50, 50, 0), BezierUtils.GetBezierPoint(0.5f, p0, new Vector3(50, 100, 0), p2));
    }

    [Fact]
    public void A_row_prop_bubble_clears_its_band_and_not_the_bubbles_above_it()
    {
        // Id 21 is the row prop; 12 and 13 share its height of -400 and go, while those at -300
        // and -200 stay.
        var placed = f.Place((21, 0, -400), (12, -200, -400), (13, 300, -400), (14, 0, -300), (15, 100, -200));
        f.Tap(placed[0]);
        f.Host.RunSeconds(0.2);
        Assert.Equal([placed[3], placed[4]], f.Board.bubbleList);
    }
}
