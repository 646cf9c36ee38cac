using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Rendering;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Board;
using Bubbles.Play.Round;
using Bubbles.Play.Scene;

namespace Bubbles.Benchmarks;

/// <summary>
/// Frames of a level round as the player sees it: the HUD, 75 bubbles on the physics pile, the floating
/// decorations and the draw list. <see cref="WarmFrame"/> is a frame between taps (goal: no allocation);
/// <see cref="TappedFrames"/> taps the largest group and runs the 90 frames after it (explosions, score
/// flights, praise), per frame. The benchmark's own search for the group runs between iterations, unmeasured.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class RoundFrameBenchmark
{
    public const int FramesPerTap = 90;
    private World _world = null!;
    private GameScene _scene = null!;
    private Vector2? _target;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new MemoryPreferences(), random: new SystemRandomSource(5));
        _world.Time.MaximumDeltaTime = 1f;
        _scene = GameScene.Build(_world);
        // The first round's tutorial puts its dialog over the board; a returning player's round has none.
        Bubbles.Foundation.Data.PlayerData.Instance.setBubbleGuide(0);
        _world.Step(1f / 120f);
        _scene.Manager.ShowBox(BoxType.GameUIBox);
        // Warm: the decorations' pool full and the gift buttons' first countdowns run out.
        for (var i = 0; i < 110 * 120; i++) _world.Step(1f / 120f);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerTap)]
    public int WarmFrame()
    {
        World.Current = _world;
        for (var i = 0; i < FramesPerTap; i++) _world.Step(1f / 120f);
        return DrawList.Of(_world).Commands.Length;
    }

    [IterationSetup(Target = nameof(TappedFrames))]
    public void FindGroup() => _target = LargestGroup();

    [Benchmark(OperationsPerInvoke = FramesPerTap)]
    public int TappedFrames()
    {
        World.Current = _world;
        if (_target is { } at) EventSystem.Current.Tap(at);
        for (var i = 0; i < FramesPerTap; i++) _world.Step(1f / 120f);
        return DrawList.Of(_world).Commands.Length;
    }

    /// <summary>Where the largest group is (a new level when the last one ended), or null when none is left.</summary>
    public Vector2? LargestGroup()
    {
        World.Current = _world;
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
        if (best is null) return null;
        var p = best.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
