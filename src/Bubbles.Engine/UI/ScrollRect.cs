/*
 * Keeps the content's anchored position in step with pointer drags, wheel turns and time. Bounds
 * measures the content in the viewport's local space, and the normalized positions and Overshoot
 * are worked out from that. A drag places the content relative to where the press began, while
 * LateUpdate samples its speed; once the drag ends, LateUpdate spends that speed as inertia or
 * springs the content back. The moves go through SetContentPosition, which holds a switched-off
 * axis still and raises OnValueChanged when the normalized position differs from the last one
 * reported.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging and the mouse wheel, with inertia and (elastic
/// mode) a spring back at the ends. The viewport clips the content. Normalized positions run from 0 (bottom or
/// left) to 1 (top or right). Other components on the same object get the drag events too (an end-of-drag
/// receiver, for instance).
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _velocity;
    private Vector2 _prevPosition;
    private bool _dragging;
    /// <summary>
    /// NaN equals nothing, itself included, so the first Notify gets past the duplicate check
    /// whatever the position is.
    /// </summary>
    private Vector2 _lastNotified = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The clipping area; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// In units per second. A value set from outside starts the content coasting when Inertia is
    /// on, no drag is running and its length is above 1.
    /// </summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    protected override void Awake()
    {
        if (Transform is not Bubbles.Engine.UI.RectTransform) GameObject.AddComponent<RectTransform>();
        // The mask goes on this object only while it is itself the viewport; a Viewport set before
        // this runs gets none from here.
        if (GameObject.GetComponent<RectMask>() is null && Viewport is null) GameObject.AddComponent<RectMask>();
    }

    /// <summary>
    /// The clone starts with an event of its own, so its scrolling does not call the original's
    /// listeners.
    /// </summary>
    protected override void OnCloned(Component original) => OnValueChanged = new UIEvent<Vector2>();

    protected override void OnDisable()
    {
        // With the flag cleared, the rest of a gesture cut off by disabling is ignored until a new
        // OnBeginDrag.
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        // Each axis is set and notified separately, so listeners may be called twice, first with
        // the new x and the old y.
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    /// <summary>0 shows the bottom of the content, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 shows the left of the content, 1 its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    private (Rect View, Rect Content) Bounds()
    {
        var view = ViewRect;
        var v = view.Rect;
        // Without content both rectangles are the same, so the range is zero and the normalized
        // position reads as left and top.
        if (Content is null) return (v, v);
        var c = Content.Rect;
        // Content local to world, then world to view local. All four corners are transformed
        // because a rotated or scaled content needs its enclosing box.
        var toView = Content.LocalToWorldMatrix * view.WorldToLocalMatrix;
        var bounds = Rect.Bounds(
            Vector2.Transform(c.Min, toView), Vector2.Transform(new Vector2(c.XMin, c.YMax), toView),
            Vector2.Transform(c.Max, toView), Vector2.Transform(new Vector2(c.XMax, c.YMin), toView));
        return (v, bounds);
    }

    private float GetNormalized(int axis)
    {
        var (view, content) = Bounds();
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        // Content that fits has nothing to scroll and counts as resting at the left or the top;
        // this also keeps the division below away from zero.
        if (range <= 0.001f) return axis == 0 ? 0f : 1f;
        return axis == 0 ? (view.XMin - content.XMin) / range : (view.YMin - content.YMin) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        // Math.Clamp lets NaN through, and it would end up in the content's position.
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        var (view, content) = Bounds();
        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0f) return;
        var current = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        // With a view 400 high and content 1000 high, the range is 600. If the content's bottom is
        // 150 below the view's, current is 150 (0.25); asking for 1 gives 150 - 600 = -450, moving
        // the content down to show its top.
        var delta = current - value * range;
        var pos = Content.AnchoredPosition;
        if (axis == 0) pos.X += delta; else pos.Y += delta;
        SetContentPosition(pos);
        _velocity = Vector2.Zero;
    }

    /// <summary>How far the content is outside where it may rest (zero inside).</summary>
    private Vector2 Overshoot(Vector2 delta)
    {
        // The move is tried on a copy of the bounds, so callers can correct a position before
        // applying it. The result is signed: subtracting it brings the content back. Content
        // smaller than the view has one resting place, the left or top edge, so any offset from
        // there counts.
        var (view, content) = Bounds();
        content = content with { X = content.X + delta.X, Y = content.Y + delta.Y };
        var o = Vector2.Zero;
        if (Horizontal)
        {
            if (content.Width <= view.Width) o.X = content.XMin - view.XMin;
            else if (content.XMin > view.XMin) o.X = content.XMin - view.XMin;
            else if (content.XMax < view.XMax) o.X = content.XMax - view.XMax;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height) o.Y = content.YMax - view.YMax;
            else if (content.YMax < view.YMax) o.Y = content.YMax - view.YMax;
            else if (content.YMin > view.YMin) o.Y = content.YMin - view.YMin;
        }
        return o;
    }

    private void SetContentPosition(Vector2 pos)
    {
        if (Content is null) return;
        var current = Content.AnchoredPosition;
        // A locked axis takes back its current value here, so callers need not check the flags
        // themselves.
        if (!Horizontal) pos.X = current.X;
        if (!Vertical) pos.Y = current.Y;
        if (pos == current) return;
        Content.AnchoredPosition = pos;
        Notify();
    }

    private void Notify()
    {
        var n = NormalizedPosition;
        if (n == _lastNotified) return;
        _lastNotified = n;
        OnValueChanged.Invoke(n);
    }

    private Vector2 LocalPointer(PointerEventData e) => LocalPointer(e.CanvasPosition);

    private Vector2 LocalPointer(Vector2 canvasPosition)
    {
        var view = ViewRect;
        // Canvas units go through the root canvas to world space, then into the viewport's space,
        // which stays put while the content moves under the pointer.
        var world = Vector2.Transform(canvasPosition, view.GetComponentInParent<Canvas>()?.RootCanvas.Transform.LocalToWorldMatrix ?? Matrix3x2.Identity);
        return Vector2.Transform(world, view.WorldToLocalMatrix);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        // From where the press began, so the content follows the finger exactly.
        _pointerStart = LocalPointer(UISystem.Of(World).Screen.ScreenToReference(eventData.PressPosition));
        _contentStart = Content.AnchoredPosition;
        // Starts speed sampling from here; an older position would show up as a jump in the first
        // sample.
        _prevPosition = _contentStart;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null) return;
        var pos = _contentStart + (LocalPointer(eventData) - _pointerStart);
        var over = Overshoot(pos - Content.AnchoredPosition);
        if (MovementType == MovementType.Clamped) pos -= over;
        else if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect.Size;
            // Takes out the whole overshoot and puts back a damped part, so the content lags
            // behind the pointer past an end.
            if (over.X != 0) pos.X -= over.X - RubberDelta(over.X, view.X);
            if (over.Y != 0) pos.Y -= over.Y - RubberDelta(over.Y, view.Y);
        }
        SetContentPosition(pos);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var d = eventData.ScrollDelta;
        // A wheel turned towards the user (negative) moves the view down the list, so the content goes up.
        var delta = Vertical ? new Vector2(0, -d.Y) : new Vector2(d.Y != 0 ? d.Y : d.X, 0);
        // With both axes on, each wheel direction drives its own axis; with only Horizontal on,
        // the vertical wheel scrolls sideways.
        if (Vertical && Horizontal) delta = new Vector2(d.X, -d.Y);
        var pos = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Elastic mode is held to the ends here as well, so the wheel does not stretch the content
        // past them.
        if (MovementType != MovementType.Unrestricted) pos -= Overshoot(pos - Content.AnchoredPosition);
        _velocity = Vector2.Zero;
        SetContentPosition(pos);
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        var dt = World.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var pos = Content.AnchoredPosition;
        if (_dragging)
        {
            // Blends towards the latest speed, by about a sixth at 60 frames a second, so one
            // uneven frame does not decide the speed at release.
            if (Inertia) _velocity = Vector2.Lerp(_velocity, (pos - _prevPosition) / dt, MathF.Min(1f, dt * 10f));
            _prevPosition = pos;
            return;
        }
        var over = Overshoot(Vector2.Zero);
        if (MovementType == MovementType.Elastic && over != Vector2.Zero)
        {
            // Spring back over roughly Elasticity seconds.
            var k = MathF.Min(1f, dt / MathF.Max(0.01f, Elasticity));
            pos -= over * k;
            _velocity = Vector2.Zero;
            // Each step removes only a share of what is left, which would never quite reach zero;
            // under 0.1 units the remainder goes at once.
            if (over.LengthSquared() < 0.01f) pos -= over * (1 - k);
        }
        else if (Inertia && _velocity.LengthSquared() > 1f)
        {
            pos += _velocity * dt;
            // Raising the rate to dt makes the slowdown independent of frame rate: at 0.135, half
            // a second leaves about 37% of the speed.
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (MovementType == MovementType.Clamped)
            {
                var o = Overshoot(pos - Content.AnchoredPosition);
                if (o != Vector2.Zero) { pos -= o; _velocity = Vector2.Zero; }
            }
        }
        else
        {
            _velocity = Vector2.Zero;
            return;
        }
        SetContentPosition(pos);
    }

    /// <summary>
    /// Grows ever more slowly and stays below viewSize: an overshoot of 100 in a view of 400 gives
    /// about 48. The sign follows the overshoot, and the floor of 1 avoids dividing by zero for an
    /// empty view.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);
}
