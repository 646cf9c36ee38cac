using System.Numerics;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Particles;

/// <summary>One live particle, in the emitter's local units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Size and colour as of the last update (size and colour over life applied).</summary>
    public float Size;
    public Color Color;
    public float Rotation;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
