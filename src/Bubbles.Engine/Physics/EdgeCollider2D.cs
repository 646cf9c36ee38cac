using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Bubbles.Engine.Physics;

/// <summary>A line through points (a floor, a wall); it has no inside, so it suits static walls.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>At least two points in local units; the segments join them in order.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            if (value is null || value.Length < 2) throw new ArgumentException("An edge needs at least two points.", nameof(value));
            _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<Shape> into, Vector2 scale, float unitsPerMeter, float density)
    {
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var a = (_points[i] + Offset) * scale / unitsPerMeter;
            var b = (_points[i + 1] + Offset) * scale / unitsPerMeter;
            if (Vector2.DistanceSquared(a, b) < 1e-10f) continue;
            into.Add(new EdgeShape(new AVec(a.X, a.Y), new AVec(b.X, b.Y)));
        }
    }

    internal override float Area(Vector2 scale) => 0f;
}
