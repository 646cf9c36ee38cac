using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Rendering;

/// <summary>
/// The frame's paint commands, rebuilt every frame in <see cref="FrameStage.PostLateUpdate"/> and read by the
/// window backend after the world stepped. The UI canvases submit first, then every registered
/// <see cref="IDrawListSource"/> (see there for how to submit). Buffers are reused, so a warm frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<IDrawListSource> _sources = [];
    private readonly List<IDrawListSource> _firstSources = [];
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every frame.
    private static readonly Comparison<DrawBatch> BatchOrder = BatchComparer.Compare;
    private DrawCommand[] _commands = new DrawCommand[256];
    private DrawBatch[] _batches = new DrawBatch[32];
    private readonly List<Rect> _clips = [];
    private int _count;
    private int _batchCount;
    private int _openLayer;
    private int _openOrder;
    private int _openStart;
    private RenderTexture? _openTarget;
    private bool _open;

    /// <summary>The world's draw list; made (and hooked into the frame) on first use.</summary>
    public static DrawList Of(World world)
    {
        var list = world.GetService<DrawList>();
        if (list is not null) return list;
        list = new DrawList();
        world.SetService(list);
        world.AddSystem(FrameStage.PostLateUpdate, list.Build);
        return list;
    }

    /// <summary>How many times the list was built; the backend uses it to skip repeated work.</summary>
    public int BuildCount { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);

    /// <summary>Batches in paint order (back to front).</summary>
    public ReadOnlySpan<DrawBatch> Batches => _batches.AsSpan(0, _batchCount);

    /// <summary>Clip rectangles in reference space, referred to by <see cref="DrawCommand.Clip"/>.</summary>
    public IReadOnlyList<Rect> Clips => _clips;

    public void AddSource(IDrawListSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    public void RemoveSource(IDrawListSource source) => _sources.Remove(source);

    /// <summary>Engine use: the UI submits before everything else.</summary>
    internal void AddFirstSource(IDrawListSource source)
    {
        if (!_firstSources.Contains(source)) _firstSources.Add(source);
    }

    /// <summary>
    /// The matrix from world space to reference space for an object: the inverse world matrix of the root
    /// canvas above it, or identity when it is under none (world units are then canvas units).
    /// </summary>
    public Matrix3x2 WorldToReference(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.Parent is null && t is IReferenceSpaceRoot { IsReferenceSpaceRoot: true })
                return t.WorldToLocalMatrix;
        }
        return Matrix3x2.Identity;
    }

    /// <summary>Starts a new batch; commands added after it sort with this layer and order.</summary>
    public void BeginBatch(string? sortingLayer, int order) => BeginBatch(SortingLayers.IndexOf(sortingLayer), order);

    public void BeginBatch(int layerIndex, int order, RenderTexture? target = null)
    {
        CloseBatch();
        _open = true;
        _openLayer = layerIndex;
        _openOrder = order;
        _openTarget = target;
        _openStart = _count;
    }

    public void Add(in DrawCommand command)
    {
        if (!_open) BeginBatch(0, 0);
        if (_count == _commands.Length) Array.Resize(ref _commands, _count * 2);
        _commands[_count++] = command;
    }

    /// <summary>Reserves a command slot to fill in place (avoids copying the large struct twice).</summary>
    public ref DrawCommand AddSlot()
    {
        if (!_open) BeginBatch(0, 0);
        if (_count == _commands.Length) Array.Resize(ref _commands, _count * 2);
        _commands[_count] = default;
        return ref _commands[_count++];
    }

    /// <summary>Registers a clip rectangle (reference space) and returns its index for <see cref="DrawCommand.Clip"/>.</summary>
    public int AddClip(Rect clip)
    {
        _clips.Add(clip);
        return _clips.Count - 1;
    }

    /// <summary>Rebuilds the list from the UI and every source; the frame calls this after late update.</summary>
    public void Build()
    {
        _count = 0;
        _batchCount = 0;
        _open = false;
        _clips.Clear();
        for (var i = 0; i < _firstSources.Count; i++) Submit(_firstSources[i]);
        for (var i = 0; i < _sources.Count; i++) Submit(_sources[i]);
        CloseBatch();
        _batches.AsSpan(0, _batchCount).Sort(BatchOrder);
        BuildCount++;
    }

    private void Submit(IDrawListSource source)
    {
        try { source.Submit(this); }
        catch (Exception ex) { Logging.Log.Exception(ex, $"draw source {source.GetType().Name}"); }
        CloseBatch();
    }

    private void CloseBatch()
    {
        if (!_open) return;
        _open = false;
        if (_count == _openStart) return;
        if (_batchCount == _batches.Length) Array.Resize(ref _batches, _batchCount * 2);
        _batches[_batchCount] = new DrawBatch(_openLayer, _openOrder, _batchCount, _openStart, _count - _openStart, _openTarget);
        _batchCount++;
    }

    private static class BatchComparer
    {
        public static int Compare(DrawBatch a, DrawBatch b)
        {
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }
}
