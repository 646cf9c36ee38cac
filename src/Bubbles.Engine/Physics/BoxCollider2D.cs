/*
 * Builds a rectangle for the physics engine from a size and offset in local units, scaled by the
 * object and converted to metres. A changed size goes through ShapeChanged, which marks the
 * collider dirty in the physics world while it is registered.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Bubbles.Engine.Physics;

/// <summary>A rectangle centred on the offset, turning with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            // Negative sides become 0, and a zero side builds no shape.
            var s = Vector2.Max(value, Vector2.Zero);
            if (_size != s) { _size = s; ShapeChanged(); }
        }
    }

    internal override void BuildShapes(List<Shape> into, Vector2 scale, float unitsPerMeter, float density)
    {
        var w = _size.X * Math.Abs(scale.X) / unitsPerMeter;
        var h = _size.Y * Math.Abs(scale.Y) / unitsPerMeter;
        if (w <= 0f || h <= 0f) return;
        var centre = Offset * scale / unitsPerMeter;
        // The call takes half sides: width 50 at x scale -2 and 100 units per metre gives w = 1,
        // passed as 0.5.
        var vertices = PolygonTools.CreateRectangle(w / 2f, h / 2f, new AVec(centre.X, centre.Y), 0f);
        into.Add(new PolygonShape(vertices, density));
    }

    internal override float Area(Vector2 scale) => _size.X * Math.Abs(scale.X) * _size.Y * Math.Abs(scale.Y);
}
