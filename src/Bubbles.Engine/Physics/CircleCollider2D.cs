/*
 * Builds a circle for the physics engine from a local radius and offset, scaled by the object and
 * converted to metres; a radius of 0 builds no shape.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Bubbles.Engine.Physics;

/// <summary>A circle; its radius scales with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { var r = Math.Max(0f, value); if (_radius != r) { _radius = r; ShapeChanged(); } }
    }

    internal override void BuildShapes(List<Shape> into, Vector2 scale, float unitsPerMeter, float density)
    {
        var r = _radius * ScaleOf(scale) / unitsPerMeter;
        if (r <= 0f) return;
        // The offset scales per axis and keeps the sign, so a mirrored object mirrors the centre
        // too.
        var centre = Offset * scale / unitsPerMeter;
        into.Add(new CircleShape(r, density) { Position = new AVec(centre.X, centre.Y) });
    }

    internal override float Area(Vector2 scale)
    {
        var r = _radius * ScaleOf(scale);
        return MathF.PI * r * r;
    }

    /// <summary>
    /// A circle cannot stretch, so one factor serves both axes: scale (2, -3) gives 3, and radius
    /// 10 becomes 30.
    /// </summary>
    private static float ScaleOf(Vector2 scale) => Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
}
