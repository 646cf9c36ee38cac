using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Rendering;
using Bubbles.Game.Composition;
using Bubbles.Game.Foundation.Boxes;
using Bubbles.Game.Game.Board;
using Bubbles.Game.Game.Round;
using Bubbles.Game.Game.Scene;

namespace Bubbles.Benchmarks;

/// <summary>
/// One frame of a level round as the player sees it: the HUD, 75 bubbles on the physics pile, the floating
/// decorations and the draw list, with a group tapped every 90 frames (explosions, score flights, praise).
/// </summary>
[MemoryDiagnoser]
public class RoundFrameBenchmark
{
    private World _world = null!;
    private GameScene _scene = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.Reset();
        _world = new World(new MemoryPreferences(), random: new SystemRandomSource(5));
        _world.Time.MaximumDeltaTime = 1f;
        _scene = GameScene.Build(_world);
        _world.Step(1f / 120f);
        _scene.Manager.ShowBox(BoxType.GameUIBox);
        for (var i = 0; i < 360; i++) _world.Step(1f / 120f);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public int RoundFrame()
    {
        World.Current = _world;
        if (++_frame % 90 == 0) TapLargestGroup();
        _world.Step(1f / 120f);
        return DrawList.Of(_world).Commands.Length;
    }

    private void TapLargestGroup()
    {
        var board = _scene.Board;
        if (BaseGameMgr.FindLive() is LevelGameManger { bGameEnd: true } manager && board.bubbleList.Count == 0)
        {
            manager.Init();
            manager.GameInit(0);
        }
        BubbleUnit? best = null;
        var bestCount = 1;
        foreach (var b in board.bubbleList)
        {
            var n = board.FindCluster(b).Count;
            if (n > bestCount) { best = b; bestCount = n; }
        }
        if (best is null) return;
        var p = best.Transform.Position;
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
    }
}
