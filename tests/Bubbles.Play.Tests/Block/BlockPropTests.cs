/*
 * Checks the four block props on the real board: bomb, colour clean, refresh and brush. A test
 * hands PropManager a button component, arms a prop through CurUsePropID and taps a block, so the
 * tap goes to the prop instead of clearing a group. The button used here finishes its animation at
 * once, which leaves the board, the saved records and the use lock to be checked without animation
 * time.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Play.Props;

namespace Bubbles.Play.Tests.Block;

public sealed class BlockPropTests : IDisposable
{
    private readonly BlockSceneFixture f = new();
    private readonly InstantBlockProp unit;

    /// <summary>
    /// The fixture field is initialised before this body runs, so the scene is already up when the
    /// button object is made.
    /// </summary>
    public BlockPropTests() => unit = new GameObject("blockProp").AddComponent<InstantBlockProp>();

    public void Dispose() => f.Dispose();

    private PropManager Props => PropManager.Instance;

    [Theory]
    // The bomb takes the 3 × 3 square round the block; the colour clean every block of its colour.
    [InlineData(PropManager.PropBlockBombID, 9, "1234", "2341", "3412", "4123")]
    [InlineData(PropManager.PropBlockColorCleanID, 4, "1234", "2341", "3412", "4123")]
    public void A_block_prop_clears_its_blocks_frees_the_selection_and_saves_the_closed_board(int prop, int cleared, params string[] rows)
    {
        f.Deal(rows);
        if (prop == PropManager.PropBlockBombID) Props.SetBlockBombUnit(unit);
        else Props.SetBlockColorCleanUnit(unit);
        Props.CurUsePropID = prop;
        // This cell is a 4 with rows 0 to 2 and columns 6 to 8 around it. The bomb therefore takes
        // 9 of 16 blocks, and the colour clean takes the single 4 of each row.
        f.At(1, 7).OnCheck();
        f.Host.RunSeconds(1.0);
        Assert.Equal(16 - cleared, f.Board.BlockList.Count);
        Assert.Equal(16 - cleared, f.Data.GetBlockDataList().Count);
        Assert.Equal(0, Props.CurUsePropID);
        Assert.False(Props.BUseProp);
    }

    [Fact]
    public void Without_its_button_a_block_prop_does_nothing_and_takes_no_lock()
    {
        f.Deal("12", "34");
        Props.CurUsePropID = PropManager.PropBlockBombID;
        f.At(0, 8).OnCheck();
        f.Host.RunSeconds(0.5);
        Assert.Equal(4, f.Board.BlockList.Count);
        Assert.False(Props.BUseProp);
        Assert.Equal(1, f.Logs.Count(LogLevel.Warning, "BlockBombUnit == null"));
    }

    [Fact]
    public void The_refresh_shuffles_the_colours_of_the_board_and_saves_them()
    {
        f.Deal("1122", "3344", "5511");
        var before = f.Board.BlockList.Select(b => b.ID).Order().ToArray();
        Props.SetBlockRefreshUnit(unit);
        Props.CurUsePropID = PropManager.PropBlockRefreshID;
        f.At(0, 6).OnCheck();
        // Sorting both sides proves that no colour is gained or lost; the next check compares
        // unsorted lists, so the save must follow the board's order.
        Assert.Equal(before, f.Board.BlockList.Select(b => b.ID).Order().ToArray());
        Assert.Equal(f.Board.BlockList.Select(b => b.ID), f.Data.GetBlockDataList().Select(s => s.ID));
    }

    [Fact]
    public void The_brush_recolours_the_chosen_block_with_the_colour_cell_picked_next()
    {
        f.Deal("12", "34");
        Props.SetBlockColorChangeUnit(unit);
        Props.CurUsePropID = PropManager.PropBlockColorChangeID;
        var target = f.At(0, 8);
        target.OnCheck();
        Assert.Same(target, unit.Selected);
        // The first step just remembers the block: the prop is disarmed and the lock released
        // before a colour is picked.
        Assert.Equal(0, Props.CurUsePropID);
        Assert.False(Props.BUseProp);

        Props.BlockColoChange(target, 15);
        Assert.Equal(15, target.ID);
        Assert.Equal(15, f.Data.GetBlockDataList().Single(s => s.Row == 0 && s.Col == 8).ID);
    }
}
