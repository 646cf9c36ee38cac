/*
 * Drives the prize wheel box through taps and simulated time, checking the sector pick, the turn
 * angles, the pop-up that pays, the spin counter and the three milestones. A test opens the box,
 * swaps in a rigged table with Use, spins with SpinToTheEnd and settles the prize through the
 * scene's Collect. The shared scene starts with the cash layer closed; tests that need it open
 * replace the scene before they open the box.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Widgets;
using Bubbles.Rewards.Tests.Activities;
using Bubbles.Rewards.TurnTable;

namespace Bubbles.Rewards.Tests.TurnTable;

public sealed class TurnTableBoxTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the cash tests dispose this scene and assign another; Dispose then
    /// releases whichever one is current. xUnit makes a new instance for each case, so no scene
    /// carries over.
    /// </summary>
    private ActivitiesScene s = new();

    public void Dispose() => s.Dispose();

    private TurnTableBox Box => s.Box<TurnTableBox>(BoxType.TurnTableBox);

    /// <summary>
    /// Only the odds vary, since PickPrize returns an index and these cases never look at the prize
    /// type.
    /// </summary>
    private static List<TurntableOdds> Odds(params int[] odds) => odds.Select(o => new TurntableOdds { type = 6, odds = o }).ToList();

    /// <summary>A table whose every draw lands on one sector of the given type.</summary>
    private static TurntableTableConfig Landing(int sector, int type)
    {
        // One sector has odds of 100 and the other seven have 0. The pick passes over zero odds
        // even on a draw of 0, so the draw cannot matter. The same list fills both tables, so it
        // doesn't matter which one the box reads.
        var sectors = Enumerable.Range(0, 8).Select(i => new TurntableOdds { type = i == sector ? type : 6, odds = i == sector ? 100 : 0 }).ToList();
        return new TurntableTableConfig { P_PlayerTurnTable = sectors, N_PlayerTurnTable = sectors };
    }

    private void Use(TurntableTableConfig table)
    {
        // Assigning the table alone leaves the sectors as drawn before; UpdateShow redraws them
        // from it.
        Box.turnTableConfig = table;
        Box.UpdateShow();
    }

    private void SpinToTheEnd()
    {
        s.Tap(Box, "BgNode/SpinBtn");
        // The extra half second lets the end of the spin and the opening of the pop-up play out
        // before a test asserts.
        s.Run(TurnTableBox.SpinSeconds + 0.5);
    }

    private GameObject Milestone(int id) => Box.RewardNode!.Transform.Find("Reward_" + id)!.GameObject;

    /// <summary>
    /// Turns the twelve progress dots, children named "0" to "11", into a string: full alpha gives
    /// 'o', anything fainter '.'. One counted spin reads "o...........".
    /// </summary>
    private string Dots() => string.Concat(Enumerable.Range(0, 12).Select(i =>
        Box.ProgressLayout!.Transform.Find(i.ToString(System.Globalization.CultureInfo.InvariantCulture))!.GetComponent<Graphic>()!.Color.A >= 1f ? 'o' : '.'));

    /// <summary>
    /// A draw lands on the first sector with non-zero odds whose running sum reaches it. With 10,
    /// 20, 30, 40 the sums are 10, 30, 60, 100, so 10 gives sector 0, 11 gives 1 and 61 gives 3. A
    /// draw beyond the total (50 against 20), an empty list, or odds held only by a ninth entry all
    /// fall back to sector 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30, 40, 0, 0, 0, 0 }, 0, 0)]
    [InlineData(new[] { 10, 20, 30, 40, 0, 0, 0, 0 }, 10, 0)]
    [InlineData(new[] { 10, 20, 30, 40, 0, 0, 0, 0 }, 11, 1)]
    [InlineData(new[] { 10, 20, 30, 40, 0, 0, 0, 0 }, 61, 3)]
    [InlineData(new[] { 10, 20, 30, 40, 0, 0, 0, 0 }, 99, 3)]
    [InlineData(new[] { 10, 10 }, 50, 0)]
    [InlineData(new[] { 0, 50, 50 }, 0, 1)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 100 }, 5, 0)]
    [InlineData(new int[0], 5, 0)]
    public void The_pick_walks_the_running_sum_of_odds_within_the_wheels_sectors(int[] odds, int draw, int sector) =>
        Assert.Equal(sector, TurnTableBox.PickPrize(Odds(odds), draw));

    /// <summary>
    /// Sectors are 45 degrees apart. Sector 3 sits at 135, and 855 is two full turns plus 135. The
    /// second spin starts from there: 855 + 1170 = 2025, which is five full turns plus 225, the
    /// angle of sector 5. A spin must therefore allow for where the last one stopped.
    /// </summary>
    [Fact]
    public void Two_spins_onto_sectors_3_then_5_turn_855_then_1170_degrees_and_rest_on_sector_5()
    {
        s.Open(BoxType.TurnTableBox);
        var wheel = Box.prizeBg!.Transform;
        var bg = Box.Bg!.Transform;

        Use(Landing(3, 6));
        SpinToTheEnd();
        Assert.Equal(-855f, wheel.LocalRotation, 2);
        // The background turns by the same angle in the opposite direction.
        Assert.Equal(855f, bg.LocalRotation, 2);
        Assert.Equal(3, Box.targetID);
        s.Collect(BoxType.RewardBox);

        Use(Landing(5, 6));
        SpinToTheEnd();
        Assert.Equal(-855f - 1170f, wheel.LocalRotation, 2);
        Assert.Equal(5, Box.targetID);
        // Sector 5 is drawn 225 degrees anticlockwise of the pointer; the wheel turned it back under it.
        var sector = Box.prizeBg.Transform.Find("prizi_5")!;
        // The % operator keeps the sign of a negative angle, so 360 is added and the remainder
        // taken again to bring it into 0 to 360.
        Assert.Equal(0f, ((sector.Rotation % 360f) + 360f) % 360f, 2);
    }

    [Fact]
    public void While_the_wheel_turns_spin_and_close_are_ignored_and_the_prize_opens_when_it_stops()
    {
        s.Open(BoxType.TurnTableBox);
        Use(Landing(2, 12));
        s.Tap(Box, "BgNode/SpinBtn");
        s.Run(1);
        Assert.True(Box.bTurning);
        s.Tap(Box, "BgNode/SpinBtn");
        s.Tap(Box, "BgNode/CloseBtn");
        // The runs of 1, 2 and 1.5 seconds straddle the stop: after the first two the prize is
        // still closed, after the third it is open.
        s.Run(2);
        Assert.True(s.IsOpen(BoxType.TurnTableBox));
        Assert.False(s.IsOpen(BoxType.RewardPaypalBox));
        // A spin logs its target once, so a single line proves the second tap started no new spin.
        Assert.Equal(1, s.Logs.Count(l => l.Message.StartsWith("targetID", StringComparison.Ordinal)));

        s.Run(1.5);
        Assert.False(Box.bTurning);
        Assert.True(s.IsOpen(BoxType.RewardPaypalBox));
        var request = s.Request(BoxType.RewardPaypalBox);
        Assert.Equal((12, "turntable", false), (request.Type, request.Fname, request.Double));
        Assert.InRange(request.Num, 0.01f, 100f);
    }

    [Theory]
    [InlineData(6, BoxType.RewardBox, false)]
    [InlineData(3, BoxType.RewardBox, true)]
    [InlineData(12, BoxType.RewardPaypalBox, false)]
    public void A_sector_pays_through_the_pop_up_of_its_type(int type, BoxType popup, bool one)
    {
        s.Open(BoxType.TurnTableBox);
        Use(Landing(0, type));
        SpinToTheEnd();
        Assert.True(s.IsOpen(popup));
        var request = s.Request(popup);
        Assert.Equal(type, request.Type);
        // Type 3 pays exactly 1 and type 6 more than 1. Type 12 passes with any amount here, as
        // its prize can be below 1.
        if (one) Assert.Equal(1f, request.Num);
        else Assert.True(request.Num > 1f || type == 12);
    }

    [Fact]
    public void With_the_cash_layer_on_a_prize_taken_through_a_video_counts_a_spin_and_one_taken_without_does_not()
    {
        // The constructor's scene goes first, so that two scenes are never alive together.
        s.Dispose();
        s = new ActivitiesScene(cash: 150, cashOn: true);
        s.Open(BoxType.TurnTableBox);
        Use(Landing(1, 6));
        Assert.True(Box.RewardNode!.ActiveSelf);
        Assert.Equal("............", Dots());

        SpinToTheEnd();
        s.Collect(BoxType.RewardBox, watch: true);
        Assert.Equal(1, s.Data.GetTurnTableTime());
        Assert.Equal("o...........", Dots());

        SpinToTheEnd();
        s.Run(2.5);
        // Closing the coin pop-up takes the prize without the video, so the counter must stay at
        // 1.
        s.Tap(s.Coins.CloseBtn);
        s.Run(1);
        Assert.Equal(1, s.Data.GetTurnTableTime());
        Assert.Equal("o...........", Dots());
    }

    [Fact]
    public void With_the_cash_layer_closed_the_counter_and_milestones_are_neither_shown_nor_updated()
    {
        // A balance of 150 is not enough to show the milestones; the scene also has to be made
        // with the cash layer on.
        s.Data.SetMoney(150);
        s.Open(BoxType.TurnTableBox);
        Assert.False(Box.RewardNode!.ActiveSelf);
        // The dots are compared with their own earlier state, so the check holds whatever they
        // look like while hidden.
        var before = Dots();
        s.Data.SetTurnTableTime(5);
        Box.UpdateProgress();
        Assert.Equal(before, Dots());
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0, Milestone(i).GetComponent<TurnTableRewardItem>()!.turnTime));
    }

    [Fact]
    public void Milestones_open_at_3_7_and_12_spins_pay_cash_once_and_after_the_third_start_again()
    {
        s.Dispose();
        s = new ActivitiesScene(cash: 150, cashOn: true);
        s.Data.SetTurnTableTime(7);
        s.Open(BoxType.TurnTableBox);
        var items = Enumerable.Range(0, 3).Select(i => Milestone(i).GetComponent<TurnTableRewardItem>()!).ToArray();
        // Seven spins reach the thresholds 3 and 7 but not 12, and only a claimable milestone
        // bounces.
        Assert.Equal([true, true, false], items.Select(i => i.canGet));
        Assert.True(items[0].GetComponent<BounceTween>()!.bPlay);
        Assert.False(items[2].GetComponent<BounceTween>()!.bPlay);

        s.Tap(items[2].GameObject);
        s.Run(0.4);
        Assert.False(s.IsOpen(BoxType.RewardPaypalBox));

        s.Tap(items[0].GameObject);
        s.Run(0.4);
        var request = s.Request(BoxType.RewardPaypalBox);
        Assert.Equal((12, "TurnTableReward", false), (request.Type, request.Fname, request.Double));
        s.Collect(BoxType.RewardPaypalBox, watch: true);
        Assert.Equal(1, s.Data.GetTurnTableTimeReward(0));
        Assert.False(items[0].GameObject.ActiveSelf);

        var reset = 0;
        // Kept in a variable so that RemoveListener gets the same delegate that was added.
        EventCallback onReset = () => reset++;
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_TURNTABLE_PROGRESS, onReset);
        try
        {
            s.Tap(items[1].GameObject);
            s.Collect(BoxType.RewardPaypalBox, watch: true);
            // The counter is set directly instead of spinning five more times; UpdateProgress then
            // makes the box read it.
            s.Data.SetTurnTableTime(12);
            Box.UpdateProgress();
            Assert.Equal("oooooooooooo", Dots());
            s.Tap(items[2].GameObject);
            s.Collect(BoxType.RewardPaypalBox, watch: true);
        }
        finally
        {
            EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_TURNTABLE_PROGRESS, onReset);
        }

        // Two milestones were claimed while listening but one message arrived. The restart clears
        // the counter and all claim marks, and brings the hidden milestones back as not yet
        // claimable.
        Assert.Equal(1, reset);
        Assert.Equal(0, s.Data.GetTurnTableTime());
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0, s.Data.GetTurnTableTimeReward(i)));
        Assert.Equal("............", Dots());
        Assert.All(items, i => Assert.True(i.GameObject.ActiveSelf));
        Assert.All(items, i => Assert.False(i.canGet));
    }

    [Fact]
    public void A_milestone_declined_stays_claimable_and_one_paid_without_a_video_is_claimed()
    {
        s.Dispose();
        s = new ActivitiesScene(cash: 150, cashOn: true);
        s.Data.SetTurnTableTime(3);
        s.Open(BoxType.TurnTableBox);
        var item = Milestone(0).GetComponent<TurnTableRewardItem>()!;

        s.Tap(item.GameObject);
        s.Run(2.5);
        s.Tap(s.Cash.CloseBtn);
        s.Run(1);
        // Declining leaves the balance untouched and the milestone open, so the same item can be
        // tapped again below.
        Assert.Equal(150, s.Data.GetMoney(), 6);
        Assert.True(item.canGet);

        // With a small balance the pop-up pays without a video; that is a claim too.
        s.Data.SetMoney(20);
        s.Tap(item.GameObject);
        s.Collect(BoxType.RewardPaypalBox);
        Assert.True(s.Data.GetMoney() > 20);
        Assert.Equal(1, s.Data.GetTurnTableTimeReward(0));
        Assert.False(item.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_wheel_without_sectors_does_not_spin_and_still_closes()
    {
        s.Open(BoxType.TurnTableBox);
        Use(new TurntableTableConfig());
        // An empty table hides all eight sector objects. The spin tap then only logs, and since
        // bTurning stays false the close button still works.
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(Box.prizeBg!.Transform.Find("prizi_" + i)!.GameObject.ActiveSelf));
        s.Tap(Box, "BgNode/SpinBtn");
        s.Run(0.2);
        Assert.False(Box.bTurning);
        Assert.Contains(s.Logs, l => l.Message.Contains("has no sectors", StringComparison.Ordinal));
        s.Tap(Box, "BgNode/CloseBtn");
        s.Run(0.4);
        Assert.False(s.IsOpen(BoxType.TurnTableBox));
    }
}
