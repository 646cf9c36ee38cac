/*
 * Ties a world's canvases, layout controllers and input together around one tree walk. Submit and
 * Raycast both run layout first and then WalkAll, which calls Walk for each active root canvas;
 * the _collecting flag decides whether Walk draws into _list or fills _candidates. Raycast then
 * tests those candidates against the point. Both uses share the walk's fields, so they must not
 * overlap. Canvases and controllers take part only after they register, and root canvases are
 * visited in the order they registered.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>
/// The UI of a world: its canvases, layout controllers, screen metrics and event system. Every frame, as the
/// first source of the draw list, it runs layout and walks each root canvas in hierarchy order: canvas groups
/// multiply alpha, rect masks clip, nested override canvases open batches of their own sorting. The same walk,
/// without drawing, finds what a pointer hits, so drawing and input always agree.
/// </summary>
public sealed class UISystem : IDrawListSource, IRaycaster
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<ILayoutController> _layouts = [];
    private readonly List<(ILayoutController Controller, int Depth)> _ordered = [];
    private readonly List<Candidate> _candidates = [];
    private int _orderedHierarchy = -1;
    private int _orderedCount = -1;
    private DrawList? _list;
    private bool _collecting;
    private int _batchSeq;
    private int _index;

    private UISystem(World world)
    {
        _world = world;
        Events = EventSystem.Of(world);
        Events.UseCanvases(this, Screen);
        DrawList.Of(world).AddFirstSource(this);
    }

    public static UISystem Of(World world)
    {
        var ui = world.GetService<UISystem>();
        if (ui is null)
        {
            // The constructor finishes before the service is set, so nothing it runs may ask for
            // this world's UI system: the lookup would find none and build another.
            ui = new UISystem(world);
            world.SetService(ui);
        }
        return ui;
    }

    public ScreenMetrics Screen { get; } = new();

    public EventSystem Events { get; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void RegisterLayout(ILayoutController controller)
    {
        if (!_layouts.Contains(controller)) _layouts.Add(controller);
    }

    internal void UnregisterLayout(ILayoutController controller) => _layouts.Remove(controller);

    /// <summary>Runs every layout controller (deepest sizes first, then positions from the top).</summary>
    public void RunLayout() => RunLayout(null);

    /// <summary>Runs the layout controllers on and below one element now.</summary>
    public void RunLayout(Transform? under)
    {
        // The sorted order is reused until the hierarchy version or the number of controllers
        // changes.
        if (_orderedHierarchy != _world.HierarchyVersion || _orderedCount != _layouts.Count)
        {
            _ordered.Clear();
            foreach (var c in _layouts)
            {
                var depth = 0;
                // Depth counts ancestors: 0 for a root, 2 for its grandchild, so the descending
                // sort puts the grandchild first.
                for (var t = ((Component)c).Transform.Parent; t is not null; t = t.Parent) depth++;
                _ordered.Add((c, depth));
            }
            _ordered.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
            _orderedHierarchy = _world.HierarchyVersion;
            _orderedCount = _layouts.Count;
        }
        // Deepest first, so a controller calculates after those below it; one that throws is
        // logged and the rest still run.
        for (var i = 0; i < _ordered.Count; i++)
        {
            var c = _ordered[i].Controller;
            if (!Applies(c, under)) continue;
            try { c.CalculateLayout(); }
            catch (Exception ex) { Logging.Log.Exception(ex, "UI layout"); }
        }
        // The same list backwards, so parents set their layout before the controllers below them.
        for (var i = _ordered.Count - 1; i >= 0; i--)
        {
            var c = _ordered[i].Controller;
            if (!Applies(c, under)) continue;
            try { c.SetLayout(); }
            catch (Exception ex) { Logging.Log.Exception(ex, "UI layout"); }
        }
    }

    private static bool Applies(ILayoutController c, Transform? under)
    {
        var comp = (Component)c;
        return comp.IsActiveAndEnabled && (under is null || comp.Transform.IsChildOf(under));
    }

    void IDrawListSource.Submit(DrawList list)
    {
        RunLayout();
        _collecting = false;
        _list = list;
        WalkAll();
        // Cleared so that a later Raycast, which also goes through Begin, opens no batch in a
        // finished list.
        _list = null;
    }

    /// <summary>
    /// What lies under a point in reference units, topmost first: canvas elements that take input and the
    /// results of registered raycasters.
    /// </summary>
    public void Raycast(Vector2 referencePoint, List<RaycastResult> results)
    {
        RunLayout();
        _candidates.Clear();
        _collecting = true;
        WalkAll();
        _collecting = false;
        var screen = Screen.ReferenceToScreen(referencePoint);
        foreach (var c in _candidates)
        {
            if (c.HasClip && !c.Clip.Contains(referencePoint)) continue;
            // An element scaled to zero has no inverse matrix and cannot be hit.
            if (!Matrix3x2.Invert(c.ToReference, out var inv)) continue;
            var local = Vector2.Transform(referencePoint, inv);
            if (!c.Graphic.HitTestLocal(local) || !PassesFilters(c.Graphic, screen)) continue;
            // The walk position packed into one number: batch in the high 32 bits, index in the
            // low ones. Batch 2, index 5 gives 8589934597, above anything in batch 1.
            results.Add(new RaycastResult(c.Graphic.GameObject, c.Layer, c.Order, ((long)c.BatchSeq << 32) | (uint)c.Index));
        }
    }

    private static bool PassesFilters(Graphic g, Vector2 screen)
    {
        foreach (var comp in g.GameObject.ComponentList)
        {
            if (comp is IRaycastFilter f && comp.IsActiveAndEnabled && !f.IsRaycastLocationValid(screen)) return false;
        }
        return true;
    }

    private void WalkAll()
    {
        _batchSeq = 0;
        _index = 0;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            // Canvases drawn into a texture yield no candidates for a pointer.
            if (_collecting && canvas.TargetTexture is not null) continue;
            var root = canvas.Transform;
            var rootInverse = root.WorldToLocalMatrix;
            var key = new Key(SortingLayers.IndexOf(canvas.SortingLayerName), canvas.SortingOrder, canvas.TargetTexture);
            Begin(key);
            var alpha = 1f;
            var input = true;
            // Canvas groups above the root canvas still count, though the walk itself starts at
            // the root.
            for (var t = root.Parent; t is not null; t = t.Parent)
                ApplyGroup(t.GameObject.GetComponent<CanvasGroup>(), ref alpha, ref input);
            Walk(root, rootInverse, alpha, input, -1, default, key, isRoot: true);
        }
    }

    private void Begin(Key key)
    {
        // The count rises whether or not a list is being drawn, so hits are numbered by the same
        // batches as drawing.
        _batchSeq++;
        _list?.BeginBatch(key.Layer, key.Order, key.Target);
    }

    private static void ApplyGroup(CanvasGroup? group, ref float alpha, ref bool input)
    {
        if (group is null || !group.Enabled) return;
        // Group alpha 0.5 under a parent at 0.5 gives 0.25, or 0.5 when parent groups are ignored.
        // Input can only be turned off here, never back on.
        alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (!group.Interactable || !group.BlocksRaycasts) input = false;
    }

    /// <summary>
    /// Alpha, input and clip are passed by value, so what an object changes reaches its descendants
    /// but not its siblings. A clip of -1 means no mask applies yet.
    /// </summary>
    private void Walk(Transform t, in Matrix3x2 rootInverse, float alpha, bool input, int clip, Rect clipRect, Key key, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        Canvas? canvas = null;
        CanvasGroup? group = null;
        Graphic? graphic = null;
        ICanvasDrawable? drawable = null;
        var mask = false;
        var raycasterOff = false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when c.Enabled: canvas = c; break;
                case CanvasGroup g when g.Enabled: group = g; break;
                // The first active graphic wins; an active component that is both graphic and
                // drawable lands here, not in the next case.
                case Graphic gr when gr.IsActiveAndEnabled: graphic ??= gr; break;
                case ICanvasDrawable d when components[i].IsActiveAndEnabled: drawable ??= d; break;
                case RectMask m when m.Enabled: mask = true; break;
                case GraphicRaycaster r: raycasterOff = !r.Enabled; break;
            }
        }
        var lifted = false;
        var own = key;
        if (!isRoot && canvas is { OverrideSorting: true })
        {
            own = new Key(SortingLayers.IndexOf(canvas.SortingLayerName), canvas.SortingOrder, key.Target);
            Begin(own);
            lifted = true;
        }
        // A disabled raycaster counts only beside an enabled canvas, and then stops input for the
        // whole subtree.
        if (canvas is not null && raycasterOff) input = false;
        ApplyGroup(group, ref alpha, ref input);
        if (alpha <= 0f)
        {
            // Nothing below shows, so nothing below takes input either.
            if (lifted) Begin(key);
            return;
        }

        var toReference = t.LocalToWorldMatrix * rootInverse;
        if (graphic is not null)
        {
            if (_collecting)
            {
                if (input && graphic.RaycastTarget)
                    _candidates.Add(new Candidate(graphic, toReference, clip >= 0, clipRect, own.Layer, own.Order, _batchSeq, _index++));
            }
            else graphic.Submit(_list!, toReference, alpha, clip, clipRect);
        }
        // Skeletons and particles inside a canvas draw in hierarchy order, like graphics.
        if (drawable is not null && !_collecting) drawable.SubmitInCanvas(_list!, toReference, alpha, clip);
        if (mask && t is RectTransform rt)
        {
            var r = rt.Rect;
            // The clip is the upright box around the four transformed corners, so an unscaled 100
            // by 100 mask turned 45 degrees clips to about 141 by 141.
            var bounds = Rect.Bounds(
                Vector2.Transform(r.Min, toReference), Vector2.Transform(new Vector2(r.XMin, r.YMax), toReference),
                Vector2.Transform(r.Max, toReference), Vector2.Transform(new Vector2(r.XMax, r.YMin), toReference));
            // Nested masks only narrow the clip. The object's own graphic was handled above with
            // the outer clip, so a mask cuts its children but not itself.
            clipRect = clip >= 0 ? clipRect.Intersect(bounds) : bounds;
            // Collecting has no list to hold clips; 0 merely marks that clipRect applies.
            clip = _collecting ? 0 : _list!.AddClip(clipRect);
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], rootInverse, alpha, input, clip, clipRect, own, isRoot: false);
        // Reopens the parent's sorting for the siblings that follow; without it they would draw
        // with this canvas's layer and order.
        if (lifted) Begin(key);
    }

    private readonly record struct Key(int Layer, int Order, RenderTexture? Target);

    private readonly record struct Candidate(Graphic Graphic, Matrix3x2 ToReference, bool HasClip, Rect Clip, int Layer, int Order, int BatchSeq, int Index);
}
