/*
 * Walks through the first round's tutorial, which teaches the four props one after another. The
 * fixture starts a round with the tutorial pending and one of each prop in stock. From there the
 * tests act as the player: confirm the dialog, clear a group, then tap whatever the mask points
 * at. Each tap moves the guide on, so the order of taps matters and the checks between them follow
 * the mask's target, the step number and the prop stock. A second test restarts the round midway
 * and expects the guide to begin again.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Play.Board;
using Bubbles.Play.Guides;
using Bubbles.Play.Masks;
using Bubbles.Play.Props;
using Bubbles.Play.Tests.Props;

namespace Bubbles.Play.Tests.Guides;

public sealed class LevelGuideTests : IDisposable
{
    private readonly PropSceneFixture f;

    public LevelGuideTests()
    {
        // The stock is handed out before the round begins, because the tutorial spends these
        // props: the checks below expect each count to fall from 1 to 0.
        f = new PropSceneFixture(tutorial: true, beforeRound: data =>
        {
            // The main page hands out one of each prop while the tutorial is pending.
            foreach (var id in new[] { 24, 25, 26, 27 }) data.SetProp(id, 1);
        });
    }

    public void Dispose() => f.Dispose();

    private LevelGuideMgr Guide => LevelGuideMgr.Instance;
    /// <summary>
    /// Looked up on each use, so it needs the guide's mask object to exist already.
    /// </summary>
    private CircleGuidance Mask => Guide.maskPrefabs!.GetComponent<CircleGuidance>()!;
    private GameObject PauseBtn => f.Scene.Hud.PauseBtn!;

    /// <summary>
    /// Searches the board as it is at the time of the call, so a later call may return another
    /// bubble after a clear or a refresh.
    /// </summary>
    private BubbleUnit Grouped() => f.Board.bubbleList.First(b => f.Board.FindCluster(b).Count >= 2);

    [Fact]
    public void The_first_round_walks_through_the_four_props_in_six_steps()
    {
        var dialog = f.Host.World.Find("UICanvas/LevelModeGuide")!;
        Assert.True(dialog.ActiveSelf);
        Assert.False(f.Props.CanUse);
        Assert.False(PauseBtn.ActiveSelf);
        f.Tap(dialog.Transform.Find("bg/SureBtn")!.GameObject);
        f.Host.RunSeconds(3);
        Assert.False(dialog.ActiveSelf);
        Assert.False(Guide.maskPrefabs!.ActiveSelf);

        // Props stay off until the first cleared group scores.
        f.Tap(f.PropButton(1));
        Assert.Equal(0, f.Props.CurUsePropID);
        f.Tap(Grouped());
        // Clearing the group is not enough: the guide waits for its score, which takes about a
        // second to arrive, so 1.3 seconds covers it.
        f.Host.RunSeconds(1.3);
        Assert.True(Guide.maskPrefabs.ActiveSelf);
        Assert.Same(f.PropButton(1).GetComponent<Image>(), Mask.target);
        Assert.Equal("Bomb:click on gems to clear adjacent gems.", Mask.Tip!.Value);
        Assert.True(f.Props.CanUse);
        Assert.Equal(2, Guide.currentStep);

        // The mask swallows a tap on the board.
        var count = f.Board.bubbleList.Count;
        f.Tap(Grouped());
        f.Host.RunSeconds(0.5);
        Assert.Equal(count, f.Board.bubbleList.Count);

        f.Tap(f.PropButton(1));
        Assert.Equal(PropManager.PropBombID, f.Props.CurUsePropID);
        // Kept in a variable because this bubble leaves the board further down, where its absence
        // is checked.
        var middle = f.Board.FindSingleBubble()!;
        Assert.Same(middle.GetBubbleBg()!.GetComponent<Image>(), Mask.target);
        Assert.Equal(3, Guide.currentStep);

        // Uses the bomb on the highlighted bubble. The mask moves to the second prop at once,
        // while the blast itself gets 0.6 seconds before the board is checked.
        f.Tap(Mask.target!.GameObject);
        Assert.Same(f.PropButton(2).GetComponent<Image>(), Mask.target);
        Assert.Equal(4, Guide.currentStep);
        f.Host.RunSeconds(0.6);
        Assert.DoesNotContain(middle, f.Board.bubbleList);
        Assert.Equal(0, f.Data.GetProp(PropManager.PropBombID));

        // This prop needs no target bubble: the tap on its button spends it, and the mask goes
        // straight to the third prop.
        f.Tap(f.PropButton(2));
        Assert.Equal(0, f.Data.GetProp(PropManager.RefreshFullID));
        Assert.Same(f.PropButton(3).GetComponent<Image>(), Mask.target);
        Assert.Equal("Color cleaner:Randomil clear gems  of one color.", Mask.Tip.Value);

        f.Tap(f.PropButton(3));
        // Like the bomb, this prop is first selected by its button and spent when the highlighted
        // bubble is tapped.
        Assert.Equal(PropManager.ColorCleanID, f.Props.CurUsePropID);
        Assert.Same(f.Board.FindSingleBubble()!.GetBubbleBg()!.GetComponent<Image>(), Mask.target);
        f.Host.RunSeconds(0.5);

        // Counted before the tap and compared three seconds later, since the bubbles do not have
        // to be gone when the mask moves on.
        var beforeChain = f.Board.bubbleList.Count;
        f.Tap(Mask.target!.GameObject);
        Assert.Equal(0, f.Data.GetProp(PropManager.ColorCleanID));
        Assert.Same(f.PropButton(4).GetComponent<Image>(), Mask.target);
        Assert.Equal("Full screen clear:clear all the gems on the board.", Mask.Tip.Value);
        f.Host.RunSeconds(3);
        Assert.True(f.Board.bubbleList.Count < beforeChain);
        Assert.False(PauseBtn.ActiveSelf);

        // The last prop ends the tutorial: the mask closes, the pause button returns and the top
        // bar's highlight becomes due.
        f.Tap(f.PropButton(4));
        Assert.False(Guide.maskPrefabs.ActiveSelf);
        Assert.False(f.Data.GetBubbleGuide());
        // The fallback of 1 makes a missing entry fail, so the finished tutorial must really have
        // been written to the preferences.
        Assert.Equal(0, f.Preferences.GetInt("BubbleGuide", 1));
        Assert.True(f.Data.GetShowSdkModeGuide());
        Assert.True(PauseBtn.ActiveSelf);
        Assert.Equal(0, f.Data.GetProp(PropManager.FullCleanID));

        // Left-over listeners and taps after the tutorial change nothing.
        var step = Guide.currentStep;
        Guide.Next();
        Assert.Equal(step, Guide.currentStep);
        Assert.False(Guide.maskPrefabs.ActiveSelf);
    }

    [Fact]
    public void A_round_started_again_mid_tutorial_starts_the_tutorial_from_its_first_step()
    {
        f.Tap(f.Host.World.Find("UICanvas/LevelModeGuide/bg/SureBtn")!);
        f.Host.RunSeconds(3);
        f.Tap(Grouped());
        f.Host.RunSeconds(1.3);
        f.Tap(f.PropButton(1));
        // The bomb is selected but not yet used here, so the restart below also has to drop a
        // pending prop.
        Assert.Equal(3, Guide.currentStep);

        // A revive restarts the round, which starts the guide again.
        f.Manager.Revive();
        f.Host.RunSeconds(2);
        Assert.Equal(1, Guide.currentStep);
        Assert.False(Guide.maskPrefabs!.ActiveSelf);
        Assert.False(f.Props.CanUse);
        Assert.Equal(0, f.Props.CurUsePropID);

        // Plays the opening again up to step 2, to show that the restarted guide responds to the
        // same actions as the first time.
        f.Tap(f.Host.World.Find("UICanvas/LevelModeGuide/bg/SureBtn")!);
        f.Host.RunSeconds(1);
        f.Tap(Grouped());
        f.Host.RunSeconds(1.3);
        Assert.Equal(2, Guide.currentStep);
        Assert.Same(f.PropButton(1).GetComponent<Image>(), Mask.target);
    }
}
