using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Singletons;

namespace Bubbles.Foundation.Pools;

/// <summary>
/// Pools of inactive scene objects by <see cref="PoolType"/>, filled with copies of a template and grown five
/// at a time. The last object of a queue never leaves it: it is the template of the next copies.
/// </summary>
public sealed class MgrPool : SingletonBase<MgrPool>
{
    private const string MissingPool = "该池子：'{0}'不存在或已被清理，请先初始化！";
    private const string DuplicatePool = "该池子：'{0}'已存在，请勿重复初始化！";

    private readonly Dictionary<PoolType, Queue<GameObject>> _poolDic = [];
    private readonly Dictionary<PoolType, Transform> _pathDic = [];
    private int _expansion = 5;
    private Transform? _poolTotal;
    private bool _unifiedMgr = true;

    /// <summary>Copies added when a pool runs down to its last object.</summary>
    public int Expansion
    {
        get => _expansion;
        set => _expansion = Math.Max(1, value);
    }

    /// <summary>Pooled objects live under a holder "Pool_" + type name per pool (true) or all under "MgrPool".</summary>
    public bool UnifiedMgr
    {
        get => _unifiedMgr;
        set => _unifiedMgr = value;
    }

    public void InitPool(PoolType type, GameObject template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!GameObject.IsLive(_poolTotal)) _poolTotal = new GameObject("MgrPool").Transform;
        if (_poolDic.ContainsKey(type)) throw new InvalidOperationException(Format(DuplicatePool, type));
        if (_unifiedMgr)
        {
            var holder = new GameObject("Pool_" + type).Transform;
            holder.SetParent(_poolTotal, false);
            _pathDic[type] = holder;
        }
        _poolDic[type] = new Queue<GameObject>();
        Expand(type, template, count);
    }

    /// <summary>An active object out of the pool; the caller places it.</summary>
    public GameObject Get(PoolType type)
    {
        while (true)
        {
            if (!_poolDic.TryGetValue(type, out var queue)) throw new InvalidOperationException(Format(MissingPool, type));
            DropDead(queue);
            if (queue.Count == 0) throw new InvalidOperationException(Format(MissingPool, type));
            if (queue.Count >= 2)
            {
                var item = queue.Dequeue();
                item.SetActive(true);
                return item;
            }
            Expand(type, queue.Peek(), _expansion);
        }
    }

    /// <summary>Gives an object back, deactivated; without its pool the object is destroyed.</summary>
    public void Put(PoolType type, GameObject? item)
    {
        if (!_poolDic.TryGetValue(type, out var queue))
        {
            if (item is not null) GameObject.Destroy(item);
            Log.Warning("该池子：'" + type + "'不存在或已被清理，请先初始化！");
            return;
        }
        if (item is null || !item.IsAlive) return;
        // A second return of the same object would hand it to two users later.
        if (queue.Contains(item)) return;
        item.Transform.SetParent(HolderOf(type));
        item.SetActive(false);
        queue.Enqueue(item);
    }

    /// <summary>The pool exists and holds at least one object.</summary>
    public bool IsHavePool(PoolType type) => _poolDic.TryGetValue(type, out var queue) && queue.Count > 0;

    /// <summary>Destroys the pool and every object still in it.</summary>
    public void Clear(PoolType type)
    {
        if (!_poolDic.TryGetValue(type, out var queue)) throw new InvalidOperationException(Format(MissingPool, type));
        if (_unifiedMgr && _pathDic.TryGetValue(type, out var holder))
        {
            GameObject.Destroy(holder.GameObject);
            _pathDic.Remove(type);
        }
        else
        {
            foreach (var item in queue) GameObject.Destroy(item);
        }
        queue.Clear();
        _poolDic.Remove(type);
    }

    public void ClaerAll()
    {
        if (_unifiedMgr)
        {
            if (_poolTotal is not null) GameObject.Destroy(_poolTotal.GameObject);
            _poolTotal = null;
            _pathDic.Clear();
        }
        else
        {
            foreach (var queue in _poolDic.Values)
                foreach (var item in queue) GameObject.Destroy(item);
        }
        _poolDic.Clear();
    }

    /// <summary>Adds <paramref name="count"/> inactive copies of <paramref name="template"/>; the template itself stays out.</summary>
    public void Expand(PoolType type, GameObject template, int count)
    {
        if (!_poolDic.TryGetValue(type, out var queue)) throw new InvalidOperationException(Format(MissingPool, type));
        ArgumentNullException.ThrowIfNull(template);
        if (count < 1) return;
        var holder = HolderOf(type);
        for (var i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(template);
            copy.Transform.Position = Vector3.Zero;
            copy.Transform.Rotation = 0f;
            copy.Transform.SetParent(holder);
            copy.Name = template.Name;
            copy.SetActive(false);
            queue.Enqueue(copy);
        }
    }

    /// <summary>Objects still in the pool (for diagnostics and tests).</summary>
    public int CountOf(PoolType type) => _poolDic.TryGetValue(type, out var queue) ? queue.Count : 0;

    private Transform HolderOf(PoolType type)
    {
        if (_unifiedMgr && _pathDic.TryGetValue(type, out var holder) && GameObject.IsLive(holder)) return holder;
        if (!GameObject.IsLive(_poolTotal)) _poolTotal = new GameObject("MgrPool").Transform;
        if (!_unifiedMgr) return _poolTotal!;
        // The holder was destroyed from outside; pooled objects get a fresh one.
        var fresh = new GameObject("Pool_" + type).Transform;
        fresh.SetParent(_poolTotal, false);
        _pathDic[type] = fresh;
        return fresh;
    }

    // Objects destroyed from outside (a scene unload, a stray Destroy) must not be handed out.
    private static void DropDead(Queue<GameObject> queue)
    {
        var count = queue.Count;
        for (var i = 0; i < count; i++)
        {
            var item = queue.Dequeue();
            if (item.IsAlive) queue.Enqueue(item);
        }
    }

    private static string Format(string text, PoolType type) => string.Format(CultureInfo.InvariantCulture, text, type);
}
