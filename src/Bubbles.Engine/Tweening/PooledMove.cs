using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Tweening;

/// <summary>
/// A world-position move that nobody outside the runner holds, so the runner reuses it once it has died:
/// frequent fire-and-forget moves then cost no allocation.
/// </summary>
internal sealed class PooledMove : Tween
{
    private Transform? _transform;
    private Vector3 _start;
    private Vector3 _end;

    internal void Reset(Transform transform, Vector3 end, float duration, Ease ease)
    {
        ResetTween();
        _transform = transform;
        _end = end;
        Duration = Math.Max(0, duration);
        EaseType = ease;
        Target = transform;
    }

    /// <summary>Drops the transform so a waiting move keeps nothing alive.</summary>
    internal void Release() => _transform = null;

    protected override void CaptureStart() => _start = _transform!.Position;

    protected override void ApplyFraction(float fraction)
    {
        if (TargetIsGone || _transform is null) return;
        _transform.Position = Vector3.Lerp(_start, _end, EaseFraction(fraction));
    }
}
