/*
 * Moves a value along a polyline whose first point is read when playback starts. CaptureStart
 * builds the points and their running distances, and each ApplyFraction eases its fraction, looks
 * up the point through PointAt and hands it to the setter. The two arrays share an index, so they
 * must be rebuilt together.
 */
using System.Numerics;

namespace Bubbles.Engine.Tweening;

/// <summary>Moves along points from the current position at constant speed (straight or Catmull-Rom).</summary>
public sealed class PathTweener : Tween
{
    private const int SamplesPerSegment = 24;
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private Vector3[] _samples = [];
    private float[] _lengths = [];

    internal PathTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType type)
    {
        _getter = getter;
        _setter = setter;
        _waypoints = waypoints;
        _type = type;
        Duration = Math.Max(0, duration);
    }

    protected override void CaptureStart()
    {
        var points = new List<Vector3> { _getter() };
        points.AddRange(_waypoints);
        // Two points give a straight line either way, so a curve is sampled only from three up,
        // the start included.
        _samples = _type == PathType.Linear || points.Count < 3 ? points.ToArray() : SampleCatmullRom(points);
        _lengths = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    protected override void ApplyFraction(float fraction)
    {
        if (TargetIsGone || _samples.Length == 0) return;
        _setter(PointAt(EaseFraction(fraction)));
    }

    /// <summary>The point at a fraction of the path's length.</summary>
    public Vector3 PointAt(float fraction)
    {
        var total = _lengths[^1];
        if (_samples.Length == 1 || total <= 0) return _samples[^1];
        // Clamping holds an overshooting ease at the path's ends.
        var distance = Math.Clamp(fraction, 0, 1) * total;
        // Running distances never decrease, as the search needs. A miss returns the complement of
        // the first larger entry: with lengths 0, 3, 7 and distance 4, i becomes 2 and t is (4 -
        // 3) / 4 = 0.25.
        var i = Array.BinarySearch(_lengths, distance);
        if (i >= 0) return _samples[i];
        i = ~i;
        if (i >= _samples.Length) return _samples[^1];
        var span = _lengths[i] - _lengths[i - 1];
        var t = span <= 0 ? 0 : (distance - _lengths[i - 1]) / span;
        return Vector3.Lerp(_samples[i - 1], _samples[i], t);
    }

    private static Vector3[] SampleCatmullRom(List<Vector3> p)
    {
        var result = new List<Vector3> { p[0] };
        for (var seg = 0; seg < p.Count - 1; seg++)
        {
            var p0 = p[Math.Max(seg - 1, 0)];
            var p1 = p[seg];
            var p2 = p[seg + 1];
            var p3 = p[Math.Min(seg + 2, p.Count - 1)];
            // Starts at 1 because t = 0 would repeat the previous segment's last sample; three
            // points give 1 + 2 * 24 = 49 samples.
            for (var s = 1; s <= SamplesPerSegment; s++)
            {
                var t = s / (float)SamplesPerSegment;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3));
            }
        }
        return result.ToArray();
    }
}
