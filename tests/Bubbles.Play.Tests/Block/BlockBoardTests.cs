/*
 * Plays the block board in a test scene and checks layout, groups, clearing, falling, column
 * shifts, scores, saving and the idle hint. Most tests deal a small picture, tap a block through
 * OnCheck, run the scene's clock until the movement is over and compare Picture or the block list.
 * Pictures list rows from the top down, while row indices count up from 0 at the bottom; narrow
 * pictures fill the rightmost columns. The saved data is compared with the live board, as both
 * must agree after a move.
 */
using System.Numerics;
using Bubbles.Engine.Input;
using Bubbles.Play.Block;

namespace Bubbles.Play.Tests.Block;

public sealed class BlockBoardTests : IDisposable
{
    private readonly BlockSceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_fresh_board_drops_100_named_blocks_in_from_above_with_the_top_row_last_and_saves_them()
    {
        Assert.Equal(100, f.Board.BlockList.Count);
        for (var r = 0; r < 10; r++)
            for (var c = 0; c < 10; c++)
                Assert.Equal($"BLOCK_{r}_{c}", f.At(r, c).GameObject.Name);
        Assert.All(f.Board.BlockList, b => Assert.InRange(b.ID, 11, 15));
        // Cells are 75 apart, so row 9 rests at 37.5 + 9 * 75 = 712.5 and starts 1300 above that.
        // Column 0 lies at -4.5 * 75 = -337.5.
        Assert.Equal(new Vector3(-337.5f, 712.5f + 1300f, 0), f.At(9, 0).Transform.LocalPosition);

        var saved = f.Data.GetBlockDataList();
        // The comparison includes the order, so the save must list the blocks as BlockList does.
        Assert.Equal(f.Board.BlockList.Select(b => (b.row, b.col, b.ID)), saved.Select(s => (s.Row, s.Col, s.ID)));

        // Taps do nothing during the opening.
        f.Host.RunSeconds(1.9);
        Assert.False(f.Board.isCanClick);
        f.Host.RunSeconds(0.2);
        Assert.True(f.Board.isCanClick);

        // The bottom row has landed; the top row lands between 2.4 and 2.5 s.
        Assert.Equal(new Vector3(-337.5f, 37.5f, 0), f.At(0, 0).Transform.LocalPosition);
        // The clock is now at 2.35 s, with the top row still falling. The next 0.2 s bring it to
        // 2.55 s, after the landing.
        f.Host.RunSeconds(0.25);
        Assert.NotEqual(712.5f, f.At(9, 4).Transform.LocalPosition.Y);
        f.Host.RunSeconds(0.2);
        Assert.Equal(new Vector3(337.5f, 712.5f, 0), f.At(9, 9).Transform.LocalPosition);
    }

    [Theory]
    // Rows are drawn top first and sit at the right edge (columns 8 and 9 for two-wide rows).
    [InlineData(new[] { "21", "11" }, 0, 8, 3)]
    [InlineData(new[] { "31", "13" }, 0, 8, 1)]                  // diagonal cells are not neighbours
    [InlineData(new[] { "12", "21" }, 0, 8, 1)]
    [InlineData(new[] { "1112", "2212", "1111" }, 0, 6, 8)]     // a chain round a corner is one group
    public void A_group_is_the_orthogonally_connected_blocks_of_one_colour(string[] rows, int row, int col, int size)
    {
        // In the last case the group starting at row 0, column 6 takes four blocks of the bottom
        // row, the one in column 8 above it and three of the top row: 8 in all.
        f.Deal(rows);
        Assert.Equal(size, f.Board.FindGroup(f.At(row, col)).Count);
    }

    [Fact]
    public void Tapping_one_of_a_pair_clears_both_for_25_points_and_a_single_block_does_nothing()
    {
        f.Deal("3", "1", "1", "2");
        var start = f.Manager.CurScore;
        // The 3 on top has no neighbour of its colour, so all four blocks must remain. The later
        // tap on row 1 clears rows 1 and 2, and the 3 falls from row 3 to row 1.
        f.At(3, 9).OnCheck();
        f.Host.RunSeconds(0.3);
        Assert.Equal(4, f.Board.BlockList.Count);

        f.At(1, 9).OnCheck();
        f.Host.RunSeconds(0.3);
        Assert.Equal(BlockSceneFixture.Wide("3", "2"), f.Picture());
        // The board already shows its final picture here; the score is checked only after another
        // second.
        f.Host.RunSeconds(1.0);
        Assert.Equal(start + 25, f.Manager.CurScore);
        Assert.Equal(start + 25, f.Data.GetBlockCurScore());
    }

    [Fact]
    public void A_touch_on_a_block_reaches_it_through_the_canvas()
    {
        f.Deal("3", "1", "1", "2");
        f.Host.RunSeconds(0.5);
        var p = f.At(2, 9).Transform.Position;
        // The tap goes through the event system at the block's position instead of calling
        // OnCheck, so it also tests that the canvas finds the right block.
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
        f.Host.RunSeconds(0.3);
        Assert.Equal(BlockSceneFixture.Wide("3", "2"), f.Picture());
    }

    [Fact]
    public void Blocks_above_a_cleared_group_fall_in_their_order_and_the_board_is_saved_as_it_shows()
    {
        f.Deal("4.5", "3.4", "115", "223");
        // Clears the two 1s in columns 7 and 8. In column 7 the 3 and the 4 above drop one row
        // each and keep their order; column 9 loses nothing and stays.
        f.At(1, 7).OnCheck();
        f.Host.RunSeconds(0.5);
        Assert.Equal(BlockSceneFixture.Wide("..5", "4.4", "3.5", "223"), f.Picture());
        Assert.Equal(f.Board.BlockList.Select(b => (b.row, b.col, b.ID)), f.Data.GetBlockDataList().Select(s => (s.Row, s.Col, s.ID)));
        Assert.Equal(BlockUnit.CellPosition(1, 7, 75, 75), f.At(1, 7).Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0)] // nothing is left of column 0, so nothing shifts
    [InlineData(5)] // columns 0 to 4 shift one to the right
    [InlineData(9)]
    public void A_cleared_column_is_closed_by_shifting_the_columns_left_of_it_to_the_right(int k)
    {
        // Column k holds 1s and the others run through 2 to 5, so neighbouring columns differ and
        // the tap clears column k alone. For k = 5 the line is 2345214523 and the result
        // .234524523.
        var line = new string(Enumerable.Range(0, 10).Select(c => c == k ? '1' : (char)('2' + c % 4)).ToArray());
        f.Deal(line, line);
        f.At(0, k).OnCheck();
        f.Host.RunSeconds(0.6);
        var expected = "." + line.Remove(k, 1);
        Assert.Equal(new[] { expected, expected }, f.Picture());
        Assert.Equal(18, f.Data.GetBlockDataList().Count);
        Assert.All(f.Board.BlockList, b => Assert.Equal(BlockUnit.CellPosition(b.row, b.col, 75, 75), b.Transform.LocalPosition));
    }

    [Fact]
    public void After_5s_without_a_clear_the_first_group_breathes_and_a_clear_elsewhere_stops_it()
    {
        f.Deal("12", "12", "34");
        f.Host.RunSeconds(3.1); // 5 s after the round began
        // Two pairs could be hinted, in columns 8 and 9. The one in column 8 is expected, which
        // leaves the other free to be cleared below.
        var hinted = f.Board.TipsBlockList;
        Assert.Equal(new[] { (1, 8), (2, 8) }, hinted.Select(b => (b.row, b.col)));
        f.Host.RunSeconds(0.25);
        // A quarter of a second into the movement the blocks must be visibly smaller than full
        // size, with their selection image shown.
        Assert.All(hinted, b => Assert.InRange(b.Transform.LocalScale.X, 0.8f, 0.99f));
        Assert.All(hinted, b => Assert.True(b.SelectImg!.ActiveSelf));

        // Clears the pair in column 9, so the hinted blocks stay on the board. One step later they
        // must be back at full size and unselected.
        f.At(1, 9).OnCheck();
        f.Host.Step();
        Assert.All(hinted, b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
        Assert.All(hinted, b => Assert.False(b.SelectImg!.ActiveSelf));
    }
}
