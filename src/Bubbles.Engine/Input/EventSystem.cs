using System.Numerics;
using Bubbles.Engine.Core;
using E = Bubbles.Engine.Input.ExecuteEvents;

namespace Bubbles.Engine.Input;

/// <summary>
/// Turns pointer and keyboard input into UI events. The mouse acts as a finger (pointer 0). The window backend
/// feeds raw state with the Feed methods, delivered at the input stage of the next frame; tests call the
/// headless methods (<see cref="Tap"/>, <see cref="Drag"/>, ...) with canvas positions, delivered at once.
/// Pointer events go to the topmost raycast target under the pointer (or the nearest object above it that
/// handles the event); typing goes to the selected object.
/// </summary>
public sealed class EventSystem
{
    private readonly World _world;
    // The canvases of the world (its UI, once there is one) and how the window maps onto them.
    private IRaycaster? _canvases;
    private IReferenceScreen _screen = IdentityScreen.Instance;
    private readonly Dictionary<int, PointerState> _pointers = [];
    private readonly List<IRaycaster> _raycasters = [];
    private readonly List<RaycastResult> _hits = [];
    // Sorting through an IComparer makes a delegate of it on every call; a tap must not allocate.
    private static readonly Comparison<RaycastResult> TopmostFirst = new TopmostFirstComparer().Compare;
    private readonly List<GameObject> _chain = [];
    private readonly Queue<FeedItem> _feed = new();
    private readonly BaseEventData _baseData;
    private readonly AxisEventData _axisData;
    private GameObject? _selected;
    private bool _selecting;

    private EventSystem(World world)
    {
        _world = world;
        _baseData = new BaseEventData(this);
        _axisData = new AxisEventData(this);
        world.AddSystem(FrameStage.Input, ProcessFrame);
    }

    /// <summary>The current world's event system.</summary>
    public static EventSystem Current => Of(World.Current);

    /// <summary>The world's event system, made on first use.</summary>
    public static EventSystem Of(World world)
    {
        var events = world.GetService<EventSystem>();
        if (events is null)
        {
            events = new EventSystem(world);
            world.SetService(events);
        }
        return events;
    }

    /// <summary>The world's canvases, raycast before the other raycasters, and the window's mapping onto them.</summary>
    internal void UseCanvases(IRaycaster canvases, IReferenceScreen screen)
    {
        _canvases = canvases;
        _screen = screen;
    }

    /// <summary>Canvas units the pointer must travel while pressed before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    public GameObject? CurrentSelectedGameObject => _selected is { IsAlive: true } ? _selected : null;

    /// <summary>Whether the mouse (pointer 0) is over something that takes input.</summary>
    public bool IsPointerOverGameObject(int pointerId = 0) =>
        _pointers.TryGetValue(pointerId, out var p) && p.Data.PointerCurrentRaycast is not null;

    public void AddRaycaster(IRaycaster raycaster)
    {
        if (!_raycasters.Contains(raycaster)) _raycasters.Add(raycaster);
    }

    public void RemoveRaycaster(IRaycaster raycaster) => _raycasters.Remove(raycaster);

    /// <summary>Everything under a point (canvas units of the window), topmost first.</summary>
    public void RaycastAll(Vector2 canvasPoint, List<RaycastResult> results)
    {
        results.Clear();
        _canvases?.Raycast(canvasPoint, results);
        for (var i = 0; i < _raycasters.Count; i++)
        {
            var r = _raycasters[i];
            try { r.Raycast(canvasPoint, results); }
            catch (Exception ex) { Logging.Log.Exception(ex, $"raycaster {r.GetType().Name}"); }
        }
        results.Sort(TopmostFirst);
    }

    public void SetSelectedGameObject(GameObject? go)
    {
        if (_selecting) return;
        if (go == CurrentSelectedGameObject) return;
        _selecting = true;
        try
        {
            var old = CurrentSelectedGameObject;
            _selected = go;
            _baseData.Reset();
            if (old is not null) E.Execute(old, _baseData, E.Deselect);
            _baseData.Reset();
            if (go is not null) E.Execute(go, _baseData, E.Select);
        }
        finally { _selecting = false; }
    }

    // ---- backend feed: raw state, delivered at the next input stage ----

    /// <summary>The mouse at a window pixel (origin bottom-left, y up), pressed or not.</summary>
    public void FeedPointer(Vector2 screenPosition, bool pressed) => _feed.Enqueue(new FeedItem(FeedKind.Pointer, screenPosition, pressed, null, default));

    /// <summary>Wheel movement in notches (positive y scrolls content up, towards the top).</summary>
    public void FeedScroll(Vector2 delta) => _feed.Enqueue(new FeedItem(FeedKind.Scroll, delta, false, null, default));

    public void FeedText(string text) => _feed.Enqueue(new FeedItem(FeedKind.Text, default, false, text, default));

    public void FeedKey(Key key) => _feed.Enqueue(new FeedItem(FeedKind.Key, default, false, null, key));

    // ---- headless input at canvas positions, delivered at once ----

    public void PointerDown(Vector2 canvasPosition, int pointerId = 0)
    {
        var p = Pointer(pointerId);
        Move(p, canvasPosition);
        if (!p.Pressed) Press(p);
    }

    public void PointerMove(Vector2 canvasPosition, int pointerId = 0) => Move(Pointer(pointerId), canvasPosition);

    public void PointerUp(Vector2 canvasPosition, int pointerId = 0)
    {
        var p = Pointer(pointerId);
        Move(p, canvasPosition);
        if (p.Pressed) Release(p);
    }

    /// <summary>A press and release at one point.</summary>
    public void Tap(Vector2 canvasPosition, int pointerId = 0)
    {
        PointerDown(canvasPosition, pointerId);
        PointerUp(canvasPosition, pointerId);
    }

    /// <summary>Press at one point, move to another in even steps, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int pointerId = 0)
    {
        PointerDown(from, pointerId);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, (float)i / steps), pointerId);
        PointerUp(to, pointerId);
    }

    /// <summary>Turns the wheel over a point.</summary>
    public void Scroll(Vector2 canvasPosition, Vector2 delta, int pointerId = 0)
    {
        var p = Pointer(pointerId);
        Move(p, canvasPosition);
        ScrollAt(p, delta);
    }

    public void TypeText(string text) => DeliverText(text);

    public void PressKey(Key key) => DeliverKey(key);

    private PointerState Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var p))
        {
            p = new PointerState(new PointerEventData(this) { PointerId = id });
            _pointers[id] = p;
        }
        return p;
    }

    private void ProcessFrame()
    {
        while (_feed.Count > 0)
        {
            var item = _feed.Dequeue();
            var mouse = Pointer(0);
            switch (item.Kind)
            {
                case FeedKind.Pointer:
                    var canvas = _screen.ScreenToReference(item.Vector);
                    // A press or release looks again at what is under the pointer even when it rests: the screen
                    // may have changed under it (a confirmation whose button stands where the last one was).
                    if (canvas != mouse.Data.CanvasPosition || !mouse.Seen || item.Pressed != mouse.Pressed) Move(mouse, canvas);
                    mouse.Seen = true;
                    if (item.Pressed && !mouse.Pressed) Press(mouse);
                    else if (!item.Pressed && mouse.Pressed) Release(mouse);
                    break;
                case FeedKind.Scroll:
                    if (mouse.Seen) Move(mouse, mouse.Data.CanvasPosition);
                    ScrollAt(mouse, item.Vector);
                    break;
                case FeedKind.Text:
                    DeliverText(item.Text!);
                    break;
                case FeedKind.Key:
                    DeliverKey(item.Key);
                    break;
            }
        }
        if (CurrentSelectedGameObject is { } sel)
        {
            _baseData.Reset();
            E.Execute(sel, _baseData, E.UpdateSelected);
        }
    }

    private GameObject? TopHit(Vector2 canvas)
    {
        RaycastAll(canvas, _hits);
        return _hits.Count > 0 ? _hits[0].GameObject : null;
    }

    private void Move(PointerState p, Vector2 canvas)
    {
        var d = p.Data;
        var screen = _screen.ReferenceToScreen(canvas);
        d.Reset();
        d.Delta = screen - d.Position;
        d.Position = screen;
        d.CanvasPosition = canvas;
        var hit = TopHit(canvas);
        d.PointerCurrentRaycast = hit;
        UpdateHover(d, hit);
        if (!p.Pressed) return;
        if (d.PointerDrag is not null && !d.Dragging && Vector2.Distance(canvas, p.PressCanvas) >= DragThreshold)
        {
            d.Dragging = true;
            E.Execute(d.PointerDrag, d, E.BeginDrag);
            if (d.PointerPress is not null && d.PointerPress != d.PointerDrag)
            {
                E.Execute(d.PointerPress, d, E.PointerUp);
                d.EligibleForClick = false;
                d.PointerPress = null;
            }
        }
        if (d.Dragging && d.PointerDrag is not null) E.Execute(d.PointerDrag, d, E.Drag);
    }

    private void UpdateHover(PointerEventData d, GameObject? hit)
    {
        _chain.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent) _chain.Add(t.GameObject);
        for (var i = d.Hovered.Count - 1; i >= 0; i--)
        {
            var old = d.Hovered[i];
            if (_chain.Contains(old)) continue;
            d.Hovered.RemoveAt(i);
            E.Execute(old, d, E.PointerExit);
        }
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var now = _chain[i];
            if (d.Hovered.Contains(now)) continue;
            d.Hovered.Add(now);
            E.Execute(now, d, E.PointerEnter);
        }
        d.PointerEnter = hit;
    }

    private void Press(PointerState p)
    {
        var d = p.Data;
        p.Pressed = true;
        p.PressCanvas = d.CanvasPosition;
        d.Reset();
        d.Delta = Vector2.Zero;
        d.Dragging = false;
        d.EligibleForClick = true;
        d.PressPosition = d.Position;
        var hit = d.PointerCurrentRaycast;
        d.PointerPressRaycast = hit;
        if (E.GetEventHandler<ISelectHandler>(hit) != CurrentSelectedGameObject) SetSelectedGameObject(null);
        var pressed = E.ExecuteHierarchy(hit, d, E.PointerDown) ?? E.GetEventHandler<IPointerClickHandler>(hit);
        var now = (float)_world.Time.UnscaledTime;
        d.ClickCount = pressed is not null && pressed == p.LastPressed && now - d.ClickTime < 0.3f ? d.ClickCount + 1 : 1;
        p.LastPressed = pressed;
        d.ClickTime = now;
        d.PointerPress = pressed;
        d.PointerDrag = E.GetEventHandler<IDragHandler>(hit);
        if (d.PointerDrag is not null) E.Execute(d.PointerDrag, d, E.InitializePotentialDrag);
    }

    private void Release(PointerState p)
    {
        var d = p.Data;
        p.Pressed = false;
        d.Reset();
        var hit = d.PointerCurrentRaycast;
        if (d.PointerPress is { } pressed)
        {
            E.Execute(pressed, d, E.PointerUp);
            if (d.EligibleForClick && E.GetEventHandler<IPointerClickHandler>(hit) == pressed)
                E.Execute(pressed, d, E.PointerClick);
        }
        if (d.Dragging)
        {
            E.ExecuteHierarchy(hit, d, E.Drop);
            if (d.PointerDrag is not null) E.Execute(d.PointerDrag, d, E.EndDrag);
        }
        d.PointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
        d.EligibleForClick = false;
    }

    private void ScrollAt(PointerState p, Vector2 delta)
    {
        var d = p.Data;
        d.Reset();
        d.ScrollDelta = delta;
        E.ExecuteHierarchy(d.PointerCurrentRaycast, d, E.Scroll);
        d.ScrollDelta = Vector2.Zero;
    }

    private void DeliverText(string text)
    {
        if (CurrentSelectedGameObject is not { } sel || string.IsNullOrEmpty(text)) return;
        foreach (var c in sel.Components.ToArray())
            if (c is ITextInputHandler h && c.IsActiveAndEnabled) Guard(() => h.OnTextInput(text));
    }

    private void DeliverKey(Key key)
    {
        var sel = CurrentSelectedGameObject;
        if (sel is null) return;
        var used = false;
        foreach (var c in sel.Components.ToArray())
            if (c is ITextInputHandler h && c.IsActiveAndEnabled) Guard(() => used |= h.OnKey(key));
        if (used) return;
        _baseData.Reset();
        switch (key)
        {
            case Key.Enter: E.Execute(sel, _baseData, E.Submit); break;
            case Key.Escape: E.Execute(sel, _baseData, E.Cancel); break;
            case Key.Left or Key.Right or Key.Up or Key.Down:
                _axisData.Reset();
                _axisData.MoveDir = key switch { Key.Left => MoveDirection.Left, Key.Right => MoveDirection.Right, Key.Up => MoveDirection.Up, _ => MoveDirection.Down };
                E.Execute(sel, _axisData, E.Move);
                break;
        }
    }

    private static void Guard(Action a)
    {
        try { a(); }
        catch (Exception ex) { Logging.Log.Exception(ex, "text input"); }
    }

    private sealed class PointerState(PointerEventData data)
    {
        public PointerEventData Data { get; } = data;
        public bool Pressed;
        public bool Seen;
        public GameObject? LastPressed;
        public Vector2 PressCanvas;
    }

    private enum FeedKind { Pointer, Scroll, Text, Key }

    private readonly record struct FeedItem(FeedKind Kind, Vector2 Vector, bool Pressed, string? Text, Key Key);

    /// <summary>Higher sorting layer, then higher order, then greater depth (later in drawing).</summary>
    private sealed class TopmostFirstComparer : IComparer<RaycastResult>
    {
        public int Compare(RaycastResult a, RaycastResult b)
        {
            if (a.SortingLayer != b.SortingLayer) return b.SortingLayer.CompareTo(a.SortingLayer);
            if (a.SortingOrder != b.SortingOrder) return b.SortingOrder.CompareTo(a.SortingOrder);
            return b.Depth.CompareTo(a.Depth);
        }
    }

    private sealed class IdentityScreen : IReferenceScreen
    {
        public static readonly IdentityScreen Instance = new();

        public Vector2 ScreenToReference(Vector2 screen) => screen;

        public Vector2 ReferenceToScreen(Vector2 reference) => reference;
    }
}
