using Bubbles.Engine.Core;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>Turns its object clockwise at a steady pace, on the unscaled clock.</summary>
internal sealed class LoadingSpinner : Component
{
    public float degreesPerSecond = 360f;

    protected override void Update() =>
        Transform.LocalRotation = (Transform.LocalRotation - degreesPerSecond * World.Time.UnscaledDeltaTime) % 360f;
}
