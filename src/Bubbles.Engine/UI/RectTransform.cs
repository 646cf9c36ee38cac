using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>
/// A UI transform: a rectangle placed in its parent's rectangle by anchors (fractions of the parent), a pivot
/// (fraction of itself), a size delta and an anchored position. Local position stays the one source of where
/// the element is: moving it (tweens included) changes the anchored position, and a parent that changes size
/// moves the element so its anchored position holds. Rectangles are computed on demand and cached.
/// </summary>
public class RectTransform : Transform, IReferenceSpaceRoot
{
    /// <summary>Grows whenever any rectangle input anywhere changes; a cheap "is anything stale" check.</summary>
    /// <remarks>Worlds on other threads grow it too, so it only ever grows through <see cref="Touch"/>.</remarks>
    internal static int Epoch;

    internal static void Touch() => Interlocked.Increment(ref Epoch);

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private Vector2 _anchorRef;
    private Vector3 _writtenLocal;
    private Rect _rect;
    private int _rectVersion;
    private int _checkedEpoch = -1;
    private int _checkedHierarchy = -1;
    private int _parentStamp = -1;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Position of the pivot relative to the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { EnsureLayout(); SyncFromLocal(); return _anchoredPosition; }
        set
        {
            EnsureLayout();
            SyncFromLocal();
            _anchoredPosition = value;
            WriteLocal();
        }
    }

    /// <summary>The rectangle in local space (relative to the pivot).</summary>
    public Rect Rect { get { EnsureLayout(); return _rect; } }

    public Vector2 Size => Rect.Size;

    /// <summary>Grows when this rectangle's size or its place in the parent changes; caches of drawn shapes compare it.</summary>
    public int RectVersion { get { EnsureLayout(); return _rectVersion; } }

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            SizeDelta = _sizeDelta - delta;
            AnchoredPosition += delta * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            SizeDelta = _sizeDelta + delta;
            AnchoredPosition += delta * _pivot;
        }
    }

    bool IReferenceSpaceRoot.IsReferenceSpaceRoot => RootCanvasComponent is not null;

    /// <summary>The canvas on this very object when it is a root canvas (used by the draw list).</summary>
    internal Canvas? RootCanvasComponent
    {
        get
        {
            var c = GameObject.GetComponent<Canvas>();
            return c is not null && c.IsRootCanvas ? c : null;
        }
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = Parent is RectTransform p ? p.Rect.Size : Vector2.Zero;
        var s = _sizeDelta;
        if (axis == Axis.Horizontal) s.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else s.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = s;
    }

    /// <summary>Stretches the element over its whole parent with no margins.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Corners in world space: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        for (var i = 0; i < 4; i++) corners[i] = TransformPoint(corners[i]);
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>Whether a local point lies in the rectangle.</summary>
    public bool ContainsLocal(Vector2 local) => Rect.Contains(local);

    protected override void OnParentChanged()
    {
        Touch();
        _parentStamp = -1;
        RefreshSubtree();
    }

    /// <summary>Brings this rectangle and those below it up to date now, so plain transform reads see them.</summary>
    internal void RefreshSubtree()
    {
        EnsureLayout();
        var children = Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.RefreshSubtree();
    }

    internal override void CopyLocalFrom(Transform source)
    {
        base.CopyLocalFrom(source);
        if (source is RectTransform r)
        {
            _anchorMin = r._anchorMin; _anchorMax = r._anchorMax; _pivot = r._pivot; _sizeDelta = r._sizeDelta;
            _anchoredPosition = r.AnchoredPosition;
            _anchorRef = r._anchorRef;
            _writtenLocal = LocalPosition;
        }
        _checkedEpoch = -1;
        _parentStamp = -1;
        Touch();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        SyncFromLocal();
        field = value;
        _checkedEpoch = -1;
        Touch();
        if (GameObject is not null) RefreshSubtree();
    }

    /// <summary>Picks up a local position written from outside (a tween, Position, SetParent).</summary>
    private void SyncFromLocal()
    {
        var local = LocalPosition;
        if (local == _writtenLocal) return;
        _anchoredPosition = new Vector2(local.X, local.Y) - _anchorRef;
        _writtenLocal = local;
    }

    private void WriteLocal()
    {
        var z = LocalPosition.Z;
        var local = new Vector3(_anchorRef + _anchoredPosition, z);
        _writtenLocal = local;
        LocalPosition = local;
    }

    internal void EnsureLayout()
    {
        var hierarchy = GameObject is null ? 0 : World.HierarchyVersion;
        if (_checkedEpoch == Epoch && _checkedHierarchy == hierarchy) return;
        var parentRect = default(Rect);
        var parentStamp = 0;
        if (Parent is RectTransform p)
        {
            parentRect = p.Rect;
            parentStamp = p._rectVersion * 31 + p.GetHashCode();
        }
        var size = parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var anchorPoint = new Vector2(
            _anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X,
            _anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y);
        var anchorRef = parentRect.Min + parentRect.Size * anchorPoint;
        if (rect != _rect || parentStamp != _parentStamp || anchorRef != _anchorRef)
        {
            _rect = rect;
            _parentStamp = parentStamp;
            _rectVersion++;
            if (anchorRef != _anchorRef)
            {
                SyncFromLocal();
                _anchorRef = anchorRef;
                WriteLocal();
            }
        }
        _checkedEpoch = Epoch;
        _checkedHierarchy = hierarchy;
    }
}
