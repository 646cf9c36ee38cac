/*
 * Starts an endless coroutine on enable that spawns a pooled bubble every 0.8 seconds, drifts it
 * upwards and returns it to the pool when its flight ends.
 */
using System.Collections;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Foundation.Pools;

namespace Bubbles.Play.Board;

/// <summary>Decorative bubbles that float up the background while it is shown.</summary>
public sealed class BubbleGeneretor : Component
{
    public const string ShowBubble = "ShowBubble";

    private static readonly WaitForSeconds SpawnPause = new(0.8f);

    private NamedPool? pool => NamedPools.Of(World)[BubbleManager.PoolName];

    protected override void OnEnable() => StartCoroutine(FloatBubblesLoop());

    private IEnumerator FloatBubblesLoop()
    {
        while (true)
        {
            // Waiting first means no bubble appears at the instant of enabling.
            yield return SpawnPause;
            SpawnFloatBubble();
        }
    }

    public void SpawnFloatBubble()
    {
        var p = pool;
        var t = p?.Spawn(ShowBubble, Transform);
        if (p is null || t is null) return;
        var random = World.Random;
        // Start x lies within 200 of zero; a draw of 0.75 gives 100.
        t.Position = new Vector3(200 * (2 * (float)random.NextDouble() - 1), -480, 0);
        t.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        // From 12 up to 22 seconds, shared by the move and the delayed despawn so both end
        // together.
        var seconds = 12 + 10 * (float)random.NextDouble();
        t.MoveToAndForget(new Vector3(500 * (2 * (float)random.NextDouble() - 1), 480, 0), seconds, Ease.Linear);
        p.Despawn(t, seconds);
    }
}
