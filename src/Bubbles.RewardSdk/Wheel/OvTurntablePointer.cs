using Bubbles.Engine.Core;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Tweening;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Sound;

namespace Bubbles.RewardSdk.Wheel;

/// <summary>
/// The pointer at the rim. Every sector edge that passes under it knocks it aside with a spark and a tick.
/// </summary>
public sealed class OvTurntablePointer : Component
{
    public ParticleEmitter? pointerParticle;
    /// <summary>The turning wheel and its sector angle; an edge passes every <see cref="sectorAngle"/> degrees.</summary>
    public Transform? wheel;
    public float sectorAngle;

    private float lastEdge = float.NaN;

    /// <summary>Number of knocks so far (one per sector edge passed).</summary>
    public int Hits { get; private set; }

    protected override void LateUpdate()
    {
        if (wheel is null || sectorAngle <= 0f) return;
        // Edges sit at half a sector from each award's middle.
        var edge = MathF.Floor((wheel.LocalRotation + sectorAngle * 0.5f) / sectorAngle);
        if (float.IsNaN(lastEdge))
        {
            lastEdge = edge;
            return;
        }
        if (edge == lastEdge) return;
        lastEdge = edge;
        OnHit();
    }

    public void OnHit()
    {
        Hits++;
        pointerParticle?.Play();
        Transform.KillTweens();
        Transform.LocalRotateTo(20f, 0.2f).SetEase(Ease.OutQuart)
            .OnComplete(() => Transform.LocalRotateTo(0f, 0.2f));
        AudioManager.Instance?.SoundPlay(OvSound.GameWheel, 1f);
    }
}
