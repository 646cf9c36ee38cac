/*
 * Checks ShapeOverlap.Test against the library's Collision.TestOverlap on random circles,
 * rectangles and edges. RandomShape and RandomPose draw from one seeded Random, so a pair of kinds
 * meets the same shapes and poses in each run on one runtime. The theory counts overlaps and
 * disagreements over 2000 draws and judges both counts at the end.
 */
using Bubbles.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Bubbles.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    private static Shape RandomShape(Random r, int kind) => kind switch
    {
        0 => new CircleShape(0.1f + (float)r.NextDouble(), 1f) { Position = new AVec((float)r.NextDouble() - 0.5f, 0f) },
        1 => new PolygonShape(PolygonTools.CreateRectangle(0.05f + (float)r.NextDouble() * 2f, 0.05f + (float)r.NextDouble() * 0.5f), 1f),
        _ => new EdgeShape(new AVec(-1f - (float)r.NextDouble(), 0f), new AVec(1f, (float)r.NextDouble() - 0.5f)),
    };

    private static ATransform RandomPose(Random r) =>
        new(new AVec((float)(r.NextDouble() * 4 - 2), (float)(r.NextDouble() * 4 - 2)), (float)(r.NextDouble() * Math.PI * 2));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    public void The_allocation_free_test_agrees_with_the_library(int kindA, int kindB)
    {
        // The seed differs for each pair of kinds, for example 1 and 2 give 12.
        var r = new Random(kindA * 10 + kindB);
        int overlaps = 0, disagreements = 0;
        for (var i = 0; i < 2000; i++)
        {
            var a = RandomShape(r, kindA);
            var b = RandomShape(r, kindB);
            var xa = RandomPose(r);
            var xb = RandomPose(r);
            var expected = Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
            if (expected) overlaps++;
            // Both argument orders must match the library, since a caller may pass the shapes
            // either way round.
            if (ShapeOverlap.Test(a, ref xa, b, ref xb) != expected || ShapeOverlap.Test(b, ref xb, a, ref xa) != expected) disagreements++;
        }
        // Guards the sample: if nearly all poses overlapped or nearly none did, agreement would
        // prove little.
        Assert.InRange(overlaps, 200, 1800);
        Assert.Equal(0, disagreements);
    }
}
