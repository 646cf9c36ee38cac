using Bubbles.Engine.Core;
using Bubbles.Foundation.Events;
using Bubbles.Play.Board;
using Bubbles.Play.Links;
using Bubbles.Play.Props;
using Bubbles.Play.Tests.Props;

namespace Bubbles.Play.Tests;

/// <summary>The round's board as the player meets it: bubbles on the game's own scene, tapped where they are drawn.</summary>
public sealed class BoardOnScreenTests : IDisposable
{
    private readonly PropSceneFixture f = new();

    public void Dispose() => f.Dispose();

    private static BubbleView View(BubbleUnit bubble) => bubble.GetComponent<BubbleView>()!;

    /// <summary>A row on the floor, 90 apart: neighbours touch (two radii of 45 and a slack of 5).</summary>
    private List<BubbleUnit> Touching(params int[] ids) =>
        f.Place(ids.Select((id, i) => (id, -45f * (ids.Length - 1) + 90f * i, -400f)).ToArray());

    /// <summary>The round's reward scenes with only the listed ones switched on; the rest do nothing.</summary>
    private sealed class ScenesOn(params RewardScene[] on) : IRewardScenes
    {
        public bool IsSceneOpen(RewardScene scene) => on.Contains(scene);
        public void OpenBubbleBox(System.Numerics.Vector3 showPosition) { }
        public void OpenPopupBox(string listenerName) { }
        public void OpenFloatBox(IReadOnlyList<System.Numerics.Vector3> path) { }
        public void CloseBubbleBox() { }
        public void CloseFloatBox() { }
        public void OpenSlot(string listenerName, Action onEnded) => onEnded();
        public void OpenTurntable() { }
        public void ShowRateGuide() { }
    }

    [Theory]
    [InlineData(true, 25)]
    [InlineData(false, 0)]
    public void A_cleared_group_adds_its_score_to_the_trophy_while_the_achievement_scene_is_on(bool achievementOn, int giftScore)
    {
        GameLinks.Scenes = achievementOn ? new ScenesOn(RewardScene.Achievement) : new ScenesOn();
        var told = 0;
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_GIFT_SCORE, () => told++);
        f.Data.setGiftScore(0);
        var row = Touching(11, 11, 13);

        f.Tap(row[0]);
        f.Host.RunSeconds(1.5);

        // A pair scores 5 * 2 * 2 + 5 on the round's counter and, while the scene is on, on the trophy.
        Assert.Equal(25, f.Manager.CurScore);
        Assert.Equal(giftScore, f.Data.GetGiftScore());
        Assert.Equal(achievementOn ? 1 : 0, told);
    }

    [Theory]
    [InlineData(21, false)] // a row prop bubble can still be tapped
    [InlineData(24, false)] // and a bomb
    [InlineData(11, true)]  // a lone normal bubble cannot
    public void A_prop_bubble_left_alone_on_the_board_keeps_the_round_going(int leftover, bool ends)
    {
        // The pair is blue, so the leftover is never part of its group.
        var row = Touching(13, 13, leftover);

        f.Tap(row[0]);
        f.Host.RunSeconds(2.5);

        Assert.Equal(ends, f.Manager.bGameEnd);
        if (ends) Assert.Equal(1, f.Board.SurplusSum);
        else Assert.Equal([row[2]], f.Board.bubbleList);
    }

    [Fact]
    public void A_tap_with_a_prop_armed_uses_the_prop_and_does_not_clear_the_group_as_well()
    {
        f.Data.SetProp(PropManager.PropBombID, 1);
        // One group of seven: the bomb's circle of 100 round the middle one reaches its two neighbours only.
        var row = Touching(11, 11, 11, 11, 11, 11, 11);
        f.Tap(f.PropButton(1));
        Assert.Equal(PropManager.PropBombID, f.Props.CurUsePropID);

        f.Tap(row[3]);
        f.Host.RunSeconds(2);

        Assert.Equal([row[0], row[1], row[5], row[6]], f.Board.bubbleList);
        Assert.Equal(3 * 20, f.Manager.CurScore);
        Assert.All(f.Board.bubbleList, b => Assert.False(View(b).selectImg!.ActiveSelf));
    }

    [Fact]
    public void A_chained_bubble_shows_the_plain_ring_and_no_highlight_after_its_first_clear()
    {
        var row = Touching(11, 31);
        Assert.Equal("ChainBubble", View(row[1]).bubbleBg!.Sprite?.Name);

        f.Tap(row[0]);
        f.Host.RunSeconds(0.5);

        Assert.Equal([row[1]], f.Board.bubbleList);
        Assert.Equal(1, row[1].hitCount);
        Assert.Equal("SelectBubble", View(row[1]).bubbleBg!.Sprite?.Name);
        Assert.False(View(row[1]).selectImg!.ActiveSelf);
    }

    [Fact]
    public void A_bubble_taken_from_the_pool_for_a_new_board_does_not_keep_the_highlight_of_a_clear_cut_short()
    {
        var row = Touching(11, 11, 11, 11, 11, 11);
        f.Tap(row[0]);
        // The first one pops at once; the rest wait their turn highlighted.
        var waiting = f.Board.bubbleList.ToList();
        Assert.Equal(5, waiting.Count);
        Assert.All(waiting, b => Assert.True(View(b).selectImg!.ActiveSelf));

        // A new board now: the highlighted bubbles go back to the pool and are dealt again.
        var dealt = f.Row(12, 13, 14, 15, 12, 13, 14, 15);
        Assert.NotEmpty(dealt.Intersect(waiting));
        f.Host.RunSeconds(0.5);

        Assert.Equal(dealt, f.Board.bubbleList);
        Assert.All(dealt, b =>
        {
            Assert.False(b.IsSelected);
            Assert.False(View(b).selectImg!.ActiveSelf);
        });
    }

    [Fact]
    public void A_prop_area_collects_only_while_its_sensor_is_enabled_however_often_it_was_switched()
    {
        var row = Touching(12, 13);
        var area = row[0].rangeCollider!.GameObject;
        var sensor = area.GetComponent<SpecialCheckCollider>()!;
        f.Props.PropCleanList.Clear();

        area.SetActive(true);
        f.Host.RunSeconds(0.05);
        Assert.Contains(row[1], f.Props.PropCleanList);

        sensor.Enabled = false;
        f.Props.PropCleanList.Clear();
        f.Host.RunSeconds(0.05);
        Assert.Empty(f.Props.PropCleanList);

        sensor.Enabled = true;
        sensor.Enabled = false;
        sensor.Enabled = true;
        f.Host.RunSeconds(0.05);
        Assert.Contains(row[1], f.Props.PropCleanList);
        Assert.Equal(1, StayHandlers(row[0].rangeCollider!));

        sensor.Enabled = false;
        f.Props.PropCleanList.Clear();
        f.Host.RunSeconds(0.05);
        Assert.Empty(f.Props.PropCleanList);
        Assert.Equal(0, StayHandlers(row[0].rangeCollider!));
    }

    // How many handlers the area's stay event holds: a sensor switched off and on must hold exactly one.
    private static int StayHandlers(Bubbles.Engine.Physics.Collider2D collider)
    {
        var field = typeof(Bubbles.Engine.Physics.Collider2D).GetField(nameof(collider.TriggerStay),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("the stay event has no backing field to count");
        return (field.GetValue(collider) as Delegate)?.GetInvocationList().Length ?? 0;
    }
}
