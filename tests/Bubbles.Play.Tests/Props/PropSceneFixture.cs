using System.Numerics;
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Data;
using Bubbles.Play.Board;
using Bubbles.Play.Links;
using Bubbles.Play.Props;
using Bubbles.Play.Round;
using Bubbles.Play.Scene;

namespace Bubbles.Play.Tests.Props;

/// <summary>The whole game, installed as the desktop does, opened on a round; bubbles can be placed by hand.</summary>
internal sealed class PropSceneFixture : GameWorld
{
    public PropSceneFixture(bool tutorial = false, float frameSeconds = 1f / 120f, IRandomSource? random = null,
        Action<PlayerData>? beforeRound = null)
        : base(Returning(tutorial), random: random ?? new SystemRandomSource(5), frameSeconds: frameSeconds)
    {
        Install(startAtEntry: false);
        // The props' videos play through the fake in place of the platform's ads.
        Video = new FakeVideo();
        PropVideo.Player = Video;
        // Straight into a round: the boxes register on the first frame.
        Host.Step();
        beforeRound?.Invoke(PlayerData.Instance);
        Scene.Manager.ShowBox(Bubbles.Foundation.Boxes.BoxType.GameUIBox);
        Host.RunSeconds(0.5);
    }

    private static MemoryPreferences Returning(bool tutorial)
    {
        var preferences = new MemoryPreferences();
        if (!tutorial) preferences.SetInt("BubbleGuide", 0);
        return preferences;
    }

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
        var sum = Board.BubbleSum;
        Board.BubbleSum = 0;
        Board.InitGame();
        Board.BubbleSum = sum;
        var list = new List<BubbleUnit>();
        foreach (var (id, x, y) in bubbles)
        {
            var unit = Board.CreateNewRandomBubble()!.GameObject.GetComponent<BubbleUnit>()!;
            unit.SetData(id);
            unit.Transform.LocalPosition = new Vector3(x, y, 0);
            unit.Transform.LocalRotation = 0f;
            list.Add(unit);
        }
        Host.Step();
        return list;
    }

    /// <summary>A row of bubbles resting on the floor, 100 units apart, centred.</summary>
    public List<BubbleUnit> Row(params int[] ids) =>
        Place(ids.Select((id, i) => (id, -50f * (ids.Length - 1) + 100f * i, -400f)).ToArray());
}
