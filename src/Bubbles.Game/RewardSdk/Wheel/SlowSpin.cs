using Bubbles.Engine.Core;

namespace Bubbles.Game.RewardSdk.Wheel;

/// <summary>Turns its object steadily (light rays behind a prize).</summary>
public sealed class SlowSpin : Component
{
    public float degreesPerSecond = -12f;

    protected override void Update() => Transform.LocalRotation += degreesPerSecond * World.Time.UnscaledDeltaTime;
}
