/*
 * Exercises the named object pools in a headless world: lookup by pool name, reuse of despawned
 * copies, the reaction to an unknown template and the delayed despawn. Each test builds a pool
 * through MakePool and moves time on only by running the host. The host and log capture are
 * instance fields, so xUnit gives each test a fresh pair and Dispose ends both.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Pools;

namespace Bubbles.Foundation.Tests.Pools;

public sealed class NamedPoolTests : IDisposable
{
    private readonly LogCapture logs = new();
    private readonly HeadlessHost host = new(new World());

    public void Dispose()
    {
        host.Dispose();
        logs.Dispose();
    }

    private static NamedPool MakePool(string name, params string[] templates)
    {
        var holder = new GameObject(name);
        var pool = holder.AddComponent<NamedPool>();
        foreach (var t in templates) pool.AddTemplate(new GameObject(t));
        return pool;
    }

    [Fact]
    public void A_pool_is_found_by_its_name_until_it_is_destroyed()
    {
        var pool = MakePool("EffectPool", "BubbleExplodeRed");

        Assert.Same(pool, NamedPools.Current["EffectPool"]);
        GameObject.Destroy(pool.GameObject);
        // The lookup is checked only after a frame has run, because Destroy is deferred, unlike
        // DestroyImmediate.
        host.Step();
        Assert.Null(NamedPools.Current["EffectPool"]);
    }

    [Fact]
    public void A_despawned_copy_is_reused_and_the_template_is_never_handed_out()
    {
        var pool = MakePool("BubblePool", "BubbleUnit");
        var board = new GameObject("Board").Transform;

        var first = pool.Spawn("BubbleUnit", board)!;
        Assert.Same(board, first.Parent);
        Assert.True(first.GameObject.ActiveInHierarchy);
        Assert.Equal("BubbleUnit", first.GameObject.Name);

        pool.Despawn(first);
        Assert.False(first.GameObject.ActiveSelf);
        var second = pool.Spawn("BubbleUnit", board);
        var third = pool.Spawn("BubbleUnit", board);

        // The despawned copy goes out again first; with none left idle, the third call has to make
        // a new one. Three spawns and one despawn therefore leave two copies out.
        Assert.Same(first, second);
        Assert.NotSame(first, third);
        Assert.Equal(2, pool.SpawnedCount);
        Assert.False(pool.Transform.Find("BubbleUnit")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_unknown_name_spawns_nothing_and_warns_once()
    {
        var pool = MakePool("EffectPool");

        Assert.Null(pool.Spawn("Nothing"));
        Assert.Null(pool.Spawn("Nothing"));
        Assert.Equal(1, logs.Count(LogLevel.Warning, "\"Nothing\""));
    }

    [Fact]
    public void A_timed_despawn_returns_the_copy_after_its_delay()
    {
        var pool = MakePool("EffectPool", "LineEffect");
        var effect = pool.Spawn("LineEffect")!;

        pool.Despawn(effect, 2f);
        host.RunSeconds(1.9f);
        // At 1.9 s the 2 s delay is still running; the next 0.2 s brings the total to 2.1 s, just
        // past it.
        Assert.True(effect.GameObject.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Equal(0, pool.SpawnedCount);
    }
}
