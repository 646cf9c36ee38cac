using Bubbles.Engine.Core;

namespace Bubbles.Foundation.Widgets;

/// <summary>Turns its object slowly, for the light rays behind a box's centrepiece.</summary>
public sealed class SlowSpin : Component
{
    public float DegreesPerSecond { get; set; } = -24f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * World.Time.UnscaledDeltaTime;
}
