/*
 * Swells an object to scale and lifts it by jumpY over the same half second, then plays that
 * backwards, repeating loop times. Play builds the sequence, and bPlay blocks another until Stop
 * clears it.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;

namespace Bubbles.Foundation.Widgets;

/// <summary>A looping hop: swell and rise together, back and forth.</summary>
public sealed class BounceTween : Component
{
    public bool autoPlay { get; set; }
    public float scale { get; set; } = 1.2f;
    public float jumpY { get; set; } = 30f;
    public float interval { get; set; }
    public int loop { get; set; } = -1;
    public bool bPlay { get; private set; }
    public Sequence? seq { get; private set; }

    protected override void Start()
    {
        if (autoPlay) Play();
    }

    public void Play()
    {
        if (bPlay) return;
        bPlay = true;
        var t = Transform;
        // The peak is measured from the height at this moment: at Y 10 with jumpY 30 it is 40.
        seq = Tweens.Sequence()
            .Append(t.ScaleTo(new Vector3(scale, scale, 1f), 0.5f).SetEase(Ease.OutCirc))
            .Join(t.LocalMoveYTo(t.LocalPosition.Y + jumpY, 0.5f).SetEase(Ease.OutCirc))
            .SetLoops(loop, LoopType.Yoyo)
            .SetDelay(interval)
            .SetTarget(this);
    }

    public void Stop()
    {
        if (seq is null) return;
        // Rewinding must precede the kill, or the object would stay mid-hop.
        seq.Rewind(includeDelay: true);
        seq.Kill();
        seq = null;
        bPlay = false;
    }
}
