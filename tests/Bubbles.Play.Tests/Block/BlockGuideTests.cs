/*
 * Exercises the block board's tutorial while it is still pending, with the BlockGuide preference
 * at 1. The tests share one scene fixture, deal a board drawn as text, tap blocks or drive the
 * guide directly, then let simulated time run. They follow the guide's step counter, its mask and
 * the lock it puts on the props.
 */
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Guides;
using Bubbles.Play.Masks;
using Bubbles.Play.Props;

namespace Bubbles.Play.Tests.Block;

public sealed class BlockGuideTests : IDisposable
{
    private readonly BlockSceneFixture f = new(p => p.SetInt("BlockGuide", 1));

    public void Dispose() => f.Dispose();

    private BlockGuideMgr Guide => BlockGuideMgr.Instance;

    [Fact]
    public void With_the_tutorial_pending_the_opening_starts_it_and_the_first_clear_switches_the_props_on()
    {
        f.Deal("3", "1", "1", "2", "4");
        var mask = Guide.maskPrefabs;
        Assert.NotNull(mask);
        Assert.False(mask!.ActiveSelf);
        Assert.False(PropManager.Instance.CanUse);
        Assert.False(f.Scene.Hud.PauseBtn!.ActiveSelf);

        // Row 2 holds one of the two 1s; clearing that pair is the first clear the guide waits
        // for.
        f.At(2, 9).OnCheck();
        f.Host.RunSeconds(1.2);
        Assert.True(mask.ActiveSelf);
        Assert.True(PropManager.Instance.CanUse);
        Assert.Equal(1, Guide.currentStep);
    }

    [Fact]
    public void The_bomb_step_points_at_a_block_without_a_partner()
    {
        f.Deal("12", "13");
        Guide.currentStep = 7;
        Guide.Next();
        Assert.Equal(8, Guide.currentStep);
        // Column 8 holds a pair of 11s, so the lone blocks 12 and 13 are the accepted targets.
        var target = Guide.maskPrefabs!.GetComponent<CircleGuidance>()!.target;
        Assert.Contains(target, f.Board.BlockList.Where(b => b.ID != 11).Select(b => b.bubbleBg));
    }

    [Fact]
    public void A_round_still_ends_while_the_tutorial_is_pending()
    {
        f.Deal("1", "1", "2");
        Guide.currentStep = 3;
        f.At(1, 9).OnCheck();
        f.Host.RunSeconds(1.6 + 1.2);
        Assert.True(f.IsShowing(BoxType.ReviveBox));
    }
}
