/*
 * Checks the task box, whose four rows set a counter against a goal and show a go button, a claim
 * button or an end mark. The tests set the saved counters, open the box and read the rows. A claim
 * is recorded at the tap, then the prize travels as a request to the shared reward pop-up, which
 * adds the prop when it is collected or closed. The claim stays in the data, so a reopened box
 * shows the row as ended.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Props;
using Bubbles.Rewards.Tasks;
using Bubbles.Rewards.Tests.Activities;

namespace Bubbles.Rewards.Tests.Tasks;

public sealed class TaskBoxTests : IDisposable
{
    private readonly ActivitiesScene s = new();

    public void Dispose() => s.Dispose();

    private TaskBox Box => s.Box<TaskBox>(BoxType.TaskBox);

    private GameObject Part(int task, string name) => Box.Row(task)!.Transform.Find(name)!.GameObject;

    /// <summary>
    /// Tasks 2 and 4 share one counter, measured against 600 and 1200, so setting it for one sets
    /// it for the other. Tasks 1 and 3 have their own.
    /// </summary>
    private void SetCounter(int task, int value)
    {
        switch (task)
        {
            case 1: s.Data.SetCleanBubbleNum(value); break;
            case 3: s.Data.SetUsePropNum(value); break;
            default: s.Data.SetOlineTimes(value); break;
        }
    }

    [Theory]
#pragma warning disable IDE0055 // the cases line up under their column names
    //          task counter text           bar    width  claim
    [InlineData(1, 37,    "37 / 100",     true,  70.3f, false)]
    [InlineData(1, 5,     "5 / 100",      true,  25f,   false)]
    [InlineData(1, 1,     "1 / 100",      true,  25f,   false)]
    [InlineData(1, 0,     "0 / 100",      false, 0f,    false)]
    [InlineData(1, 100,   "100 / 100",    true,  190f,  true)]
    [InlineData(1, 150,   "150 / 100",    true,  190f,  true)]
    [InlineData(2, 599,   "599 / 600",    true,  189.68333f, false)]
    [InlineData(3, 0,     "0 / 1",        false, 0f,    false)]
    [InlineData(3, 2,     "2 / 1",        true,  190f,  true)]
    [InlineData(4, 600,   "600 / 1200",   true,  95f,   false)]
#pragma warning restore IDE0055
    public void A_row_shows_its_counter_against_the_goal_a_bar_of_25_to_190_and_the_claim_button_once_done(
        int task, int counter, string text, bool bar, float width, bool claim)
    {
        SetCounter(task, counter);
        s.Open(BoxType.TaskBox);

        Assert.Equal(text, Part(task, "Text").GetComponent<Text>()!.Value);
        var progress = Part(task, "progress");
        Assert.Equal(bar, progress.ActiveSelf);
        // The width is 190 × counter / goal, held between 25 and 190: 37 of 100 gives 70.3, 5 of
        // 100 would give 9.5 and becomes 25, 150 of 100 stops at 190. At 0 the bar is hidden and
        // its width is not checked.
        if (bar) Assert.Equal(width, ((RectTransform)progress.Transform).SizeDelta.X, 3);
        Assert.Equal(claim, Part(task, "getBtn").ActiveSelf);
        // Go and claim exclude each other while a task is unclaimed; the end mark belongs to a
        // claimed one.
        Assert.Equal(!claim, Part(task, "goBtn").ActiveSelf);
        Assert.False(Part(task, "end").ActiveSelf);
    }

    [Theory]
    [InlineData(1, PropManager.PropBombID, 1)]
    [InlineData(2, PropManager.RefreshFullID, 4)]
    [InlineData(3, PropManager.ColorCleanID, 2)]
    [InlineData(4, PropManager.FullCleanID, 3)]
    public void Claiming_a_task_pays_one_of_its_own_prop_through_the_prop_pop_up(int task, int propId, int kind)
    {
        // 5000 is past the largest goal, 1200, so whichever of the four tasks is tested is done.
        SetCounter(task, 5000);
        s.Open(BoxType.TaskBox);

        s.Tap(Part(task, "getBtn"));
        s.Run(0.4);

        Assert.True(s.IsOpen(BoxType.RewardBox));
        var request = s.Request(BoxType.RewardBox);
        Assert.Equal(kind, request.Type);
        Assert.Equal(1f, request.Num);
        s.Collect(BoxType.RewardBox);
        Assert.False(s.IsOpen(BoxType.RewardBox));
        Assert.Equal(1, s.Data.GetProp(propId));
        // The other three props must still be at 0, which catches a claim that pays more than its
        // own prop.
        foreach (var other in new[] { PropManager.PropBombID, PropManager.RefreshFullID, PropManager.ColorCleanID, PropManager.FullCleanID }.Where(id => id != propId))
            Assert.Equal(0, s.Data.GetProp(other));
    }

    [Theory]
    [InlineData(1, 24)]
    [InlineData(2, 27)]
    [InlineData(3, 25)]
    [InlineData(4, 26)]
    public void The_goods_numbers_map_to_the_pop_ups_prop_kinds_by_name(int task, int propId)
    {
        var goods = TaskPrizes.PrizeOf(task);
        var kind = TaskPrizes.RewardKind(goods);
        // The pop-up's kinds 1 to 4 are bomb, colour clean, full clean, refresh.
        int[] byKind = [PropManager.PropBombID, PropManager.ColorCleanID, PropManager.FullCleanID, PropManager.RefreshFullID];
        // Kinds start at 1 and the array at 0, hence the minus one: task 2 gives kind 4, index 3,
        // the refresh prop, 27.
        Assert.Equal(propId, byKind[kind!.Value - 1]);
        // Goods outside the four props give null, not a default kind that would pay some other
        // prop.
        Assert.Null(TaskPrizes.RewardKind(GoodsType.GoldCoin));
        Assert.Null(TaskPrizes.RewardKind(GoodsType.BlockHammer));
    }

    [Fact]
    public void A_task_is_claimed_at_the_tap_so_closing_the_pop_up_still_pays_and_a_second_claim_pays_nothing()
    {
        s.Data.SetMoney(500);
        s.Data.SetCleanBubbleNum(120);
        s.Open(BoxType.TaskBox);

        s.Tap(Part(1, "getBtn"));
        // No time has run since the tap: the claim is stored and the row redrawn at once, before
        // the pop-up has paid.
        Assert.True(s.Data.GetTaskGet(1));
        Assert.False(Part(1, "getBtn").ActiveSelf);
        Assert.True(Part(1, "end").ActiveSelf);
        s.Run(2.5);
        // A balance above 100 offers the video; closing instead still pays the one prop.
        s.Tap(s.Coins.CloseBtn);
        s.Run(1);
        Assert.Equal(1, s.Data.GetProp(PropManager.PropBombID));

        // A claimed task's button is gone; a late call of its handler pays nothing either.
        Assert.False(Part(1, "getBtn").ActiveSelf);
        // The hidden button cannot be tapped, so the handler is called directly and the stored
        // claim has to stop it.
        Box.OnGetTask1();
        s.Run(0.4);
        Assert.False(s.IsOpen(BoxType.RewardBox));
        s.Ui.HideBox(BoxType.TaskBox);
        s.Run(0.4);
        s.Open(BoxType.TaskBox);
        Assert.True(Part(1, "end").ActiveSelf);
        Assert.False(Part(1, "getBtn").ActiveSelf);
        Assert.False(Part(1, "goBtn").ActiveSelf);
        Assert.Equal(1, s.Data.GetProp(PropManager.PropBombID));
    }

    [Fact]
    public void An_unfinished_task_cannot_be_claimed_and_the_close_button_closes_the_box()
    {
        s.Data.SetUsePropNum(0);
        s.Open(BoxType.TaskBox);
        // Its claim button is hidden; the handler's own refusal is tried here.
        Assert.False(Part(3, "getBtn").ActiveSelf);
        Box.OnGetTask3();
        s.Run(0.4);
        Assert.False(s.IsOpen(BoxType.RewardBox));
        // A refused claim must not set the flag, or the task would count as claimed before it was
        // done.
        Assert.False(s.Data.GetTaskGet(3));

        s.Tap(Box, "BgNode/CloseBtn");
        s.Run(0.4);
        Assert.False(s.IsOpen(BoxType.TaskBox));
        Assert.Equal(1, s.Count("TaskBox Close"));
    }
}
