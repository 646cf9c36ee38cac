using Bubbles.Engine.Core;
using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Pools;

/// <summary>The spawn pools of one world by name ("BubblePool", "EffectPool"); a pool registers itself when it wakes.</summary>
public sealed class NamedPools
{
    private readonly Dictionary<string, NamedPool> pools = new(StringComparer.Ordinal);

    /// <summary>The registry of the current world, made on first use.</summary>
    public static NamedPools Current => Of(World.Current);

    public static NamedPools Of(World world) => GameContext.Of(world).Get<NamedPools>();

    /// <summary>The live pool of that name, or null.</summary>
    public NamedPool? this[string name] => pools.TryGetValue(name, out var pool) && pool.IsAlive ? pool : null;

    public bool TryGet(string name, out NamedPool pool)
    {
        pool = this[name]!;
        return pool is not null;
    }

    internal void Register(NamedPool pool) => pools[pool.poolName] = pool;

    internal void Unregister(NamedPool pool)
    {
        if (pools.TryGetValue(pool.poolName, out var known) && known == pool) pools.Remove(pool.poolName);
    }
}
