/*
 * Sets up a bubble board in a headless world so that tests can lay out exact positions. The
 * constructor builds the pool and its bubble template before the board, using the names
 * BubbleManager itself defines. Place then empties the board and fills it with chosen bubbles. The
 * fixed random seed makes runs repeatable.
 */
using System.Numerics;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Pools;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;
using Bubbles.Play.Links;
using Bubbles.Play.Round;


namespace Bubbles.TestSupport;

/// <summary>A headless board with its pool and a round manager; no pictures, no physics.</summary>
internal sealed class BoardFixture : GameWorld
{
    public BoardFixture(float frameSeconds = 0.01f)
        : base(random: new SystemRandomSource(7), frameSeconds: frameSeconds)
    {
        var poolObject = new GameObject(BubbleManager.PoolName);
        var pool = poolObject.AddComponent<NamedPool>();
        var template = new GameObject(BubbleManager.BubbleTemplate);
        template.AddComponent<BubbleUnit>();
        pool.AddTemplate(template);
        Board = new GameObject("board").AddComponent<BubbleManager>();
        PlayerData.Instance.setBubbleGuide(0);
    }

    public BubbleManager Board { get; }
    public PlayerData Data => PlayerData.Instance;

    /// <summary>
    /// The cast throws if the current game manager is of another type.
    /// </summary>
    public LevelGameManger Manager => (LevelGameManger)GameUIBox.GetGameManger();

    /// <summary>Puts bubbles of the given ids at the given board positions, replacing the board.</summary>
    public List<BubbleUnit> Place(params (int Id, float X, float Y)[] bubbles)
    {
        // With the sum at 0, InitGame starts a board without its usual bubbles; the old value is
        // then restored for later rounds.
        var sum = Board.BubbleSum;
        Board.BubbleSum = 0;
        Board.InitGame();
        Board.BubbleSum = sum;
        var list = new List<BubbleUnit>();
        foreach (var (id, x, y) in bubbles)
        {
            var unit = Board.CreateNewRandomBubble()!.GameObject.GetComponent<BubbleUnit>()!;
            // The bubble is created with a random id, which SetData replaces. The returned list
            // follows the argument order.
            unit.SetData(id);
            unit.Transform.LocalPosition = new Vector3(x, y, 0);
            list.Add(unit);
        }
        return list;
    }
}
