/*
 * Plays the game scene headless and checks the board, the score label and the course of a round.
 * The constructor opens the game box on a world with a fixed seed, and the tests move time on
 * through the host, usually three seconds first so that the pile has settled. Taps go through the
 * event system at a bubble's position, as a player's would. Scores travel for about a second
 * before they count, so many checks depend on how long the host has run since the tap. The log is
 * read as well, since a round that looks right may still have reported errors.
 */
using System.Numerics;
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Localisation;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;
using Bubbles.Play.Links;
using Bubbles.Play.Round;
using Bubbles.Play.Scene;

namespace Bubbles.Play.Tests;

public sealed class GameSceneTests : IDisposable
{
    private readonly GameWorld w;
    private readonly HeadlessHost host;
    private readonly GameScene scene;

    public GameSceneTests()
    {
        var preferences = new MemoryPreferences();
        // A returning player: the first round's tutorial, which spotlights the props, is over.
        preferences.SetInt("BubbleGuide", 0);
        // The seed fixes the random source, so the board and its groups do not come from chance
        // that differs between runs.
        w = new GameWorld(preferences, random: new SystemRandomSource(11));
        host = w.Host;
        scene = w.Install(startAtEntry: false).Scene;
        // Straight into a round: the boxes register on the first frame.
        host.Step();
        scene.Manager.ShowBox(BoxType.GameUIBox);
    }

    private IReadOnlyList<LogEntry> Logs => w.Logs.Entries;

    public void Dispose() => w.Dispose();

    private BubbleManager Board => scene.Board;

    [Fact]
    public void A_fresh_board_starts_below_every_reward_entry_of_the_top_bar()
    {
        host.RunSeconds(0.2);
        // Fills the board anew, and no frame runs before the measurement below, so the bubbles are
        // still at their starting positions and have not begun to fall.
        Board.InitGame();
        var highest = Board.bubbleList.Max(b => b.Transform.Position.Y + b.Radius);
        var corners = new Vector3[4];
        // Names that are not in the world give null and OfType drops them, so the check for a
        // non-empty list keeps the loop from passing without comparing anything.
        var icons = new[] { "SignInBtn", "TurnTableBtn", "ScratchCardBtn", "InviteBtn", "AchievementBox", "PaypalRainBtn" }
            .Select(n => host.World.Find(n)).OfType<GameObject>().ToList();
        Assert.NotEmpty(icons);
        foreach (var icon in icons)
        {
            icon.GetComponent<Bubbles.Engine.UI.RectTransform>()!.GetWorldCorners(corners);
            Assert.True(corners.Min(c => c.Y) > highest, $"{icon.Name} reaches down to {corners.Min(c => c.Y)}, the board's top row up to {highest}");
        }
    }

    /// <summary>A bubble that has a same-coloured neighbour, and the size of its group.</summary>
    private (BubbleUnit Bubble, int Count) FindGroup()
    {
        // Takes the first bubble in list order whose cluster holds two or more, not the largest
        // group. It throws when there is none, so a test stops here instead of tapping a bubble
        // that cannot clear.
        foreach (var b in Board.bubbleList)
        {
            var n = Board.FindCluster(b).Count;
            if (n >= 2) return (b, n);
        }
        throw new InvalidOperationException("no group on the board");
    }

    private void Tap(BubbleUnit bubble)
    {
        // The position is read at the moment of the tap, since a bubble in a moving pile would no
        // longer be where an earlier reading put it.
        var p = bubble.Transform.Position;
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
    }

    [Fact]
    public void The_scene_opens_the_round_and_the_pile_settles_inside_the_board()
    {
        host.RunSeconds(3);
        Assert.True(scene.Hud.GameObject.ActiveSelf);
        Assert.NotNull(BaseGameMgr.FindLive());
        Assert.Equal(75, Board.bubbleList.Count);
        foreach (var b in Board.bubbleList)
        {
            var p = b.Transform.LocalPosition;
            // Measured in the board's local space on the bubble's centre, which has to stay 40
            // units inside both side walls and above the floor. No upper limit is checked.
            Assert.InRange(p.X, -GameScene.BoardHalfWidth + 40, GameScene.BoardHalfWidth - 40);
            Assert.True(p.Y >= GameScene.BoardFloor + 40, $"below the floor: {p}");
        }
        Assert.True(Board.isCanClick);
        // Settled: nothing in the pile still moves faster than a crawl.
        var fastest = Board.bubbleList.Max(b => b.GetComponent<Bubbles.Engine.Physics.Rigidbody2D>()!.Velocity.Length());
        Assert.True(fastest < 10f, $"the pile still moves at {fastest} units/s");
        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_tapped_group_clears_and_its_score_arrives_about_a_second_later()
    {
        host.RunSeconds(3);
        var (bubble, count) = FindGroup();
        var manager = BaseGameMgr.FindLive()!;
        var before = manager.CurScore;
        Tap(bubble);
        host.Step();
        // One frame after the tap at least the tapped bubble must have left the list; the whole
        // group is counted further down, once the score has arrived.
        Assert.True(Board.bubbleList.Count <= 75 - 1);
        host.RunSeconds(0.9);
        // Brackets the arrival: nothing is added after 0.9 seconds, and everything is there by
        // about 1.15.
        Assert.Equal(before, manager.CurScore);
        host.RunSeconds(0.25);
        // A group of n brings 5 * n * n + 5 points, so three bubbles give 45 + 5 = 50.
        Assert.Equal(before + 5 * count * count + 5, manager.CurScore);
        Assert.Equal(75 - count, Board.bubbleList.Count);
        Assert.Equal(count, PlayerData.Instance.GetCleanBubbleNum());
    }

    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.Indonesian)]
    [InlineData(LanguageType.Brazilian)]
    [InlineData(LanguageType.Thai)]
    [InlineData(LanguageType.Malaysian)]
    [InlineData(LanguageType.Filipino)]
    [InlineData(LanguageType.Vietnamese)]
    public void The_running_score_fits_between_the_level_and_the_red_packet_in_every_language(LanguageType language)
    {
        LanguageManager.Instance.SetLanguage(language);
        // A seven-digit score is put straight on the label, without playing for it, to test the
        // width with a long number.
        scene.Hud.ShowScoreNow(1_028_750);
        host.Step();
        var label = scene.Hud.scoreText!;
        // The lower bound of 1 rejects an empty label, which would otherwise fit in any language.
        Assert.InRange(label.PreferredWidth, 1, label.RectTransform.Rect.Width);
        var labelEdges = WorldEdges(label.RectTransform);
        var level = WorldEdges(scene.Hud.LevelText!.RectTransform);
        var packet = WorldEdges((RectTransform)scene.Hud.TopNode!.FindDeep("UnLockNode")!);
        Assert.True(labelEdges.Left >= level.Right, $"the score's room starts at {labelEdges.Left}, inside the level's (to {level.Right})");
        Assert.True(labelEdges.Right <= packet.Left, $"the score's room ends at {labelEdges.Right}, past the red packet's edge {packet.Left}");
    }

    private static (float Left, float Right) WorldEdges(RectTransform rect)
    {
        // Taking the minimum and maximum over the four corners makes the result independent of the
        // order in which they are filled in.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Min(c => c.X), corners.Max(c => c.X));
    }

    [Fact]
    public void Points_in_flight_when_the_round_restarts_are_dropped_and_the_label_follows_the_score()
    {
        host.RunSeconds(3);
        var manager = BaseGameMgr.FindLive()!;
        var label = scene.Hud.scoreText!;
        var (bubble, _) = FindGroup();
        Tap(bubble);
        host.RunSeconds(0.3);
        // Restarts 0.3 seconds after the tap, while the points are still on their way. The 1.5
        // seconds that follow outlast the flight, so points that survived the restart would show
        // up in the score.
        manager.Init();
        var restartedAt = manager.CurScore;
        host.RunSeconds(1.5);
        Assert.Equal(restartedAt, manager.CurScore);
        Assert.EndsWith(":" + restartedAt, label.Value, StringComparison.Ordinal);

        manager.AddScore(40);
        host.RunSeconds(0.3);
        // The label counts up to a new score: the text caught after 0.3 seconds must differ from
        // the final one, so a label that jumped at once would fail here.
        var counting = label.Value;
        host.RunSeconds(0.5);
        Assert.NotEqual(counting, label.Value);
        Assert.EndsWith(":" + (restartedAt + 40), label.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scripted_round_plays_to_its_end_and_moves_on()
    {
        host.RunSeconds(3);
        var manager = (LevelGameManger)BaseGameMgr.FindLive()!;
        var taps = 0;
        // Tap the largest group until none is left; every tap waits for its clear and the pile to settle.
        while (!manager.bGameEnd && taps < 80)
        {
            // On an empty board FirstOrDefault returns the default pair, whose n is 0, so the next
            // line handles it like a board without groups and best.b is not touched.
            var best = Board.bubbleList.Select(b => (b, n: Board.FindCluster(b).Count)).OrderByDescending(x => x.n).FirstOrDefault();
            // With no group left there is nothing to tap, so time is passed until the round
            // notices and ends.
            if (best.n < 2) { host.RunSeconds(2.5); continue; }
            Tap(best.b);
            taps++;
            // Larger groups take longer to clear, so the wait grows with the size: ten bubbles get
            // 0.5 + 0.8 = 1.3 seconds.
            host.RunSeconds(0.05 * best.n + 0.8);
        }
        Assert.True(manager.bGameEnd, "the round did not end");
        // Read at the end of the round, before the wait below, because both the label check and
        // the length of that wait need this count.
        var leftovers = Board.SurplusSum;
        Assert.True(scene.Hud.SurplusNode!.ActiveSelf);
        Assert.Contains(leftovers.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Hud.BubbleNum!.Value);

        var passed = manager.bShowLevelUp;
        // Allows 0.1 seconds for a leftover bubble on top of a fixed 1.2, so eight leftovers give
        // 2 seconds, after which the leftover display must be gone.
        host.RunSeconds(1.2 + 0.1 * leftovers);
        Assert.False(scene.Hud.SurplusNode.ActiveSelf);
        if (passed)
        {
            // The stored level is checked first; the running round and its refilled board get two
            // more seconds to follow.
            Assert.Equal(2, PlayerData.Instance.GetCurLevel());
            host.RunSeconds(2);
            Assert.Equal(2, manager.CurLevel);
            Assert.Equal(75, Board.bubbleList.Count);
            Assert.True(Board.isCanClick);
        }
        else
        {
            Assert.Equal(1, PlayerData.Instance.GetCurLevel());
            Assert.Equal(0, PlayerData.Instance.GetCurScore());
            Assert.True(scene.Manager.reviveBox!.ActiveSelf);
        }
        // Boxes of screens not yet in this scene may be asked for: that is the only error allowed.
        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Error && l.Message != "no this type");
    }

    [Fact]
    public void Closing_the_box_ends_the_round_and_a_flight_in_the_air_adds_nothing()
    {
        host.RunSeconds(3);
        var (bubble, _) = FindGroup();
        Tap(bubble);
        host.RunSeconds(0.3);
        // Closes the box while the points are in flight. The round's object must be gone from the
        // world, and the round opened afterwards must start at 0, which late points would spoil.
        scene.Manager.HideBox(Bubbles.Foundation.Boxes.BoxType.GameUIBox);
        host.RunSeconds(2);
        Assert.Null(BaseGameMgr.FindLive());
        Assert.Null(host.World.Find(BaseGameMgr.ObjectName));
        Assert.False(scene.Hud.GameObject.ActiveSelf);

        scene.Manager.ShowBox(Bubbles.Foundation.Boxes.BoxType.GameUIBox);
        host.RunSeconds(1);
        var manager = BaseGameMgr.FindLive()!;
        Assert.Equal(0, manager.CurScore);
        Assert.Equal(75, Board.bubbleList.Count);
    }
}
