using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>
/// Base of everything drawn on a canvas. Builds its mesh in local space only when it changed (its rectangle,
/// its settings, or <see cref="SetVerticesDirty"/>), then each frame maps the cached mesh to the screen, so a
/// still UI costs no rebuild and no allocation.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private UIMesh _mesh = new();
    private int _meshRectVersion = -1;
    private int _materialVersion = -1;
    private Material? _meshMaterial;
    private bool _dirty = true;
    private readonly List<IMeshModifier> _modifiers = [];

    public RectTransform RectTransform
    {
        get
        {
            if (Transform is not Bubbles.Engine.UI.RectTransform) GameObject.AddComponent<RectTransform>();
            return (RectTransform)Transform;
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            if (ColorInMesh) SetVerticesDirty();
        }
    }

    /// <summary>A multiplier on top of <see cref="Color"/> that widgets use for their state (pressed, disabled).</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Whether the element can take pointer input.</summary>
    public bool RaycastTarget { get; set; } = true;

    public Material? Material { get; set; }

    /// <summary>The canvas that draws this graphic (the nearest one above or on it).</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>True for graphics whose colour is baked into the mesh (text with colour tags).</summary>
    protected virtual bool ColorInMesh => false;

    /// <summary>Rebuilds the mesh before it is next drawn.</summary>
    public void SetVerticesDirty() => _dirty = true;

    public void SetAllDirty() => _dirty = true;

    /// <summary>The texture the mesh samples: a sprite, texture, or null for plain colour.</summary>
    protected internal virtual object? MainTexture => null;

    protected internal virtual bool Greyscale => false;

    /// <summary>Fills the mesh in local space (relative to the pivot), in white unless colour is baked in.</summary>
    protected abstract void PopulateMesh(UIMesh mesh);

    /// <summary>True when the mesh never leaves the rectangle, so a clipped-away rectangle skips the whole mesh.</summary>
    protected virtual bool MeshInsideRect => true;

    /// <summary>Whether a point in local space hits the element; the rectangle by default.</summary>
    public virtual bool HitTestLocal(Vector2 local) => RectTransform.Rect.Contains(local);

    protected override void Awake()
    {
        if (Transform is not Bubbles.Engine.UI.RectTransform) GameObject.AddComponent<RectTransform>();
    }

    protected override void OnCloned(Component original)
    {
        _mesh = new UIMesh();
        _dirty = true;
        _meshRectVersion = -1;
    }

    internal UIMesh GetMesh()
    {
        var rt = RectTransform;
        var version = rt.RectVersion;
        var material = Material;
        var materialVersion = material?.Version ?? -1;
        if (!_dirty && version == _meshRectVersion && material == _meshMaterial && materialVersion == _materialVersion) return _mesh;
        _dirty = false;
        _meshRectVersion = version;
        _meshMaterial = material;
        _materialVersion = materialVersion;
        _mesh.Clear();
        PopulateMesh(_mesh);
        _modifiers.Clear();
        var components = GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IMeshModifier m && components[i].Enabled && components[i].IsAlive) _modifiers.Add(m);
        foreach (var m in _modifiers)
        {
            try { m.ModifyMesh(_mesh); }
            catch (Exception ex) { Logging.Log.Exception(ex, $"mesh modifier on '{Name}'"); }
        }
        return _mesh;
    }

    /// <summary>Adds this graphic's quads to the draw list.</summary>
    internal void Submit(DrawList list, in Matrix3x2 toReference, float alpha, int clip, Rect clipRect)
    {
        if (clip >= 0 && MeshInsideRect)
        {
            var r = RectTransform.Rect;
            var bounds = Rendering.Rect.Bounds(
                Vector2.Transform(r.Min, toReference), Vector2.Transform(new Vector2(r.XMin, r.YMax), toReference),
                Vector2.Transform(r.Max, toReference), Vector2.Transform(new Vector2(r.XMax, r.YMin), toReference));
            if (!clipRect.Overlaps(bounds)) return;
        }
        var mesh = GetMesh();
        if (mesh.QuadCount == 0) return;
        var tint = (ColorInMesh ? new Color(1, 1, 1, alpha) : _color with { A = _color.A * alpha }) * StateTint;
        if (tint.A <= 0f) return;
        var texture = MainTexture;
        var grey = Greyscale;
        var material = Material;
        var right = Vector2.TransformNormal(Vector2.UnitX, toReference);
        var down = Vector2.TransformNormal(-Vector2.UnitY, toReference);
        for (var i = 0; i < mesh.QuadCount; i++)
        {
            ref var q = ref mesh[i];
            var p0 = Vector2.Transform(q.P0, toReference);
            var p1 = Vector2.Transform(q.P1, toReference);
            var p2 = Vector2.Transform(q.P2, toReference);
            var p3 = Vector2.Transform(q.P3, toReference);
            if (clip >= 0 && !clipRect.Overlaps(Rendering.Rect.Bounds(p0, p1, p2, p3))) continue;
            ref var cmd = ref list.AddSlot();
            cmd.Clip = clip;
            cmd.C0 = q.C0 * tint; cmd.C1 = q.C1 * tint; cmd.C2 = q.C2 * tint; cmd.C3 = q.C3 * tint;
            if (q.Face is not null)
            {
                cmd.Kind = DrawCommandKind.Glyph;
                cmd.Texture = q.Face;
                cmd.P0 = Vector2.Transform(q.Pen, toReference);
                cmd.P1 = right;
                cmd.P2 = down;
                cmd.Codepoint = q.Codepoint;
                cmd.Glyph = q.Glyph;
                cmd.FontSize = q.FontSize;
            }
            else
            {
                cmd.Kind = DrawCommandKind.Quad;
                cmd.Texture = texture;
                cmd.P0 = p0; cmd.P1 = p1; cmd.P2 = p2; cmd.P3 = p3;
                cmd.Uv0 = q.Uv0; cmd.Uv1 = q.Uv1; cmd.Uv2 = q.Uv2; cmd.Uv3 = q.Uv3;
                cmd.Greyscale = grey;
                cmd.Material = material;
            }
        }
    }
}
