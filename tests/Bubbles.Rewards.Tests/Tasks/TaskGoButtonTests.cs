/*
 * Builds the whole game scene in a headless host and follows one tap from the task list into a
 * round. The constructor creates the world first, because the player data and scene are set up in
 * it, then steps one frame. The test opens the task list over the main page, taps a go button and
 * checks which boxes stay active.
 */
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Play.Links;
using Bubbles.Play.Scene;
using Bubbles.Rewards.Activities;

namespace Bubbles.Rewards.Tests.Tasks;

/// <summary>The task list's go button in the game's own scene.</summary>
public sealed class TaskGoButtonTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly GameScene scene;

    public TaskGoButtonTests()
    {
        host = new HeadlessHost(new World(new MemoryPreferences(), random: new SystemRandomSource(3)), 1f / 60f);
        PlayerData.Instance.setBubbleGuide(0);
        scene = GameScene.Build(host.World);
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
    }

    [Fact]
    public void Go_leaves_the_list_and_the_main_page_for_a_round_on_a_fresh_board_that_takes_taps()
    {
        var tasks = ActivityBoxes.BuildTasks(scene.Canvas.Transform);
        scene.Manager.RegisterBox(BoxType.TaskBox, tasks.GameObject);
        var ui = scene.Manager;
        ui.ShowBox(BoxType.MainPageBox);
        ui.ShowBox(BoxType.TaskBox);
        host.RunSeconds(0.5);
        Assert.False(ui.uiBoxTable[BoxType.GameUIBox].ActiveSelf);

        // The button's world X and Y go to the event system as they are, with no canvas matrix, so
        // this relies on world and canvas points coinciding in this scene.
        var go = tasks.Row(1)!.Transform.Find("goBtn")!.Position;
        Bubbles.Engine.Input.EventSystem.Current.Tap(new System.Numerics.Vector2(go.X, go.Y));
        host.RunSeconds(1);

        Assert.False(tasks.GameObject.ActiveSelf);
        Assert.False(ui.uiBoxTable[BoxType.MainPageBox].ActiveSelf);
        Assert.True(ui.uiBoxTable[BoxType.GameUIBox].ActiveSelf);
        Assert.NotEmpty(scene.Board.bubbleList);
        Assert.True(scene.Board.isCanClick);
    }
}
