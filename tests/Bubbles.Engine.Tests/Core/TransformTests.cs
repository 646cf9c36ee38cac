/*
 * Checks that a change to a parent's position, rotation or scale reaches its child and grandchild,
 * even when their world values have been read before. A theory row sets up the parent, names one
 * change as text, and lists the expected world values. The test builds the three-level chain,
 * reads the positions, applies the change and then compares positions, both point conversions,
 * rotations, scales and versions.
 */
using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Tests.Core;

/// <summary>
/// Sharing the "World" collection keeps xUnit from running this class in parallel with the others
/// in it; objects here are created without naming a world.
/// </summary>
[Collection("World")]
public sealed class TransformTests
{
    // Parent (position, rotation, scale), what then changes on it, and where its child (local (10, 0)) and
    // grandchild (local (0, 5) under the child) end up in the world, with the child's world rotation and scale.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, "move 5 7", 15f, 7f, 15f, 12f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, "turn 90", 0f, 10f, -5f, 10f, 90f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, "scale 2 2", 20f, 0f, 20f, 10f, 0f, 2f, 2f)]
    [InlineData(100f, 50f, 90f, 2f, 2f, "move 0 0", 0f, 20f, -10f, 20f, 90f, 2f, 2f)]
    [InlineData(100f, 50f, 90f, 2f, 2f, "turn 180", 80f, 50f, 80f, 40f, 180f, 2f, 2f)]
    [InlineData(100f, 50f, 90f, 2f, 2f, "scale 3 1", 100f, 80f, 95f, 80f, 90f, 3f, 1f)]
    [InlineData(0f, 0f, 30f, 1f, 1f, "turn -60", 5f, -8.660f, 9.330f, -6.160f, -60f, 1f, 1f)]
    public void A_parents_move_turn_or_scale_carries_its_children_and_theirs(
        float px, float py, float rotation, float sx, float sy, string change,
        float cx, float cy, float gx, float gy, float childRotation, float childScaleX, float childScaleY)
    {
        using var w = new TestWorld();
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(px, py, 0);
        parent.LocalRotation = rotation;
        parent.LocalScale = new Vector3(sx, sy, 1);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(10, 0, 0);
        var grandchild = new GameObject("grandchild").Transform;
        grandchild.SetParent(child, worldPositionStays: false);
        grandchild.LocalPosition = new Vector3(0, 5, 0);
        // Read once so the world values are cached before the parent changes.
        _ = child.Position;
        _ = grandchild.Position;
        // Taken after the reads above, so a later increase can only come from the parent's change
        // or from reading again after it.
        var childVersion = child.Version;
        var grandchildVersion = grandchild.Version;

        // "move" and "scale" carry two numbers, "turn" only one, in which case b stays 0 and is
        // not used.
        var parts = change.Split(' ');
        var a = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        var b = parts.Length > 2 ? float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture) : 0f;
        switch (parts[0])
        {
            case "move": parent.LocalPosition = new Vector3(a, b, 0); break;
            case "turn": parent.LocalRotation = a; break;
            default: parent.LocalScale = new Vector3(a, b, 1); break;
        }

        // Scale applies first, then rotation, then position. With the parent at (100, 50), turned
        // 90 and scaled (3, 1), the child's (10, 0) becomes (30, 0), then (0, 30), then (100, 80).
        AssertNear(new Vector2(cx, cy), child.Position);
        AssertNear(new Vector2(gx, gy), grandchild.Position);
        AssertNear(new Vector2(cx, cy), parent.TransformPoint(new Vector3(10, 0, 0)));
        // The child has no rotation or scale of its own, so the grandchild lies at (10, 0) + (0,
        // 5) in the parent's space, whatever the parent does.
        AssertNear(new Vector2(10, 5), parent.InverseTransformPoint(grandchild.Position));
        // Rotations are compared as plain numbers to three decimals, so the sign matters: -60 must
        // come back as -60, not as 300.
        Assert.Equal(childRotation, child.Rotation, 3);
        Assert.Equal(childRotation, grandchild.Rotation, 3);
        Assert.Equal(new Vector3(childScaleX, childScaleY, 1), child.LossyScale);
        Assert.Equal(new Vector3(childScaleX, childScaleY, 1), grandchild.LossyScale);
        // Caches downstream (layout, drawing) see the move through the version.
        Assert.True(child.Version > childVersion);
        Assert.True(grandchild.Version > grandchildVersion);
    }

    /// <summary>
    /// Compares x and y only. The tolerance of 0.002 covers float error and the expected values
    /// rounded to three decimals, such as -8.660.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 2e-3f, $"expected {expected}, got {actual}");
}
