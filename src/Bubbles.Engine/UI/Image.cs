/*
 * Turns one rectangle into quads or triangles whenever the graphic's mesh is rebuilt. Setters
 * store a value and mark the vertices dirty; PopulateMesh later reads the fields and picks one
 * path: the spotlight hole, nine slices, a fill, or a single rectangle. Those paths share small
 * geometry helpers: Fit shrinks the rectangle to the sprite's aspect, Edge casts a ray to a
 * rectangle's border, and Uv maps a local point to texture space, where v is 0 at the top. Touch
 * testing is separate from the mesh, so an unfilled or cut-out area still takes touches unless a
 * filter says otherwise.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>
/// Draws a sprite: simple (optionally keeping its aspect), nine-sliced, or filled (horizontal, vertical or
/// radial over 360 degrees), tinted by its colour, optionally greyed. With no sprite it is a plain rectangle.
/// <see cref="HitFilter"/> and <see cref="IRaycastFilter"/> components on the object narrow where it takes touches.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private bool _greyscale;

    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; SetVerticesDirty(); } }
    }

    /// <summary>Sets the sprite by its name in the world's sprite store (null or unknown clears it).</summary>
    public string? SpriteName
    {
        get => _sprite?.Name;
        set => Sprite = value is null ? null : SpriteStore.Of(World).Get(value);
    }

    public ImageType Type { get => _type; set { _type = value; SetVerticesDirty(); } }
    public FillMethod FillMethod { get => _fillMethod; set { _fillMethod = value; SetVerticesDirty(); } }
    public int FillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetVerticesDirty(); } }

    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            // NaN becomes 0 here because Math.Clamp would let it through, and as NaN differs from
            // itself, each later assignment of it would mark the mesh dirty.
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v != _fillAmount) { _fillAmount = v; SetVerticesDirty(); }
        }
    }

    public bool FillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetVerticesDirty(); } }
    public bool PreserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }

    /// <summary>Draws the sprite in shades of grey (disabled buttons, locked cells).</summary>
    public bool IsGreyscale { get => _greyscale; set => _greyscale = value; }

    /// <summary>Takes a local point and says whether the image takes a touch there; null takes the whole rectangle.</summary>
    public Func<Vector2, bool>? HitFilter { get; set; }

    protected internal override object? MainTexture => _sprite;

    /// <summary>
    /// Grey comes from the flag or from the material's shader, whichever asks for it. No vertex
    /// depends on it, so the flag's setter leaves the mesh alone.
    /// </summary>
    protected internal override bool Greyscale => _greyscale || Material?.ShaderName == Material.Greyscale;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        var rt = RectTransform;
        // With both anchors at one point, SizeDelta is the size itself; with stretched anchors it
        // would be added to the parent's span.
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = _sprite.Size;
    }

    /// <summary>
    /// HitFilter runs after the base test has accepted the point, so it can narrow the touch area
    /// but not widen it.
    /// </summary>
    public override bool HitTestLocal(Vector2 local) =>
        base.HitTestLocal(local) && (HitFilter is null || HitFilter(local));

    protected override void PopulateMesh(UIMesh mesh)
    {
        var r = RectTransform.Rect;
        // An empty rectangle gets no mesh, and the helpers below divide by its width and height.
        if (r.Width <= 0 || r.Height <= 0) return;
        // A spotlight material takes over the whole mesh, so image type, fill and aspect are
        // ignored while it is set.
        if (Material is { ShaderName: Material.SpotlightCircle or Material.SpotlightRect } m)
        {
            Spotlight(mesh, r, m);
            return;
        }
        switch (_type)
        {
            // A sliced image whose sprite has no border falls through to the default case, where
            // Fit leaves the rectangle alone and the sprite is simply stretched.
            case ImageType.Sliced when _sprite is { HasBorder: true }:
                Sliced(mesh, r, _sprite);
                break;
            case ImageType.Filled:
                Filled(mesh, Fit(r));
                break;
            default:
                mesh.AddRect(Fit(r), Vector2.Zero, Vector2.One, Color.White);
                break;
        }
    }

    /// <summary>The darkening with a hole: the hole's centre and size are in root-canvas units.</summary>
    private void Spotlight(UIMesh mesh, Rect r, Material m)
    {
        var root = Canvas?.RootCanvas.Transform;
        var toLocal = Transform.WorldToLocalMatrix;
        // System.Numerics applies the left matrix first: root canvas to world, then world to this
        // image. Without a canvas, the centre is read as a local point.
        var fromCanvas = root is null ? Matrix3x2.Identity : root.LocalToWorldMatrix * toLocal;
        var c4 = m.GetVector("_Center");
        var centre = Vector2.Transform(new Vector2(c4.X, c4.Y), fromCanvas);
        // Local length of one canvas unit, measured along x and used for both axes. An image at
        // scale 2 under the canvas gives 0.5, so a slider of 100 becomes 50 local units.
        var unit = Vector2.TransformNormal(Vector2.UnitX, fromCanvas).Length();
        if (m.ShaderName == Material.SpotlightRect)
        {
            var hx = m.GetFloat("_SliderX") * unit;
            var hy = m.GetFloat("_SliderY") * unit;
            // The sliders are half extents. Clipping the hole to the rectangle keeps the four
            // parts below inside it; a hole wholly outside leaves a plain full rectangle.
            var hole = Rect.MinMax(centre.X - hx, centre.Y - hy, centre.X + hx, centre.Y + hy).Intersect(r);
            if (hole.Width <= 0 || hole.Height <= 0) { mesh.AddRect(r, Vector2.Zero, Vector2.One, Color.White); return; }
            // Top and bottom strips span the full width, left and right strips just the hole's
            // height. They do not overlap, so a translucent tint is not blended twice.
            AddPart(mesh, r, Rect.MinMax(r.XMin, hole.YMax, r.XMax, r.YMax));
            AddPart(mesh, r, Rect.MinMax(r.XMin, r.YMin, r.XMax, hole.YMin));
            AddPart(mesh, r, Rect.MinMax(r.XMin, hole.YMin, hole.XMin, hole.YMax));
            AddPart(mesh, r, Rect.MinMax(hole.XMax, hole.YMin, r.XMax, hole.YMax));
            return;
        }
        // Inner relies on a radius of at least 0: a zero-length ray then returns early instead of
        // dividing by zero.
        var radius = MathF.Max(0, m.GetFloat("_Slider") * unit);
        const int segments = 48;
        // Cut at the rectangle's corners too, so the outer edge follows the rectangle exactly.
        Span<float> angles = stackalloc float[segments + 5];
        for (var i = 0; i < segments; i++) angles[i] = 360f * i / segments;
        // Edge casts from the clamped centre, so the corner angles must be measured from that same
        // point or the cuts would miss the corners.
        var inside = Vector2.Clamp(centre, r.Min, r.Max);
        angles[segments] = Angle(new Vector2(r.XMax, r.YMax) - inside);
        angles[segments + 1] = Angle(new Vector2(r.XMin, r.YMax) - inside);
        angles[segments + 2] = Angle(new Vector2(r.XMin, r.YMin) - inside);
        angles[segments + 3] = Angle(new Vector2(r.XMax, r.YMin) - inside);
        angles[segments + 4] = 360f;
        // Each neighbouring pair bounds one slice of the ring, hence the sort and the closing 360
        // added to the 0 that starts the list.
        angles.Sort();
        for (var i = 0; i + 1 < angles.Length; i++)
        {
            // A corner can coincide with a regular step: seen from the middle of a square, the 45
            // degree corner equals step 6 of 7.5 degrees. The empty slice is skipped.
            if (angles[i + 1] - angles[i] < 1e-4f) continue;
            var o0 = Edge(r, angles[i], centre);
            var o1 = Edge(r, angles[i + 1], centre);
            var i0 = Inner(centre, o0, radius);
            var i1 = Inner(centre, o1, radius);
            ref var q = ref mesh.Add();
            q.P0 = i0; q.P1 = o0; q.P2 = o1; q.P3 = i1;
            q.Uv0 = Uv(r, i0); q.Uv1 = Uv(r, o0); q.Uv2 = Uv(r, o1); q.Uv3 = Uv(r, i1);
            q.C0 = q.C1 = q.C2 = q.C3 = Color.White;
        }
    }

    /// <summary>
    /// Atan2 gives -180 to 180; negatives are shifted to fit the 0 to 360 list, so (-1, -1) becomes
    /// 225 rather than -135.
    /// </summary>
    private static float Angle(Vector2 d)
    {
        var a = MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
        return a < 0 ? a + 360f : a;
    }

    /// <summary>
    /// Moves from the centre towards the outer point, but no further than that point. Where the
    /// circle reaches past the rectangle's edge, inner and outer coincide and the slice has no
    /// area.
    /// </summary>
    private static Vector2 Inner(Vector2 centre, Vector2 outer, float radius)
    {
        var d = outer - centre;
        var len = d.Length();
        return len <= radius ? outer : centre + d / len * radius;
    }

    /// <summary>
    /// Texture coordinates come from the part's place in the whole, so the picture runs on across
    /// the parts. In a whole 100 high, a part from y 60 to 100 gets v 0 at its top and 0.4 at its
    /// bottom.
    /// </summary>
    private static void AddPart(UIMesh mesh, Rect whole, Rect part)
    {
        if (part.Width <= 0 || part.Height <= 0) return;
        mesh.AddRect(part, new Vector2((part.XMin - whole.XMin) / whole.Width, 1 - (part.YMax - whole.YMin) / whole.Height),
            new Vector2((part.XMax - whole.XMin) / whole.Width, 1 - (part.YMin - whole.YMin) / whole.Height), Color.White);
    }

    private Rect Fit(Rect r)
    {
        if (!_preserveAspect || _sprite is null || _sprite.Height == 0 || _type == ImageType.Sliced) return r;
        var aspect = (float)_sprite.Width / _sprite.Height;
        // A rectangle wider than the sprite's aspect keeps its height and is centred across: 200
        // by 100 with a square sprite gives 100 by 100, moved right by 50. Otherwise the width is
        // kept and the height centred.
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    private static void Sliced(UIMesh mesh, Rect r, Sprite s)
    {
        var b = s.Border; // left, bottom, right, top in sprite pixels
        // Borders that do not fit are shrunk until they meet: 30 + 30 in a width of 40 scales by
        // 2/3, making each 20. The middle then has no width and is skipped below.
        var scaleX = b.X + b.Z > r.Width ? r.Width / (b.X + b.Z) : 1f;
        var scaleY = b.Y + b.W > r.Height ? r.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [r.XMin, r.XMin + b.X * scaleX, r.XMax - b.Z * scaleX, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + b.Y * scaleY, r.YMax - b.W * scaleY, r.YMax];
        // Texture cuts use the unscaled borders, so a shrunken corner still shows its whole
        // picture.
        Span<float> us = [0, b.X / s.Width, 1 - b.Z / s.Width, 1];
        Span<float> vs = [1, 1 - b.Y / s.Height, b.W / s.Height, 0]; // v runs down from the top
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
            {
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                mesh.AddRect(Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]),
                    new Vector2(us[x], vs[y + 1]), new Vector2(us[x + 1], vs[y]), Color.White);
            }
    }

    private void Filled(UIMesh mesh, Rect r)
    {
        var amount = _fillAmount;
        // Amount 0 adds nothing, rather than a quad or triangle without area.
        if (amount <= 0f) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // The picture is cropped, not squeezed, as u moves along with x. At amount 0.25
                // from the right, the quad is the last quarter and u runs from 0.75 to 1. An
                // origin other than 1 fills from the left.
                var w = r.Width * amount;
                var x0 = _fillOrigin == 1 ? r.XMax - w : r.XMin;
                var u0 = (x0 - r.XMin) / r.Width;
                mesh.AddRect(new Rect(x0, r.Y, w, r.Height), new Vector2(u0, 0), new Vector2(u0 + amount, 1), Color.White);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = r.Height * amount;
                var y0 = _fillOrigin == 1 ? r.YMax - h : r.YMin;
                // Origin 1 fills from the top, others from the bottom. At 0.4 from the bottom, the
                // quad's top edge has v 0.6 and its bottom edge 1.
                var vTop = 1 - (y0 + h - r.YMin) / r.Height;
                mesh.AddRect(new Rect(r.X, y0, r.Width, h), new Vector2(0, vTop), new Vector2(1, vTop + amount), Color.White);
                break;
            }
            default:
                Radial(mesh, r, amount);
                break;
        }
    }

    private void Radial(UIMesh mesh, Rect r, float amount)
    {
        // Swept in the unit square and then stretched over the rectangle, so the covered share equals the amount.
        // Angles in degrees, counter-clockwise from +x; origin 0 bottom, 1 right, 2 top, 3 left.
        var start = (_fillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = 360f * amount * (_fillClockwise ? -1f : 1f);
        var unit = new Rect(-0.5f, -0.5f, 1, 1);
        Span<float> corners = [45f, 135f, 225f, 315f];
        Span<float> cuts = stackalloc float[12];
        var n = 0;
        var lo = MathF.Min(start, start + sweep);
        var hi = MathF.Max(start, start + sweep);
        for (var turn = -360f; turn <= 360f; turn += 360f)
            foreach (var c in corners)
                if (c + turn > lo && c + turn < hi && n < cuts.Length) cuts[n++] = c + turn;
        var list = cuts[..n];
        list.Sort();
        // The fan must meet the cuts in sweep order, which runs downwards when clockwise.
        if (sweep < 0) list.Reverse();
        var centre = r.Center;
        var prev = Stretch(r, Edge(unit, start));
        // One triangle more than there are cuts, the last ending at the sweep's end. A
        // counter-clockwise quarter from the right goes 0, 45, 90: two triangles joined at the
        // corner.
        for (var i = 0; i <= n; i++)
        {
            var next = Stretch(r, Edge(unit, i < n ? list[i] : start + sweep));
            mesh.AddTriangle(centre, prev, next, Uv(r, centre), Uv(r, prev), Uv(r, next), Color.White);
            prev = next;
        }
    }

    private static Vector2 Stretch(Rect r, Vector2 unitPoint) => r.Center + unitPoint * r.Size;

    /// <summary>Where a ray from the centre at an angle meets the rectangle's edge.</summary>
    private static Vector2 Edge(Rect r, float degrees) => Edge(r, degrees, r.Center);

    /// <summary>Where a ray from a point inside the rectangle at an angle meets its edge.</summary>
    private static Vector2 Edge(Rect r, float degrees, Vector2 from)
    {
        from = Vector2.Clamp(from, r.Min, r.Max);
        var a = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // A ray parallel to a pair of sides never reaches them; the huge distance makes the other
        // axis win and avoids dividing by almost zero. The nearer of the two hits is the edge
        // point.
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : ((d.X > 0 ? r.XMax : r.XMin) - from.X) / d.X;
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : ((d.Y > 0 ? r.YMax : r.YMin) - from.Y) / d.Y;
        return from + d * MathF.Min(tx, ty);
    }

    private static Vector2 Uv(Rect r, Vector2 p) => new((p.X - r.XMin) / r.Width, 1 - (p.Y - r.YMin) / r.Height);
}
