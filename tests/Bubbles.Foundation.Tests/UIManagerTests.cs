/*
 * Drives the UI manager through opening, closing and interrupting boxes, using ProbeBox panels
 * that record which hooks ran and with what argument. The constructor builds eight panels, assigns
 * them to the manager's fields and steps one frame so that they get registered. Tests then call
 * ShowBox and HideBox and run the host for chosen stretches to look at an animation before, during
 * and after its end. Box types outside those eight are either added to uiBoxTable by hand or left
 * out to test the error path.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Boxes;

namespace Bubbles.Foundation.Tests;

public sealed class UIManagerTests : IDisposable
{
    /// <summary>
    /// Must stay in ascending enum order, because one test compares it directly with the sorted
    /// keys of the manager's table.
    /// </summary>
    private static readonly BoxType[] Registered =
    [
        BoxType.MainPageBox, BoxType.GameUIBox, BoxType.PauseBox, BoxType.LevelGameEndBox,
        BoxType.ReviveBox, BoxType.LevelModeGuide, BoxType.MailBox, BoxType.ARewardBox,
    ];

    private readonly HeadlessHost host = new(new World(), frameSeconds: 0.02f);
    private readonly LogCapture log = new();
    private readonly UIManager manager;
    private readonly Dictionary<BoxType, ProbeBox> boxes = [];

    public UIManagerTests()
    {
        manager = new GameObject("UIRoot").AddComponent<UIManager>();
        foreach (var type in Registered)
        {
            // MailBox is built without a Bg node, to cover boxes that have nothing to scale.
            var box = MakeBox(type.ToString(), withBgNode: type != BoxType.MailBox);
            boxes[type] = box;
            var panel = box.GameObject;
            switch (type)
            {
                case BoxType.MainPageBox: manager.mainPageBox = panel; break;
                case BoxType.GameUIBox: manager.gameUIBox = panel; break;
                case BoxType.PauseBox: manager.pauseBox = panel; break;
                case BoxType.LevelGameEndBox: manager.levelGameEndBox = panel; break;
                case BoxType.ReviveBox: manager.reviveBox = panel; break;
                case BoxType.LevelModeGuide: manager.LevelModeGuide = panel; break;
                case BoxType.MailBox: manager.MailBox = panel; break;
                // Catches ARewardBox, the only type left over. A type added to Registered needs
                // its own case, or its panel would overwrite this field.
                default: manager.ARewardBox = panel; break;
            }
        }
        host.Step(); // the manager's start registers the boxes
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    private static ProbeBox MakeBox(string name, bool withBgNode)
    {
        var panel = new GameObject(name);
        var box = panel.AddComponent<ProbeBox>();
        if (withBgNode)
        {
            box.BgNode = new GameObject("Bg");
            box.BgNode.Transform.SetParent(panel.Transform, false);
        }
        box.BlackMask = new GameObject("Mask");
        box.BlackMask.Transform.SetParent(panel.Transform, false);
        // Panels begin hidden, as ShowBox is expected to activate them; an active one would make
        // the ActiveSelf checks prove nothing.
        panel.SetActive(false);
        return box;
    }

    /// <summary>
    /// Only for boxes made with a Bg node; MailBox has none and would throw here.
    /// </summary>
    private static float Scale(ProbeBox box) => box.BgNode!.Transform.LocalScale.X;

    [Fact]
    public void The_manager_sets_the_frame_rate_and_registers_its_eight_boxes()
    {
        Assert.Equal(120, host.World.Time.TargetFrameRate);
        Assert.Same(manager, UIManager.Instance);
        Assert.Equal(Registered, manager.uiBoxTable.Keys.Order());
    }

    [Fact]
    public void Opening_activates_hands_over_the_argument_and_scales_in_before_the_finish_hook()
    {
        var box = boxes[BoxType.PauseBox];
        manager.ShowBox(BoxType.PauseBox, "level 3");

        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal(["level 3"], box.InitArguments);
        // The scale starts at 0.2 within the ShowBox call itself, before any frame has run.
        Assert.Equal(0.2f, Scale(box), 3);
        host.RunSeconds(0.2);
        // The finish hook has to fire between 0.2 s and 0.35 s after opening: none at the first
        // check, exactly one at the second.
        Assert.Equal(0, box.ShowFinished);
        host.RunSeconds(0.15);
        Assert.Equal(1, box.ShowFinished);
        Assert.Equal(Vector3.One, box.BgNode!.Transform.LocalScale);
        Assert.Equal(0.7f, box.BlackMaskAlpha, 3);
    }

    [Fact]
    public void A_second_open_of_an_open_box_does_nothing()
    {
        var box = boxes[BoxType.GameUIBox];
        manager.ShowBox(BoxType.GameUIBox, 1);
        host.RunSeconds(0.1);
        // This call lands in the middle of the opening and the one with 3 after it has ended;
        // neither may pass on its argument or fire the finish hook again.
        manager.ShowBox(BoxType.GameUIBox, 2);
        host.RunSeconds(0.5);
        manager.ShowBox(BoxType.GameUIBox, 3);

        Assert.Equal([1], box.InitArguments);
        Assert.Equal(1, box.ShowFinished);
    }

    [Fact]
    public void Closing_scales_out_then_deactivates_and_an_open_during_the_close_does_nothing()
    {
        var box = boxes[BoxType.ReviveBox];
        manager.ShowBox(BoxType.ReviveBox, null);
        host.RunSeconds(0.4);

        manager.HideBox(BoxType.ReviveBox);
        Assert.Equal(1f, Scale(box), 3);
        host.RunSeconds(0.15);
        // At 0.15 s the close is still running, so the panel is active and the ShowBox below meets
        // a box that hasn't finished closing. By 0.35 s it must be off.
        Assert.True(box.GameObject.ActiveSelf);
        manager.ShowBox(BoxType.ReviveBox, "again");
        host.RunSeconds(0.2);

        Assert.False(box.GameObject.ActiveSelf);
        Assert.Equal(1, box.HideFinished);
        // Only the first open's null was recorded; "again" never reached the box.
        Assert.Equal([null], box.InitArguments);
        Assert.Equal(0f, Scale(box), 3);
        Assert.Equal(0f, box.BlackMaskAlpha, 3);
    }

    [Fact]
    public void A_box_closed_while_it_opens_never_fires_its_open_finish()
    {
        var box = boxes[BoxType.LevelGameEndBox];
        manager.ShowBox(BoxType.LevelGameEndBox, null);
        host.RunSeconds(0.1);
        // The close comes 0.1 s into the opening, before the finish hook is due. The half second
        // after it is long enough for a leftover opening animation to show itself.
        manager.HideBox(BoxType.LevelGameEndBox);
        host.RunSeconds(0.5);

        Assert.Equal(0, box.ShowFinished);
        Assert.Equal(1, box.HideFinished);
        Assert.False(box.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_box_reopened_while_it_closes_stays_open()
    {
        var box = boxes[BoxType.MainPageBox];
        manager.ShowBox(BoxType.MainPageBox, null);
        host.RunSeconds(0.4);
        manager.HideBox(BoxType.MainPageBox);
        host.RunSeconds(0.1);
        // Calls the box directly, because the manager ignores an open while a close is running.
        // The box must then cancel its own close, or the old animation would deactivate it later.
        box.ShowBox("back");
        host.RunSeconds(0.5);

        Assert.Equal(0, box.HideFinished);
        // One finish from the first opening and one from the reopening.
        Assert.Equal(2, box.ShowFinished);
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal(1f, Scale(box), 3);
    }

    [Fact]
    public void A_box_without_a_panel_node_opens_and_closes_at_once_while_its_mask_still_fades()
    {
        var box = boxes[BoxType.MailBox];
        manager.ShowBox(BoxType.MailBox, null);
        // With no node to scale, the hook runs inside ShowBox, before any frame.
        Assert.Equal(1, box.ShowFinished);
        host.RunSeconds(0.35);
        Assert.Equal(0.7f, box.BlackMaskAlpha, 3);

        manager.HideBox(BoxType.MailBox);
        Assert.Equal(1, box.HideFinished);
        Assert.False(box.GameObject.ActiveSelf);
        // The panel is already inactive here, so the mask's fade can't depend on the box receiving
        // frames.
        host.RunSeconds(0.35);
        Assert.Equal(0f, box.BlackMaskAlpha, 3);
    }

    [Theory]
    [InlineData(BoxType.RewardBox)]
    [InlineData(BoxType.RewardPaypalBox)]
    public void A_stage_reward_waits_behind_a_reward_pop_up_and_opens_without_its_argument(BoxType popUp)
    {
        var stage = MakeBox("StageReward", withBgNode: true);
        // Neither type is among the boxes the manager registers itself, so the test writes them
        // straight into its table.
        manager.uiBoxTable[BoxType.StageRewardBox] = stage.GameObject;
        manager.uiBoxTable[popUp] = MakeBox("PopUp", withBgNode: true).GameObject;

        manager.ShowBox(popUp, 5);
        manager.ShowBox(BoxType.StageRewardBox, "cards");
        Assert.True(manager.RewardShowing);
        // The request is only remembered as a flag. The flag has no room for the argument, which
        // is why "cards" is lost below.
        Assert.True(manager.bShowStageReward);
        Assert.False(stage.GameObject.ActiveSelf);

        // Hiding the pop-up opens the waiting box within the same call; no frame runs before the
        // checks.
        manager.HideBox(popUp);
        Assert.False(manager.RewardShowing);
        Assert.False(manager.bShowStageReward);
        Assert.True(manager.StageRewardShowing);
        Assert.True(stage.GameObject.ActiveSelf);
        Assert.Equal([null], stage.InitArguments);

        manager.HideBox(BoxType.StageRewardBox);
        // The showing flag drops as soon as the close is asked for, without waiting for the
        // scale-out.
        Assert.False(manager.StageRewardShowing);
    }

    [Theory]
    [InlineData(BoxType.RewardBox)]
    [InlineData(BoxType.RewardPaypalBox)]
    public void A_reward_pop_up_that_is_not_registered_does_not_hold_the_stage_reward_back(BoxType popUp)
    {
        var stage = MakeBox("StageReward", withBgNode: true);
        manager.uiBoxTable[BoxType.StageRewardBox] = stage.GameObject;

        manager.ShowBox(popUp, 5);
        // A failed open must leave this flag unset. No close would follow to clear it, so the
        // stage reward would wait forever.
        Assert.False(manager.RewardShowing);
        manager.ShowBox(BoxType.StageRewardBox, "cards");

        Assert.False(manager.bShowStageReward);
        Assert.True(stage.GameObject.ActiveSelf);
        Assert.Equal(["cards"], stage.InitArguments);
        Assert.Equal(1, log.Count(LogLevel.Error, "no this type"));
    }

    [Fact]
    public void A_stage_reward_with_no_pop_up_showing_opens_at_once()
    {
        var stage = MakeBox("StageReward", withBgNode: true);
        manager.uiBoxTable[BoxType.StageRewardBox] = stage.GameObject;
        manager.ShowBox(BoxType.StageRewardBox, "cards");
        Assert.Equal(["cards"], stage.InitArguments);
        Assert.True(manager.StageRewardShowing);
    }

    /// <summary>
    /// Includes both reward types, whose showing flags take a path of their own through the
    /// manager, and nullBox.
    /// </summary>
    [Theory]
    [InlineData(BoxType.SignInBox)]
    [InlineData(BoxType.ScratchCardBox)]
    [InlineData(BoxType.RewardPaypalBox)]
    [InlineData(BoxType.StageRewardBox)]
    [InlineData(BoxType.nullBox)]
    public void An_unregistered_box_logs_no_this_type_and_leaves_the_screen_as_it_was(BoxType type)
    {
        manager.ShowBox(BoxType.PauseBox, null);
        host.RunSeconds(0.4);

        manager.ShowBox(type, "x");
        manager.HideBox(type);
        host.RunSeconds(0.4);

        // One error from ShowBox and one from HideBox.
        Assert.Equal(2, log.Count(LogLevel.Error, "no this type"));
        // PauseBox must be the only active box of the eight, so a failed request neither opens nor
        // closes another.
        Assert.All(boxes, b => Assert.Equal(b.Key == BoxType.PauseBox, b.Value.GameObject.ActiveSelf));
    }
}
