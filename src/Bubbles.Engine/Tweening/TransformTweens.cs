using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Tweening;

/// <summary>Tweens of a transform's position, scale and rotation; the transform is their target.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>
    /// Like <see cref="MoveTo"/> but hands back no tween (stop it with <see cref="KillTweens(Transform, bool)"/>),
    /// which lets frequent moves reuse their tween objects.
    /// </summary>
    public static void MoveToAndForget(this Transform t, Vector3 end, float duration, Ease ease = Ease.OutQuad) =>
        World.Current.Tweens.AddMove(t, end, duration, ease);

    public static Tweener<float> MoveXTo(this Transform t, float x, float duration) =>
        Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> MoveYTo(this Transform t, float y, float duration) =>
        Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveXTo(this Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> LocalMoveYTo(this Transform t, float y, float duration) =>
        Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, float uniform, float duration) =>
        t.ScaleTo(new Vector3(uniform), duration);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static Tweener<float> ScaleXTo(this Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> ScaleYTo(this Transform t, float y, float duration) =>
        Tweens.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration).SetTarget(t);

    /// <summary>To an absolute world z rotation in degrees.</summary>
    public static Tweener<float> RotateTo(this Transform t, float degrees, float duration) =>
        Tweens.To(() => t.Rotation, v => t.Rotation = v, degrees, duration).SetTarget(t);

    public static Tweener<float> LocalRotateTo(this Transform t, float degrees, float duration) =>
        Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, degrees, duration).SetTarget(t);

    /// <summary>Adds degrees to the current local rotation (may turn past a full circle).</summary>
    public static Tweener<float> RotateBy(this Transform t, float degrees, float duration) =>
        t.LocalRotateTo(degrees, duration).SetRelative();

    /// <summary>Moves through world points, starting from the current position.</summary>
    public static PathTweener PathTo(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear) =>
        World.Current.Tweens.Add(new PathTweener(() => t.Position, v => t.Position = v, points, duration, type)).SetTarget(t);

    public static PathTweener LocalPathTo(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear) =>
        World.Current.Tweens.Add(new PathTweener(() => t.LocalPosition, v => t.LocalPosition = v, points, duration, type)).SetTarget(t);

    /// <summary>Stops the transform's tweens, optionally jumping them to their end first.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    public static int KillTweens(this Component c, bool complete = false) => Tweens.Kill(c, complete);
}
