using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Tweening;

/// <summary>Advances the world's tweens once a frame, after updates.</summary>
public sealed class TweenRunner
{
    private readonly World _world;
    // Room for a busy scene from the start: growing later would allocate mid-round.
    private readonly List<Tween> _tweens = new(64);
    private readonly Stack<PooledMove> _freeMoves = new(64);

    internal TweenRunner(World world) => _world = world;

    /// <summary>Tweens playing or waiting (sequence children are counted in their sequence).</summary>
    public int Count => _tweens.Count;

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Runner = this;
        _tweens.Add(tween);
        return tween;
    }

    internal void Detach(Tween tween) => _tweens.Remove(tween);

    /// <summary>A move to a world position that returns nothing to hold; its tween object is reused later.</summary>
    internal void AddMove(Transform transform, Vector3 end, float duration, Ease ease)
    {
        var move = _freeMoves.Count > 0 ? _freeMoves.Pop() : new PooledMove();
        move.Reset(transform, end, duration, ease);
        Add(move);
    }

    internal void Tick()
    {
        var scaled = _world.Time.DeltaTime;
        var unscaled = _world.Time.UnscaledDeltaTime;
        var count = _tweens.Count;
        for (var i = 0; i < count && i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive) continue;
            if (tween.TargetIsGone) { tween.ForceDeactivate(); continue; }
            tween.Advance(tween.IsUnscaled ? unscaled : scaled);
        }
        RemoveDead();
    }

    private void RemoveDead()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) { _tweens[kept++] = tween; continue; }
            if (tween is PooledMove move) { move.Release(); _freeMoves.Push(move); }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    /// <summary>Kills every tween of a target; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        foreach (var tween in _tweens.ToArray())
        {
            if (!tween.IsActive || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
            if (tween.IsActive && ReferenceEquals(tween.Target, target)) return true;
        return false;
    }

    /// <summary>
    /// Finishes every running tween at once: each jumps to its end value and fires its completion callbacks,
    /// and tweens those callbacks start finish too. Paused and endless tweens are left as they are. For tests
    /// whose subject is not the animation; returns how many tweens finished.
    /// </summary>
    public int FinishAll()
    {
        var finished = 0;
        // A chain of callbacks that keeps starting tweens ends here rather than never.
        for (var round = 0; round < 64; round++)
        {
            var progressed = false;
            foreach (var tween in _tweens.ToArray())
            {
                if (!tween.IsActive || tween.IsPaused || tween.IsComplete || tween.Loops < 0) continue;
                if (tween.TargetIsGone) { tween.ForceDeactivate(); continue; }
                tween.Complete();
                finished++;
                progressed = true;
            }
            RemoveDead();
            if (!progressed) break;
        }
        return finished;
    }

    public void KillAll()
    {
        foreach (var tween in _tweens.ToArray()) tween.Kill();
        _tweens.Clear();
    }
}
