using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>
/// Places its active children (those not marked <see cref="LayoutElement.IgnoreLayout"/>) inside its rectangle
/// after padding, anchored to its top-left corner, every frame before drawing. Reports its preferred size
/// (children plus spacing and padding) to a content-size fitter.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private readonly List<RectTransform> _children = [];
    private int _lastSignature;
    private bool _laidOut;
    private static readonly Vector2 TopLeft = new(0, 1);

    public RectOffset Padding { get; set; } = new();

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public float PreferredWidth { get; protected set; }

    public float PreferredHeight { get; protected set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    protected IReadOnlyList<RectTransform> LayoutChildren => _children;

    protected override void Awake()
    {
        if (Transform is not Bubbles.Engine.UI.RectTransform) GameObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => UISystem.Of(World).RegisterLayout(this);

    protected override void OnDisable() => UISystem.Of(World).UnregisterLayout(this);

    protected override void OnCloned(Component original) => _laidOut = false;

    /// <summary>Lays this group (and everything below it) out now instead of before the next drawing.</summary>
    public void ForceRebuild()
    {
        _laidOut = false;
        UISystem.Of(World).RunLayout(Transform);
    }

    public void CalculateLayout()
    {
        if (_laidOut && Signature() == _lastSignature) return;
        CollectChildren();
        Calculate();
    }

    public void SetLayout()
    {
        if (_laidOut && Signature() == _lastSignature) return;
        CollectChildren();
        Arrange();
        _lastSignature = Signature();
        _laidOut = true;
    }

    /// <summary>
    /// What the layout depends on: any rectangle or text change anywhere, the hierarchy, which children are
    /// active, and the group's own settings. Unchanged, the last layout still holds and the group does nothing.
    /// </summary>
    private int Signature()
    {
        var active = 17;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) active = active * 31 + (children[i].GameObject.ActiveSelf ? 1 : 0);
        var padding = HashCode.Combine(Padding.Left, Padding.Right, Padding.Top, Padding.Bottom);
        return HashCode.Combine(RectTransform.Epoch, World.HierarchyVersion, active, padding, ChildAlignment, SettingsHash());
    }

    /// <summary>The subclass's own settings, folded into one number.</summary>
    protected abstract int SettingsHash();

    protected abstract void Calculate();

    protected abstract void Arrange();

    private void CollectChildren()
    {
        _children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf || child is not RectTransform rt) continue;
            var le = child.GameObject.GetComponent<LayoutElement>();
            if (le is { Enabled: true, IgnoreLayout: true }) continue;
            _children.Add(rt);
        }
    }

    /// <summary>The size a child asks for: a layout element's override, its own preferred size, or its rectangle.</summary>
    protected static Vector2 PreferredSize(RectTransform child)
    {
        var size = child.Rect.Size;
        var go = child.GameObject;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is ILayoutElement e && c.Enabled && c is not LayoutElement)
            {
                if (c is Graphic g && !g.Enabled) continue;
                if (c is not Image) size = new Vector2(e.PreferredWidth, e.PreferredHeight);
                break;
            }
        }
        var le = go.GetComponent<LayoutElement>();
        if (le is { Enabled: true })
        {
            if (le.PreferredWidth >= 0) size.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0) size.Y = le.PreferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child with its top-left corner at (x, y) below the group's top-left, with a size.</summary>
    protected void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = TopLeft;
        child.AnchorMax = TopLeft;
        child.SizeDelta = size;
        var pivot = child.Pivot;
        var pos = new Vector2(x + pivot.X * size.X, -(y + (1 - pivot.Y) * size.Y));
        if (Vector2.DistanceSquared(child.AnchoredPosition, pos) > 1e-8f) child.AnchoredPosition = pos;
    }

    /// <summary>0, 0.5 or 1: where along an axis the children sit.</summary>
    protected float AlignmentFraction(Axis axis) =>
        axis == Axis.Horizontal ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;
}
