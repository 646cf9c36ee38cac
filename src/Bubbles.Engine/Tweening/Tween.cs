using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;

namespace Bubbles.Engine.Tweening;

/// <summary>
/// Base of tweens and sequences. A tween plays as soon as it is made, waits its delay, captures its start
/// value, then runs its loops. It keeps running when its target is inactive and dies quietly (no complete)
/// when its target object is destroyed. Default ease: <see cref="Ease.OutQuad"/>.
/// </summary>
public abstract class Tween
{
    internal TweenRunner? Runner;
    internal Sequence? Parent;
    internal Ease EaseType = Ease.OutQuad;
    internal AnimationCurve? Curve;
    internal float Overshoot = EaseFunctions.DefaultOvershoot;
    internal bool IsRelative;
    internal bool IsUnscaled;
    internal Action? StartHandler;
    internal Action? UpdateHandler;
    internal Action? CompleteHandler;
    internal Action? KillHandler;
    internal Action? StepCompleteHandler;
    private float _position;
    private bool _started;
    private int _completedLoops;
    private bool _jumping;

    public object? Target { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration { get; protected set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>Seconds since the tween began, delay included.</summary>
    public float Elapsed => _position;

    /// <summary>Delay plus all loops; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Length inside a sequence, where an endless child counts one loop.</summary>
    internal float SpanInSequence => Delay + Duration * Math.Max(1, Loops);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete) Complete();
        if (!IsActive) return;
        IsActive = false;
        Safe(KillHandler, "kill");
    }

    /// <summary>Jumps to the end value and fires the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        // A jump to the end skips the loops between, their callbacks included.
        _jumping = true;
        try { GoTo(Delay + Duration * Math.Max(1, Loops)); }
        finally { _jumping = false; }
        if (!IsComplete) FinishAtEnd();
    }

    /// <summary>Returns to the start value (and the start of the delay) and pauses.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive) return;
        GoTo(includeDelay ? 0 : Math.Min(Delay, _position));
        IsComplete = false;
        _completedLoops = 0;
        IsPaused = true;
    }

    /// <summary>Plays again from the beginning.</summary>
    public void Restart()
    {
        if (!IsActive) return;
        Rewind();
        IsPaused = false;
    }

    /// <summary>A yield instruction for routines: resumes once the tween completed or died.</summary>
    public YieldInstruction WaitForCompletion() => new WaitUntil(() => !IsActive || IsComplete);

    internal void Advance(float dt)
    {
        if (IsPaused || IsComplete || !IsActive) return;
        GoTo(_position + dt);
    }

    /// <summary>Puts the tween at a time since it began (delay included), applying values and callbacks.</summary>
    internal void GoTo(float position)
    {
        var previous = _position;
        _position = Math.Max(0, position);
        if (_position < Delay)
        {
            if (_started && previous >= Delay) Evaluate(0, 0);
            IsComplete = false;
            return;
        }
        if (!_started)
        {
            _started = true;
            CaptureStart();
            Safe(StartHandler, "start");
            if (!IsActive) return;
        }
        var t = _position - Delay;
        if (Duration <= 0)
        {
            Evaluate(Math.Max(1, Loops) - 1, 1);
            Safe(UpdateHandler, "update");
            FinishAtEnd();
            return;
        }
        var loopLimit = Loops < 0 ? int.MaxValue : Loops;
        var loop = (int)Math.Min(loopLimit, Math.Floor(t / Duration));
        if (loop >= loopLimit)
        {
            if (!_jumping && loopLimit > 1 && previous - Delay < (loopLimit - 1) * Duration)
            {
                // Loops skipped on the way to the last one still end one by one, and the last one is entered
                // from its start, so a sequence runs its callbacks once more.
                if (!LandOnLoopEnds(loopLimit - 1)) return;
                Evaluate(loopLimit - 1, 0);
            }
            Evaluate(loopLimit - 1, 1);
            Safe(UpdateHandler, "update");
            FinishAtEnd();
            return;
        }
        IsComplete = false;
        var local = (t - loop * Duration) / Duration;
        if (loop > _completedLoops)
        {
            if (!LandOnLoopEnds(loop)) return;
        }
        else if (loop < _completedLoops)
        {
            _completedLoops = loop;
        }
        Evaluate(loop, local);
        Safe(UpdateHandler, "update");
    }

    /// <summary>
    /// Lands exactly on the end of each finished loop before <paramref name="loop"/>, so sequences fire their
    /// callbacks once a loop; false when a callback killed the tween.
    /// </summary>
    private bool LandOnLoopEnds(int loop)
    {
        for (var l = _completedLoops; l < loop; l++)
        {
            Evaluate(l, 1);
            Safe(StepCompleteHandler, "step complete");
            if (!IsActive) return false;
            _completedLoops = l + 1;
        }
        return true;
    }

    private void FinishAtEnd()
    {
        if (IsComplete) return;
        IsComplete = true;
        Safe(StepCompleteHandler, "step complete");
        Safe(CompleteHandler, "complete");
        if (Parent is null && IsActive)
        {
            IsActive = false;
            Safe(KillHandler, "kill");
        }
    }

    private void Evaluate(int loop, float fraction)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1 - fraction;
        ApplyFraction(fraction);
    }

    /// <summary>Applies the tween at a linear fraction of one loop; tweeners ease it, sequences place children.</summary>
    protected abstract void ApplyFraction(float fraction);

    /// <summary>Reads the start values from the target; called once, when the delay has passed.</summary>
    protected abstract void CaptureStart();

    protected float EaseFraction(float fraction) =>
        Curve is not null ? Curve.Evaluate(fraction) : EaseFunctions.Evaluate(EaseType, fraction, Overshoot);

    internal bool TargetIsGone => Target is not null && (Target is GameObject or Component) && !GameObject.IsLive(Target);

    private protected void Safe(Action? handler, string what)
    {
        if (handler is null) return;
        try { handler(); }
        catch (Exception ex) { Log.Exception(ex, $"tween {what} callback"); }
    }

    internal void ForceDeactivate() => IsActive = false;

    /// <summary>Back to a fresh, playing tween with default settings, for tweens the runner recycles.</summary>
    private protected void ResetTween()
    {
        Runner = null;
        Parent = null;
        EaseType = Ease.OutQuad;
        Curve = null;
        Overshoot = EaseFunctions.DefaultOvershoot;
        IsRelative = false;
        IsUnscaled = false;
        StartHandler = UpdateHandler = CompleteHandler = KillHandler = StepCompleteHandler = null;
        _position = 0;
        _started = false;
        _completedLoops = 0;
        Target = null;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsActive = true;
        IsComplete = false;
        IsPaused = false;
    }
}
