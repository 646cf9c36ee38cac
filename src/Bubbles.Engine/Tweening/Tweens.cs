/*
 * Builds tweens and registers them with the current world's runner, which advances them from its
 * next tick. The To overloads differ only in the interpolation and addition they give the Tweener;
 * addition serves relative tweens. Value and DelayedCall are built on To and Sequence, while the
 * remaining calls pass straight to the runner.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Tweening;

/// <summary>Makes tweens in the current world. Every tween made here starts playing at once.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each use, so a tween joins whichever world is current at the call.
    /// </summary>
    private static TweenRunner Runner => World.Current.Tweens;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Runner.Add(new Tweener<float>(getter, setter, end, duration, MathUtil.LerpUnclamped, static (a, b) => a + b));

    /// <summary>
    /// Rounds to the nearest whole number instead of truncating: from 0 to 10 at 0.29 gives 3, not
    /// 2.
    /// </summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Runner.Add(new Tweener<int>(getter, setter, end, duration, static (a, b, t) => (int)MathF.Round(a + (b - a) * t), static (a, b) => a + b));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Runner.Add(new Tweener<Vector2>(getter, setter, end, duration, Vector2.Lerp, static (a, b) => a + b));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Runner.Add(new Tweener<Vector3>(getter, setter, end, duration, Vector3.Lerp, static (a, b) => a + b));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Runner.Add(new Tweener<Color>(getter, setter, end, duration, Color.Lerp,
            static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A)));

    /// <summary>A number from one value to another, reported to <paramref name="onStep"/> every frame.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onStep)
    {
        var current = from;
        // From fixes the start, so the getter is not consulted when the tween begins.
        return To(() => current, v => { current = v; onStep(v); }, to, duration).From(from);
    }

    public static Tweener<int> Value(int from, int to, float duration, Action<int> onStep)
    {
        var current = from;
        return To(() => current, v => { current = v; onStep(v); }, to, duration).From(from);
    }

    /// <summary>
    /// Fill it before the runner's next tick: an empty sequence has zero Duration, so it completes
    /// and dies on its first advance.
    /// </summary>
    public static Sequence Sequence() => Runner.Add(new Sequence());

    /// <summary>A call after a delay, as a tween: killable with its target.</summary>
    public static Sequence DelayedCall(float delay, Action callback, object? target = null)
    {
        // The interval makes Duration equal the delay, so the callback sits at the very end. A
        // zero or negative delay fires it on the first tick.
        var s = Sequence().AppendInterval(delay).AppendCallback(callback);
        s.Target = target;
        return s;
    }

    /// <summary>
    /// Matches targets by reference among the runner's own tweens, so a child inside a sequence is
    /// not found by its own target.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);

    /// <inheritdoc cref="TweenRunner.FinishAll"/>
    public static int FinishAll() => Runner.FinishAll();
}
