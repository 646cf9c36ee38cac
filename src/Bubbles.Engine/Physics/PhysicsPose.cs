using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Physics;

/// <summary>Where a transform stands inside a physics space: position, rotation (radians) and scale.</summary>
internal readonly record struct PhysicsPose(Vector2 Position, float Angle, Vector2 Scale)
{
    /// <summary>
    /// The pose of <paramref name="t"/> in the local space of <paramref name="space"/> (null: world), found by
    /// multiplying local transforms upward, so a space scaled to zero by an animation still gives a pose.
    /// </summary>
    public static PhysicsPose Of(Transform t, Transform? space)
    {
        if (t.Parent == space)
            return new PhysicsPose(new Vector2(t.LocalPosition.X, t.LocalPosition.Y), t.LocalRotation * MathUtil.Deg2Rad,
                new Vector2(t.LocalScale.X, t.LocalScale.Y));
        var m = Matrix3x2.Identity;
        for (var x = t; x is not null && x != space; x = x.Parent) m *= LocalMatrix(x);
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        if (m.M11 * m.M22 - m.M12 * m.M21 < 0) sy = -sy;
        return new PhysicsPose(m.Translation, MathF.Atan2(m.M12, m.M11), new Vector2(sx, sy));
    }

    private static Matrix3x2 LocalMatrix(Transform t) =>
        Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
        * Matrix3x2.CreateRotation(t.LocalRotation * MathUtil.Deg2Rad)
        * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);
}
