using System.Numerics;
using Bubbles.Engine.UI;

namespace Bubbles.Play.Masks;

/// <summary>Shared arithmetic of the spotlight masks.</summary>
internal static class GuidanceMath
{
    /// <summary>A world point as a local point of the canvas's rectangle (world and canvas share their plane).</summary>
    public static Vector2 WorldToCanvasLocal(Canvas canvas, Vector3 point) =>
        Vector2.Transform(new Vector2(point.X, point.Y), canvas.Transform.WorldToLocalMatrix);

    /// <summary>
    /// The world centre of a rectangle from its four corners. Their mean is the centre of a turned rectangle
    /// too (a bubble that has rolled), where halving the bottom and left edges would miss it.
    /// </summary>
    public static Vector3 CentreOf(Vector3[] corners) =>
        new((corners[0].X + corners[1].X + corners[2].X + corners[3].X) / 4f, (corners[0].Y + corners[1].Y + corners[2].Y + corners[3].Y) / 4f, 0f);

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
