namespace Bubbles.Engine.Tweening;

/// <summary>Fluent settings for any tween; each returns the tween itself.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = EaseFunctions.DefaultOvershoot) where T : Tween
    {
        tween.EaseType = ease;
        tween.Curve = null;
        tween.Overshoot = overshoot;
        return tween;
    }

    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Number of loops (-1 for ever) and how each loop begins.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops == 0 ? 1 : loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>The end value is added to the start value instead of replacing it.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Runs on real time, ignoring the time scale (for pause screens).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        tween.IsUnscaled = unscaledTime;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action handler) where T : Tween { tween.StartHandler += handler; return tween; }
    public static T OnUpdate<T>(this T tween, Action handler) where T : Tween { tween.UpdateHandler += handler; return tween; }
    public static T OnComplete<T>(this T tween, Action handler) where T : Tween { tween.CompleteHandler += handler; return tween; }
    public static T OnKill<T>(this T tween, Action handler) where T : Tween { tween.KillHandler += handler; return tween; }
    public static T OnStepComplete<T>(this T tween, Action handler) where T : Tween { tween.StepCompleteHandler += handler; return tween; }
}
