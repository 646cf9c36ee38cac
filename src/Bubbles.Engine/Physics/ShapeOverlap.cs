/*
 * Tells whether two shapes, each placed by its own transform, touch or overlap. Test picks a
 * routine by the pair's types, swapping arguments where needed so that each mixed pair has one
 * routine. Circle routines compare squared distances, while polygon routines look for a separating
 * axis. The sum of both radii widens every test, and a gap equal to that sum still counts as
 * overlap. No state is kept, and both transforms must lead to the same space.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Bubbles.Engine.Physics;

/// <summary>
/// Exact overlap of circles, convex polygons and edges without allocating (the library's general test builds
/// helper objects on every call, which triggers run dozens of times a step). Other pairs use that test.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, ref ATransform xa, Shape b, ref ATransform xb)
    {
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                return Circles(ca, ref xa, cb, ref xb);
            case (CircleShape ca, PolygonShape pb):
                return CirclePolygon(ca, ref xa, pb, ref xb);
            case (PolygonShape pa, CircleShape cb):
                return CirclePolygon(cb, ref xb, pa, ref xa);
            case (PolygonShape pa, PolygonShape pb):
                return Polygons(pa, ref xa, pb, ref xb);
            case (CircleShape ca, EdgeShape eb):
                return CircleEdge(ca, ref xa, eb, ref xb);
            case (EdgeShape ea, CircleShape cb):
                return CircleEdge(cb, ref xb, ea, ref xa);
            case (PolygonShape pa, EdgeShape eb):
                return PolygonEdge(pa, ref xa, eb, ref xb);
            case (EdgeShape ea, PolygonShape pb):
                return PolygonEdge(pb, ref xb, ea, ref xa);
            // Pairs without a case above, such as edge against edge, go to the library, which
            // tests child 0 of each shape.
            default:
                return Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
        }
    }

    /// <summary>
    /// Rotates by q (R is the cosine, i the sine), then moves by p; for points.
    /// </summary>
    private static AVec Apply(ref ATransform x, AVec v) =>
        new(x.q.R * v.X - x.q.i * v.Y + x.p.X, x.q.i * v.X + x.q.R * v.Y + x.p.Y);

    /// <summary>
    /// For directions such as normals, which must turn with the shape but not shift with its
    /// position.
    /// </summary>
    private static AVec Rotate(ref ATransform x, AVec v) => new(x.q.R * v.X - x.q.i * v.Y, x.q.i * v.X + x.q.R * v.Y);

    private static float Dot(AVec a, AVec b) => a.X * b.X + a.Y * b.Y;

    /// <summary>
    /// Clamping t keeps the nearest point on the segment: for a (0,0), b (4,0) and p (6,1), t is
    /// 24/16, clamped to 1, and the result is 2² + 1² = 5. A segment of no length is measured from
    /// a, which avoids dividing by zero.
    /// </summary>
    private static float DistanceSquaredToSegment(AVec p, AVec a, AVec b)
    {
        var ab = b - a;
        var len = Dot(ab, ab);
        var t = len <= 0f ? 0f : Math.Clamp(Dot(p - a, ab) / len, 0f, 1f);
        var d = p - (a + ab * t);
        return Dot(d, d);
    }

    private static bool Circles(CircleShape a, ref ATransform xa, CircleShape b, ref ATransform xb)
    {
        var d = Apply(ref xa, a.Position) - Apply(ref xb, b.Position);
        var r = a.Radius + b.Radius;
        return Dot(d, d) <= r * r;
    }

    private static bool CirclePolygon(CircleShape c, ref ATransform xc, PolygonShape p, ref ATransform xp)
    {
        var centre = Apply(ref xc, c.Position);
        var vertices = p.Vertices;
        var n = vertices.Count;
        var reach = c.Radius + p.Radius;
        // Stays true only while the centre is behind every edge. Distance alone would miss a small
        // circle deep inside: radius 0.1 in the middle of a 2 x 2 box is 1 away from each side.
        var inside = true;
        var best = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            var v0 = Apply(ref xp, vertices[i]);
            var v1 = Apply(ref xp, vertices[(i + 1) % n]);
            var normal = Rotate(ref xp, p.Normals[i]);
            if (Dot(normal, centre - v0) > 0f) inside = false;
            best = Math.Min(best, DistanceSquaredToSegment(centre, v0, v1));
        }
        return inside || best <= reach * reach;
    }

    private static bool CircleEdge(CircleShape c, ref ATransform xc, EdgeShape e, ref ATransform xe)
    {
        var centre = Apply(ref xc, c.Position);
        var reach = c.Radius + e.Radius;
        return DistanceSquaredToSegment(centre, Apply(ref xe, e.Vertex1), Apply(ref xe, e.Vertex2)) <= reach * reach;
    }

    private static bool Polygons(PolygonShape a, ref ATransform xa, PolygonShape b, ref ATransform xb)
    {
        var reach = a.Radius + b.Radius;
        // Each call tries only its first polygon's normals, so both orders are needed before
        // overlap can be concluded.
        return !Separates(a, ref xa, b, ref xb, reach) && !Separates(b, ref xb, a, ref xa, reach);
    }

    /// <summary>True when one of the owner's edge normals is an axis with a gap wider than the skins.</summary>
    private static bool Separates(PolygonShape owner, ref ATransform xo, PolygonShape other, ref ATransform xt, float reach)
    {
        for (var i = 0; i < owner.Normals.Count; i++)
        {
            var axis = Rotate(ref xo, owner.Normals[i]);
            var edge = Dot(axis, Apply(ref xo, owner.Vertices[i]));
            var nearest = float.MaxValue;
            for (var j = 0; j < other.Vertices.Count; j++) nearest = Math.Min(nearest, Dot(axis, Apply(ref xt, other.Vertices[j])));
            // With the owner's face at 1, the other's nearest vertex at 1.5 and a reach of 0.02,
            // the gap of 0.5 separates them.
            if (nearest - edge > reach) return true;
        }
        return false;
    }

    private static bool PolygonEdge(PolygonShape p, ref ATransform xp, EdgeShape e, ref ATransform xe)
    {
        var reach = p.Radius + e.Radius;
        var e1 = Apply(ref xe, e.Vertex1);
        var e2 = Apply(ref xe, e.Vertex2);
        for (var i = 0; i < p.Normals.Count; i++)
        {
            var axis = Rotate(ref xp, p.Normals[i]);
            var edge = Dot(axis, Apply(ref xp, p.Vertices[i]));
            if (Math.Min(Dot(axis, e1), Dot(axis, e2)) - edge > reach) return false;
        }
        // No polygon normal separates the pair, so the edge's own normal is the remaining axis.
        var along = e2 - e1;
        var normal = new AVec(-along.Y, along.X);
        var length = MathF.Sqrt(Dot(normal, normal));
        // An edge of no length has no normal to scale; as a point, it was settled by the polygon's
        // normals above.
        if (length <= 0f) return true;
        normal = normal * (1f / length);
        var line = Dot(normal, e1);
        float min = float.MaxValue, max = float.MinValue;
        for (var j = 0; j < p.Vertices.Count; j++)
        {
            var d = Dot(normal, Apply(ref xp, p.Vertices[j])) - line;
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
        // Vertices may lie on either side of the line, so both signs are checked: distances from
        // 0.3 to 1.3 with a reach of 0.02 fail on min, and the mirrored case fails on max.
        return min <= reach && max >= -reach;
    }
}
