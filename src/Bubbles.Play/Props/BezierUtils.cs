using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Foundation.Singletons;

namespace Bubbles.Play.Props;

/// <summary>Quadratic Bezier curves and a move along one (the bomb's flight).</summary>
internal sealed class BezierUtils : SingletonBase<BezierUtils>
{
    /// <summary>Points per second of a move.</summary>
    public const int PointsPerSecond = 60;

    public static Vector3 GetBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary><paramref name="count"/> points after the start, the last of them the end.</summary>
    public static Vector3[] GetBeizerList(Vector3 p0, Vector3 p1, Vector3 p2, int count)
    {
        var points = new Vector3[Math.Max(0, count)];
        for (var i = 1; i <= points.Length; i++) points[i - 1] = GetBezierPoint(i / (float)count, p0, p1, p2);
        return points;
    }

    /// <summary>Moves the target along the curve in <paramref name="duration"/> seconds, then calls <paramref name="onComplete"/>.</summary>
    public void Move(GameObject target, float duration, Vector3 p0, Vector3 p1, Vector3 p2, MoveCompleteCallback? onComplete)
    {
        // At least one point, so a very short move still ends on the target.
        var points = GetBeizerList(p0, p1, p2, Math.Max(1, (int)(duration * PointsPerSecond)));
        target.Transform.PathTo(points, duration).SetTarget(target).OnComplete(() => onComplete?.Invoke());
    }
}
