/*
 * Covers the rules of the bubble board itself: the opening layout, when two bubbles touch, how a
 * group is collected, and how a tap clears it over time. Tests either deal a fresh board or place
 * bubbles by identifier and position, then tap through OnCheck and advance the clock. While a
 * clear runs, isCanClick is false and further taps are dropped.
 */
using System.Numerics;
using Bubbles.Play.Board;

namespace Bubbles.Play.Tests;

public sealed class BubbleBoardTests : IDisposable
{
    private readonly BoardFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_fresh_board_deals_75_normal_bubbles_on_the_grid()
    {
        f.Board.InitGame();
        var list = f.Board.bubbleList;
        Assert.Equal(75, list.Count);
        Assert.All(list, b => Assert.InRange(b.ID, 11, 15));
        Assert.Equal(new Vector3(-246, -400, 0), list[0].Transform.LocalPosition);
        // The bottom row starts one 94 step further right than the full rows, at -246 instead of
        // -340, which is why it holds 7 and not 8.
        Assert.Equal(new Vector3(-340, -306, 0), list[7].Transform.LocalPosition);
        // 7 in the bottom row, 8 in each of the next eight, 4 in the tenth.
        Assert.Equal(new Vector3(-58, -400 + 94 * 9, 0), list[74].Transform.LocalPosition);
        Assert.Same(list[37], f.Board.FindSingleBubble());

        // Dealing again must replace the old bubbles; the child count shows that none of them
        // stays under the board.
        f.Board.InitGame();
        Assert.Equal(75, f.Board.bubbleList.Count);
        Assert.Equal(75, f.Board.GameObject.Transform.ChildCount);
    }

    [Theory]
    [InlineData(95f, true)]
    [InlineData(95.05f, false)]
    public void Touching_is_both_radii_plus_five(float gap, bool touching)
    {
        // With radii of 45 the limit is 45 + 45 + 5 = 95, and a gap of exactly 95 still counts as
        // touching.
        var b = f.Place((11, 0, 0), (11, gap, 0));
        Assert.Equal(touching, f.Board.IsTouching(b[0], b[1]));
        Assert.Equal(touching ? 2 : 1, f.Board.FindCluster(b[0]).Count);
    }

    [Fact]
    public void A_group_runs_through_touching_members_and_stops_at_another_colour()
    {
        var b = f.Place(
            (12, 0, 0), (12, 90, 0), (12, 180, 0),   // a chain through three
            (13, 270, 0), (12, 360, 0),              // another colour breaks it
            (32, 0, 90));                            // a chained bubble of the same colour joins
        var group = f.Board.FindCluster(b[0]);
        // The order is breadth-first: both neighbours of the start, b[1] and b[5], come before
        // b[2], which is reached through b[1]. The 12 at 360 is cut off by the 13.
        Assert.Equal([b[0], b[1], b[5], b[2]], group);
        Assert.True(f.Board.IsCanClean());
        // Placing again replaces the earlier bubbles; otherwise the old group would still make the
        // board clearable.
        f.Place((11, 0, 0), (12, 90, 0));
        Assert.False(f.Board.IsCanClean());
    }

    [Fact]
    public void A_tap_on_a_lone_bubble_does_nothing()
    {
        var b = f.Place((11, 0, 0), (12, 90, 0));
        b[0].OnCheck();
        f.Host.RunSeconds(1);
        Assert.Equal(2, f.Board.bubbleList.Count);
        Assert.Equal(0, f.Data.GetCleanBubbleNum());
    }

    [Fact]
    public void A_group_pops_one_bubble_every_50ms_and_a_chained_one_survives_its_first_clear()
    {
        var b = f.Place((11, 0, 0), (11, 90, 0), (31, 180, 0), (11, 270, 0));
        b[0].OnCheck();
        Assert.False(b[0].IsSelected);
        Assert.All(b.Skip(1), x => Assert.True(x.IsSelected));
        Assert.False(f.Board.isCanClick);
        Assert.Equal(3, f.Board.bubbleList.Count); // the first one pops at once
        // The second pop is due at 50 ms. The chained bubble's turn follows at 100 ms and the last
        // one's at 150 ms, all within the next wait.
        f.Host.RunSeconds(0.055);
        Assert.Equal(2, f.Board.bubbleList.Count);
        f.Host.RunSeconds(0.25);
        Assert.Equal([b[2]], f.Board.bubbleList);
        Assert.Equal("SelectBubble", b[2].BgSpriteName);
        Assert.True(f.Board.isCanClick);
        // Four bubbles were hit but three count as cleaned, as the chained one merely lost its
        // chain.
        Assert.Equal(3, f.Data.GetCleanBubbleNum());

        b[2].SetData(11);
        f.Board.RecycleBubble(b[2], true);
        Assert.Single(f.Board.bubbleList);
    }

    [Fact]
    public void Taps_during_a_clear_or_a_pause_are_ignored()
    {
        var b = f.Place((11, 0, 0), (11, 90, 0), (12, 0, 300), (12, 90, 300));
        b[0].OnCheck();
        // This pair could be cleared, but the tap falls in the first pair's clear and is dropped,
        // not queued: two bubbles remain.
        b[2].OnCheck();
        f.Host.RunSeconds(0.2);
        Assert.Equal(2, f.Board.bubbleList.Count);
        Bubbles.Play.Round.GameConfig.Instance.isPause = true;
        // The first clear's two pops are over by now, so this tap meets the pause instead.
        b[2].OnCheck();
        f.Host.RunSeconds(0.2);
        Assert.Equal(2, f.Board.bubbleList.Count);
    }
}
