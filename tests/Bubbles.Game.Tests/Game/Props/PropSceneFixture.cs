/*
 * Builds the complete game scene in a headless world, opens the round screen and gives tests
 * handles to the board, props and player data. The constructor runs the frames needed to reach a
 * playable round, so a test can place bubbles and tap at once. Place swaps the board's contents,
 * Row lays out a line through it, and the Tap overloads all end in one canvas tap followed by a
 * frame. Dispose must run at the end of each test, to release the world and the log sink.
 */
using System.Numerics;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;
using Bubbles.Game.Composition;
using Bubbles.Game.Foundation.Data;
using Bubbles.Game.Game.Board;
using Bubbles.Game.Game.Links;
using Bubbles.Game.Game.Props;
using Bubbles.Game.Game.Round;
using Bubbles.Game.Game.Scene;
using Bubbles.Game.Tests.Foundation.Support;

namespace Bubbles.Game.Tests.Game.Props;

/// <summary>The whole game scene with its physics and prop bar, opened on a round; bubbles can be placed by hand.</summary>
internal sealed class PropSceneFixture : IDisposable
{
    public PropSceneFixture(bool tutorial = false, float frameSeconds = 1f / 120f, IRandomSource? random = null,
        Action<PlayerData>? beforeRound = null)
    {
        // Created first, so that messages logged while the world and the scene are built are
        // captured too.
        Logs = new LogCapture();
        Preferences = new MemoryPreferences();
        // Written before the scene is built; tests that ask for the tutorial leave the key unset.
        if (!tutorial) Preferences.SetInt("BubbleGuide", 0);
        // The fixed default seed repeats the same random sequence in each run; a test can pass its
        // own source.
        Host = new HeadlessHost(new World(Preferences, random: random ?? new SystemRandomSource(5)), frameSeconds);
        Video = new FakeVideo();
        PropVideo.Player = Video;
        Scene = GameScene.Build(Host.World);
        // Straight into a round: the boxes register on the first frame.
        Host.Step();
        // Runs after the scene exists but before the round opens, so the round starts with the
        // data the test has set.
        beforeRound?.Invoke(PlayerData.Instance);
        Scene.Manager.ShowBox(Bubbles.Game.Foundation.Boxes.BoxType.GameUIBox);
        Host.RunSeconds(0.5);
    }

    public HeadlessHost Host { get; }
    public MemoryPreferences Preferences { get; }
    public GameScene Scene { get; }
    public LogCapture Logs { get; }
    public FakeVideo Video { get; }
    public BubbleManager Board => Scene.Board;
    public PlayerData Data => PlayerData.Instance;
    public PropManager Props => PropManager.Instance;
    public LevelGameManger Manager => (LevelGameManger)BaseGameMgr.FindLive()!;

    public GameObject PropButton(int k) => Host.World.Find("UICanvas/GameUIBox/bottom/propNode/prop_" + k)!;

    public T Button<T>(int k) where T : PropBase => PropButton(k).GetComponent<T>()!;

    /// <summary>Replaces the board with bubbles of the given ids at the given board positions, at rest.</summary>
    public List<BubbleUnit> Place(params (int Id, float X, float Y)[] bubbles)
    {
        // With the sum at zero InitGame leaves an empty board; the old value is put back
        // afterwards, so later code sees the normal setting.
        var sum = Board.BubbleSum;
        Board.BubbleSum = 0;
        Board.InitGame();
        Board.BubbleSum = sum;
        var list = new List<BubbleUnit>();
        foreach (var (id, x, y) in bubbles)
        {
            var unit = Board.CreateNewRandomBubble()!.GameObject.GetComponent<BubbleUnit>()!;
            // The bubble is created with a random id and place, so id, position and rotation are
            // all overwritten here.
            unit.SetData(id);
            unit.Transform.LocalPosition = new Vector3(x, y, 0);
            unit.Transform.LocalRotation = 0f;
            list.Add(unit);
        }
        // One frame lets the new positions take effect before the caller taps or measures. The
        // list keeps the order of the arguments, which tests use as indexes.
        Host.Step();
        return list;
    }

    /// <summary>A row of bubbles resting on the floor, 100 units apart, centred.</summary>
    public List<BubbleUnit> Row(params int[] ids) =>
        Place(ids.Select((id, i) => (id, -50f * (ids.Length - 1) + 100f * i, -400f)).ToArray());

    public void Tap(GameObject target)
    {
        var p = target.Transform.Position;
        Tap(new Vector2(p.X, p.Y));
    }

    public void Tap(BubbleUnit bubble) => Tap(bubble.Transform.Position is var p ? new Vector2(p.X, p.Y) : default);

    public void Tap(Vector2 canvasPoint)
    {
        EventSystem.Current.Tap(canvasPoint);
        // The frame after the tap lets its effects run before the caller asserts.
        Host.Step();
    }

    public void Dispose()
    {
        // The world goes first, so the capture still receives what is logged during teardown.
        Host.Dispose();
        Logs.Dispose();
    }
}
