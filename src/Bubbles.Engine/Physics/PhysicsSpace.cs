using Bubbles.Engine.Core;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Bubbles.Engine.Physics;

/// <summary>One simulation: the bodies whose objects share a parent (a board), in that parent's local units.</summary>
internal sealed class PhysicsSpace(PhysicsWorld2D owner, Transform? frame)
{
    public PhysicsWorld2D Owner { get; } = owner;

    /// <summary>The transform whose local space this is; null for the world's roots.</summary>
    public Transform? Frame { get; } = frame;

    public AWorld Simulation { get; } = new() { Gravity = default };

    /// <summary>Bodies and walls simulated here.</summary>
    public int Members;

    /// <summary>Rigid bodies among the members; a parent with bodies draws the walls and triggers below it in.</summary>
    public int Bodies;
}
