/*
 * Plays whole block rounds: the clear that leaves no group, the leftover clearing with its bonus,
 * then the next level or the revive offer, and also restarts, re-entry and damaged saves. Most
 * tests write the saved level, scores or board first and then start the round through Deal or
 * Init, because that is when the manager reads them. Simulated time is advanced in measured
 * slices, so the checks depend on the delays of the round's end.
 */
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Block;
using Bubbles.Play.Round;

namespace Bubbles.Play.Tests.Block;

public sealed class BlockRoundTests : IDisposable
{
    private readonly BlockSceneFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void With_no_group_left_the_leftovers_clear_top_left_first_and_a_reached_target_deals_the_next_level()
    {
        // The pair pays 25, which gives the 1,815 expected below. The score has to be saved before
        // Deal, whose Init loads it.
        f.Data.SetBlockCurScore(1_790);
        f.Deal("3", "1", "1", "2", "4");
        f.At(2, 9).OnCheck();
        f.Host.RunSeconds(1.5);
        Assert.False(f.Manager.bGameEnd);
        Assert.Equal(1_815, f.Manager.CurScore);

        // Together with the 1.5 s above, this pins the start of the leftover clearing between 1.50
        // and 1.57 s after the tap.
        f.Host.RunSeconds(0.07);
        Assert.True(f.Manager.bGameEnd);
        Assert.Equal(3, f.Board.SurplusSum);
        Assert.Equal(1_815 + GameFormula.GetSurplusBonus(3), f.Data.GetBlockCurScore());
        // The top block went first.
        Assert.Equal(new[] { 12, 14 }, f.Board.BlockList.Select(b => b.ID).Order().ToArray());

        // The end waits 1 + 0.1 × 3 s after the bonus.
        f.Host.RunSeconds(1.18);
        // Three leftovers make the wait 1.3 s, so the level must still be 1 after 1.18 s and 2
        // after 1.28 s.
        Assert.Equal(1, f.Data.GetBlockCurLevel());
        f.Host.RunSeconds(0.1);
        Assert.Equal(2, f.Data.GetBlockCurLevel());
        Assert.Equal(f.Manager.CurScore, f.Data.GetBlockStartScore());
        Assert.Equal(GameFormula.GetTargetScore(2), f.Manager.TargetScore);
        Assert.False(f.Manager.bGameEnd);
        // The saved board was empty after the leftover clearing, so the next level gets a new one.
        Assert.Equal(100, f.Board.BlockList.Count);
        Assert.Equal(100, f.Data.GetBlockDataList().Count);
        Assert.False(f.IsShowing(BoxType.ReviveBox));
    }

    [Fact]
    public void A_missed_target_offers_the_revive_which_replays_the_level_and_giving_up_resets_the_block_keys()
    {
        f.Data.SetBlockCurLevel(4);
        f.Data.SetBlockCurScore(300);
        f.Deal("1", "1", "2");
        f.At(1, 9).OnCheck();
        // One block is left over, so the end comes 1.1 s after the bonus; 1.15 s covers it.
        f.Host.RunSeconds(1.6 + 1.15);
        Assert.True(f.IsShowing(BoxType.ReviveBox));
        Assert.Equal(4, f.Data.GetBlockCurLevel());

        f.Manager.Revive();
        // Reviving keeps level 4 but deals a full board, while GameEnd below puts the level back
        // to 1 and both scores to 0.
        Assert.Equal(4, f.Manager.CurLevel);
        Assert.Equal(100, f.Board.BlockList.Count);

        f.Manager.GameEnd();
        Assert.Equal((1, 0, 0), (f.Data.GetBlockCurLevel(), f.Data.GetBlockCurScore(), f.Data.GetBlockStartScore()));
        Assert.True(f.IsShowing(BoxType.LevelGameEndBox));
    }

    [Fact]
    public void A_restored_board_with_no_group_still_ends_after_the_opening()
    {
        f.Deal("1", "2");
        // No tap is made here: the round has to notice by itself, once the opening is over, that
        // neither block has a partner.
        f.Host.RunSeconds(1.55);
        Assert.True(f.Manager.bGameEnd);
        // SurplusSum keeps the count from when the clearing began, whatever has been removed
        // since.
        Assert.Equal(2, f.Board.SurplusSum);
    }

    [Fact]
    public void Leaving_and_entering_the_mode_again_restores_the_board_as_it_was_left()
    {
        f.Open();
        var group = f.Board.GetTipsBlockList();
        group[0].OnCheck();
        f.Host.RunSeconds(0.6);
        var left = f.Picture();
        Assert.Equal(100 - group.Count, f.Board.BlockList.Count);

        f.Scene.Manager.HideBox(BoxType.GameUIBox);
        // One frame passes before the lookup, which must then find no live manager; the mode is
        // set up again from nothing but the save.
        f.Host.Step();
        Assert.Null(BaseGameMgr.FindLive());
        BlockModeScene.UseBlockMode();
        f.Scene.Manager.ShowBox(BoxType.GameUIBox);
        Assert.Equal(left, f.Picture());
        Assert.Equal(100 - group.Count, f.Board.BlockList.Count);
    }

    [Fact]
    public void A_restart_returns_the_score_to_the_level_start_and_deals_a_new_board()
    {
        f.Data.SetBlockStartScore(500);
        f.Data.SetBlockCurScore(900);
        f.Data.SetBlockDataList(BlockSceneFixture.Records("12"));
        // The flag makes Init take the level's start score, 500, over the current 900 and ignore
        // the saved two-block board. Init also clears the flag, so a later start is a normal one.
        GameConfig.Instance.reGame = true;
        f.Manager.Init();
        Assert.Equal(500, f.Manager.CurScore);
        Assert.Equal(500, f.Data.GetBlockCurScore());
        Assert.Equal(100, f.Board.BlockList.Count);
        Assert.Equal(100, f.Data.GetBlockDataList().Count);
        Assert.False(GameConfig.Instance.reGame);
    }

    [Theory]
    [InlineData("not a list", 100)]
    [InlineData("{\"Row\":0,\"Col\":9,\"ID\":13}", 100)]
    [InlineData("[null]", 100)]
    // Off the grid, a second block on a taken cell and an identifier that is no block colour: dropped.
    [InlineData("[{\"Row\":0,\"Col\":9,\"ID\":13},{\"Row\":0,\"Col\":9,\"ID\":12},{\"Row\":12,\"Col\":0,\"ID\":11},{\"Row\":1,\"Col\":9,\"ID\":99},{\"Row\":0,\"Col\":-1,\"ID\":11}]", 1)]
    [InlineData("[{\"Row\":0,\"Col\":10,\"ID\":13}]", 100)]
    public void A_corrupt_saved_board_is_reported_and_the_mode_goes_on_with_what_can_be_used(string saved, int blocks)
    {
        // The text goes straight into the preferences, since the typed setter could not write such
        // data. If no record is usable a full board of 100 is dealt; if one is, the round goes on
        // with it alone.
        f.Preferences.SetString("BlockDataList", saved);
        f.Manager.Init();
        Assert.Equal(blocks, f.Board.BlockList.Count);
        Assert.True(f.Logs.Count(LogLevel.Error, "BlockDataList") >= 1);
        // The save must match the board afterwards, so the damaged text is not read again next
        // time.
        Assert.Equal(blocks, f.Data.GetBlockDataList().Count);
    }

    [Fact]
    public void A_saved_board_with_gaps_is_settled_to_the_bottom_right()
    {
        f.Preferences.SetString("BlockDataList", "[{\"Row\":3,\"Col\":2,\"ID\":13},{\"Row\":0,\"Col\":2,\"ID\":11},{\"Row\":1,\"Col\":5,\"ID\":14}]");
        f.Manager.Init();
        // Column 2 drops to rows 0 and 1 and moves to column 8; the 14 drops to row 0 and moves
        // from column 5 to column 9.
        Assert.Equal(BlockSceneFixture.Wide("3.", "14"), f.Picture());
    }
}
