/*
 * Exercises MgrPool, which keeps inactive copies of a template under MgrPool/Pool_<type> in the
 * world and lends them out. A pool must be set up with InitPool before Get; Put returns an object,
 * Clear drops one pool and ClaerAll drops them all. The tests run in a new World driven by a
 * HeadlessHost, and check the pool's count as well as the object tree. Destruction by the pool is
 * checked after a Step of the host.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Pools;

namespace Bubbles.Foundation.Tests.Pools;

public sealed class MgrPoolTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in this order: the log capture is running before the host starts, and
    /// the world exists before the template object is made. Dispose ends the host first, so its
    /// messages still reach this capture.
    /// </summary>
    private readonly LogCapture logs = new();
    private readonly HeadlessHost host = new(new World());
    private readonly GameObject template = new("ItemTextTip");

    public void Dispose()
    {
        host.Dispose();
        logs.Dispose();
    }

    private static MgrPool Pools => MgrPool.Instance;

    [Fact]
    public void A_pool_of_five_hands_out_four_then_grows_by_five_copies_of_its_last_object()
    {
        Pools.InitPool(PoolType.TEXTTIP, template, 5);
        var holder = host.World.Find("MgrPool/Pool_TEXTTIP")!.Transform;
        Assert.Equal(5, holder.ChildCount);
        Assert.All(holder.Children, c => Assert.False(c.GameObject.ActiveSelf));
        // The template is only copied; it stays outside the pool and belongs to the caller.
        Assert.DoesNotContain(template.Transform, holder.Children);

        var first = Enumerable.Range(0, 4).Select(_ => Pools.Get(PoolType.TEXTTIP)).ToList();
        Assert.Equal(4, first.Distinct().Count());
        Assert.All(first, o => Assert.True(o.ActiveSelf));
        // The last object is held back as the model for further copies, so the pool grows when one
        // is left, not when it is empty.
        Assert.Equal(1, Pools.CountOf(PoolType.TEXTTIP));
        var last = holder.Children.Single(c => !c.GameObject.ActiveSelf).GameObject;

        var fifth = Pools.Get(PoolType.TEXTTIP);

        // The queue grew behind its last object, which now leads it.
        Assert.Same(last, fifth);
        Assert.Equal("ItemTextTip", fifth.Name);
        // One left plus five copies makes six, less the one handed out. The holder has the first
        // five and the five new ones.
        Assert.Equal(5, Pools.CountOf(PoolType.TEXTTIP));
        Assert.Equal(10, holder.ChildCount);
    }

    /// <summary>
    /// The second Put of the same object must be ignored: the count is 2, not 3. Queued twice, the
    /// object could be handed to two users at once.
    /// </summary>
    [Fact]
    public void An_object_put_back_is_inactive_under_its_holder_and_handed_out_again()
    {
        Pools.InitPool(PoolType.SOUND, template, 2);
        var item = Pools.Get(PoolType.SOUND);
        var elsewhere = new GameObject("Elsewhere");
        item.Transform.SetParent(elsewhere.Transform);

        Pools.Put(PoolType.SOUND, item);
        Pools.Put(PoolType.SOUND, item);

        Assert.False(item.ActiveSelf);
        Assert.Equal("Pool_SOUND", item.Transform.Parent!.GameObject.Name);
        Assert.Equal(2, Pools.CountOf(PoolType.SOUND));
        Assert.NotSame(Pools.Get(PoolType.SOUND), Pools.Get(PoolType.SOUND));
    }

    /// <summary>
    /// The first message says that the pool already exists, the other that it does not exist or was
    /// cleared and must be set up first. A pool of size 0 gives the second message on Get, just as
    /// a missing one does.
    /// </summary>
    public static TheoryData<string, Action<MgrPool, GameObject>> MisuseCases() => new()
    {
        { "该池子：'TEXTTIP'已存在，请勿重复初始化！", (p, t) => { p.InitPool(PoolType.TEXTTIP, t, 1); p.InitPool(PoolType.TEXTTIP, t, 1); } },
        { "该池子：'BLOCK'不存在或已被清理，请先初始化！", (p, _) => p.Get(PoolType.BLOCK) },
        { "该池子：'BLOCK'不存在或已被清理，请先初始化！", (p, t) => p.Expand(PoolType.BLOCK, t, 3) },
        { "该池子：'BLOCK'不存在或已被清理，请先初始化！", (p, _) => p.Clear(PoolType.BLOCK) },
        { "该池子：'BLOCK'不存在或已被清理，请先初始化！", (p, t) => { p.InitPool(PoolType.BLOCK, t, 0); p.Get(PoolType.BLOCK); } },
        { "该池子：'BLOCK'不存在或已被清理，请先初始化！", (p, t) => { p.InitPool(PoolType.BLOCK, t, 3); p.Clear(PoolType.BLOCK); p.Get(PoolType.BLOCK); } },
    };

    [Theory]
    [MemberData(nameof(MisuseCases))]
    public void Misuse_fails_with_the_pool_s_message(string message, Action<MgrPool, GameObject> misuse)
    {
        // Assert.Throws accepts only this exact type, not a subclass, and the text is compared in
        // full.
        var error = Assert.Throws<InvalidOperationException>(() => misuse(Pools, template));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Putting_into_a_missing_pool_destroys_the_object_and_warns()
    {
        var stray = new GameObject("Stray");

        // Unlike Get, Put does not throw when the pool is missing: it destroys the object and logs
        // a warning.
        Pools.Put(PoolType.TOASTSCORE, stray);
        host.Step();

        Assert.True(stray.IsDestroyed);
        Assert.Equal(1, logs.Count(LogLevel.Warning, "该池子：'TOASTSCORE'不存在或已被清理，请先初始化！"));
    }

    [Fact]
    public void Clear_destroys_the_pooled_objects_but_not_those_handed_out()
    {
        Pools.InitPool(PoolType.BLOCK, template, 3);
        var outside = Pools.Get(PoolType.BLOCK);
        // Handed-out objects stay under the holder until they are moved, and Clear destroys the
        // holder, so this one is detached first.
        outside.Transform.SetParent(null);
        var holder = host.World.Find("MgrPool/Pool_BLOCK")!;

        Pools.Clear(PoolType.BLOCK);
        host.Step();

        Assert.False(Pools.IsHavePool(PoolType.BLOCK));
        Assert.True(holder.IsDestroyed);
        Assert.True(outside.IsAlive);
        // Clearing also forgets the type, so setting it up again does not count as a duplicate.
        Pools.InitPool(PoolType.BLOCK, template, 1);
        Assert.True(Pools.IsHavePool(PoolType.BLOCK));
    }

    [Fact]
    public void ClaerAll_removes_the_root_and_a_new_pool_makes_a_new_one()
    {
        Pools.InitPool(PoolType.BLOCK, template, 2);
        Pools.InitPool(PoolType.SOUND, template, 2);
        // Found before ClaerAll, since the destroyed root could not be looked up by path
        // afterwards.
        var root = host.World.Find("MgrPool")!;

        Pools.ClaerAll();
        host.Step();

        Assert.True(root.IsDestroyed);
        Assert.False(Pools.IsHavePool(PoolType.BLOCK) || Pools.IsHavePool(PoolType.SOUND));
        Pools.InitPool(PoolType.SOUND, template, 2);
        Assert.NotNull(host.World.Find("MgrPool/Pool_SOUND"));
    }

    [Fact]
    public void Objects_destroyed_from_outside_are_never_handed_out()
    {
        Pools.InitPool(PoolType.BLOCK, template, 3);
        var holder = host.World.Find("MgrPool/Pool_BLOCK")!.Transform;
        // Kills an object that is still queued. Two remain for the two Gets below, and the dead
        // one has to be skipped.
        GameObject.DestroyImmediate(holder.GetChild(0).GameObject);

        var got = new[] { Pools.Get(PoolType.BLOCK), Pools.Get(PoolType.BLOCK) };

        Assert.All(got, o => Assert.True(o.IsAlive));
    }
}
