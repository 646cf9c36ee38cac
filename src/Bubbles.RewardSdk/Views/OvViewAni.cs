using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;

namespace Bubbles.RewardSdk.Views;

/// <summary>Grows a view from 0.85 of its size each time it becomes active.</summary>
internal sealed class OvViewAni : Component
{
    public const float StartScale = 0.85f;
    public const float Duration = 0.5f;

    public ViewAniType viewType;

    // A view's root canvas rests at its world scale, not at 1; grow towards the size it had when made.
    private Vector3? restScale;

    protected override void Awake() => restScale = Transform.LocalScale;

    protected override void OnEnable() => Play();

    internal void Play()
    {
        if (viewType != ViewAniType.Scale_Outback) return;
        var rest = restScale ??= Transform.LocalScale;
        Transform.KillTweens();
        Transform.LocalScale = rest * StartScale;
        Transform.ScaleTo(rest, Duration).SetEase(Ease.OutBack);
    }
}
