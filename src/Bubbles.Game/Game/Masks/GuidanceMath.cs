using System.Numerics;
using Bubbles.Engine.UI;

namespace Bubbles.Game.Game.Masks;

/// <summary>Shared arithmetic of the spotlight masks.</summary>
public static class GuidanceMath
{
    /// <summary>A world point as a local point of the canvas's rectangle (world and canvas share their plane).</summary>
    public static Vector2 WorldToCanvasLocal(Canvas canvas, Vector3 point) =>
        Vector2.Transform(new Vector2(point.X, point.Y), canvas.Transform.WorldToLocalMatrix);

    /// <summary>The world centre of a rectangle from its corners (0 bottom left, 1 top left, 2 top right, 3 bottom right).</summary>
    public static Vector3 CentreOf(Vector3[] corners) =>
        new(corners[0].X + (corners[3].X - corners[0].X) / 2f, corners[0].Y + (corners[1].Y - corners[0].Y) / 2f, 0f);

    /// <summary>A critically damped approach of <paramref name="current"/> to <paramref name="target"/> over about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        if (deltaTime <= 0f) return current;
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Never overshoot the target.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }
        return output;
    }
}
