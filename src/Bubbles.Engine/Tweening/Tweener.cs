namespace Bubbles.Engine.Tweening;

/// <summary>Tweens one value from its start (read when the tween starts) to an end value.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T> _add;
    private T _end;
    private T _start;
    private T? _from;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
        _add = add;
        Duration = Math.Max(0, duration);
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Starts from this value instead of the current one.</summary>
    public Tweener<T> From(T value)
    {
        _from = value;
        return this;
    }

    protected override void CaptureStart()
    {
        _start = _from ?? _getter();
        if (IsRelative) _end = _add(_start, _end);
    }

    protected override void ApplyFraction(float fraction)
    {
        if (TargetIsGone) return;
        _setter(_lerp(_start, _end, EaseFraction(fraction)));
    }
}
