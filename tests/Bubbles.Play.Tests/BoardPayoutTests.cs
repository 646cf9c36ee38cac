/*
 * Follows a clear to its results: the cash reward box, the return of bubbles to their pool and the
 * bonus at the round's end. The constructor registers a probe in place of the reward box, so a
 * test can read the arguments it was opened with. A test starts a round first and then places its
 * own bubbles, which replace the dealt board.
 */
using Bubbles.Engine.Core;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Pools;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Board;
using Bubbles.Play.Round;

namespace Bubbles.Play.Tests;

/// <summary>What a clear pays and where its bubbles go.</summary>
public sealed class BoardPayoutTests : IDisposable
{
    private readonly BoardFixture f = new();
    /// <summary>
    /// Its InitArguments list is the evidence: one entry per opening, and empty when no reward was
    /// offered.
    /// </summary>
    private readonly ProbeBox cashBox;

    public BoardPayoutTests()
    {
        var manager = new GameObject("UIManager").AddComponent<UIManager>();
        var panel = new GameObject("RewardPaypalBox");
        panel.SetActive(false);
        cashBox = panel.AddComponent<ProbeBox>();
        manager.RegisterBox(BoxType.RewardPaypalBox, panel);
    }

    public void Dispose() => f.Dispose();

    private LevelGameManger StartRound()
    {
        var m = f.Manager;
        m.Init();
        m.GameInit(0);
        f.Host.Step();
        return m;
    }

    // A row of touching red bubbles; the cash colour is 4, its chained form 34.
    private void Row(int size, int cash, int other = 14) =>
        f.Place(Enumerable.Range(0, size).Select(i => (i < cash ? 14 : other, i * 90f, 0f)).ToArray());

    /// <summary>
    /// Size, the cash switch and a finished tutorial must all agree. The last two rows keep the
    /// first row's group and change one condition, so a refusal points at that condition.
    /// </summary>
    [Theory]
    [InlineData(4, 1, true, false, true)]
    [InlineData(6, 6, true, false, true)]
    [InlineData(3, 1, true, false, false)]   // too small a group
    [InlineData(2, 2, true, false, false)]
    [InlineData(4, 1, false, false, false)]  // cash switched off
    [InlineData(4, 1, true, true, false)]    // the tutorial still runs
    public void A_group_of_four_or_more_with_a_cash_bubble_opens_the_cash_reward(int size, int cash, bool open, bool guide, bool opens)
    {
        StartRound();
        GameConfig.Instance.bOpen = open;
        f.Data.setBubbleGuide(guide ? 1 : 0);
        Row(size, cash);
        f.Board.bubbleList[0].OnCheck();
        // Bubbles pop 50 ms apart, so even a group of six is finished after 0.25 s.
        f.Host.RunSeconds(0.5);

        if (!opens)
        {
            Assert.Empty(cashBox.InitArguments);
            return;
        }
        var request = Assert.IsType<RewardRequest>(Assert.Single(cashBox.InitArguments));
        Assert.Equal((6, "OnLineGift", false), (request.Type, request.Fname, request.Double));
        // The amount is only held within bounds, not to an exact value.
        Assert.InRange(request.Num, 0.01f, 1000f);
    }

    [Fact]
    public void A_group_without_a_cash_colour_opens_nothing_even_with_cash_on()
    {
        StartRound();
        GameConfig.Instance.bOpen = true;
        // Six bubbles with cash on meet the other conditions, so the colour alone must stop the
        // reward.
        f.Place(Enumerable.Range(0, 6).Select(i => (12, i * 90f, 0f)).ToArray());
        f.Board.bubbleList[0].OnCheck();
        f.Host.RunSeconds(0.5);
        Assert.Empty(cashBox.InitArguments);
    }

    [Fact]
    public void Cleared_bubbles_go_back_to_their_pool()
    {
        StartRound();
        var pool = NamedPools.Of(f.Host.World)[BubbleManager.PoolName]!;
        f.Place((11, 0, 0), (11, 90, 0), (11, 180, 0), (12, 0, 300));
        // Counted after placing, so that the difference comes from the clear alone.
        var spawned = pool.SpawnedCount;
        // ToList takes a copy, because the board's own list shrinks as the bubbles pop.
        var cleared = f.Board.bubbleList.Take(3).ToList();
        cleared[0].OnCheck();
        f.Host.RunSeconds(0.5);
        Assert.Equal(spawned - 3, pool.SpawnedCount);
        Assert.All(cleared, b => Assert.False(pool.IsSpawned(b.Transform)));
        Assert.All(cleared, b => Assert.False(b.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_round_end_clear_empties_the_board_chained_bubbles_included_and_adds_the_bonus()
    {
        var m = StartRound();
        // The bubbles stand at least 300 apart, so none has a group, and 32 and 33 are chained. An
        // ordinary clear would leave a chained bubble behind; this one must not.
        f.Place((11, 0, 0), (32, 300, 0), (33, 0, 300), (14, 300, 300), (25, 600, 600));
        var before = m.CurScore;
        var pool = NamedPools.Of(f.Host.World)[BubbleManager.PoolName]!;
        var spawned = pool.SpawnedCount;

        f.Board.CleanSurplus();
        // The count and the bonus are due at once, before any time runs; the bubbles themselves
        // leave during the next second.
        Assert.Equal(5, f.Board.SurplusSum);
        Assert.Equal(before + GameFormula.GetSurplusBonus(5), m.CurScore);
        f.Host.RunSeconds(1);
        Assert.Empty(f.Board.bubbleList);
        Assert.Equal(spawned - 5, pool.SpawnedCount);
        Assert.True(f.Board.isCanClick);
    }
}
