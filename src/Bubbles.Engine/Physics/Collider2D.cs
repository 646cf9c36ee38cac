using System.Numerics;
using Bubbles.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Bubbles.Engine.Physics;

/// <summary>
/// A shape on an object. A solid collider on an object with a <see cref="Rigidbody2D"/> moves with that
/// body; without one it is a static wall that follows its transform. A trigger does not push anything:
/// each physics step it reports the solid colliders overlapping it (enter, stay, exit), optionally only
/// those whose object carries <see cref="TriggerTag"/>. Sizes are in the object's local units.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _restitution;
    internal List<Fixture> Fixtures = [];
    internal Body? OwnBody;
    internal Rigidbody2D? AttachedBody;
    internal PhysicsSpace? Space;
    internal bool Registered;
    internal bool Dirty;
    internal Transform? BuiltParent;
    internal PhysicsPose BuiltPose;
    internal List<Shape> TriggerShapes = [];
    internal List<Collider2D> Inside = [];
    internal List<Collider2D> Touching = [];

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeChanged(); } }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    public float Friction
    {
        get => _friction;
        set { _friction = Math.Max(0f, value); foreach (var f in Fixtures) f.Friction = _friction; }
    }

    /// <summary>Bounciness, 0 (none) to 1.</summary>
    public float Restitution
    {
        get => _restitution;
        set { _restitution = Math.Clamp(value, 0f, 1f); foreach (var f in Fixtures) f.Restitution = _restitution; }
    }

    /// <summary>When set, a trigger reports only colliders whose object has this tag.</summary>
    public string? TriggerTag { get; set; }

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => AttachedBody;

    /// <summary>Solid colliders inside this trigger as of the last physics step.</summary>
    public IReadOnlyList<Collider2D> Overlapping => Inside;

    public event Action<Collider2D>? TriggerEnter;

    /// <summary>Raised every physics step for every collider inside, the step it entered included.</summary>
    public event Action<Collider2D>? TriggerStay;

    public event Action<Collider2D>? TriggerExit;

    /// <summary>
    /// For a solid collider: raised in the step another solid collider starts touching it (pegs of a turning
    /// wheel hitting its pointer), whether or not either has a body. Only colliders with a listener are checked.
    /// </summary>
    public event Action<Collider2D>? CollisionEnter;

    public event Action<Collider2D>? CollisionExit;

    internal bool WantsContacts => !IsTrigger && (CollisionEnter is not null || CollisionExit is not null);

    internal void RaiseCollisionEnter(Collider2D other) => CollisionEnter?.Invoke(other);
    internal void RaiseCollisionExit(Collider2D other) => CollisionExit?.Invoke(other);

    internal void RaiseEnter(Collider2D other) => TriggerEnter?.Invoke(other);
    internal void RaiseStay(Collider2D other) => TriggerStay?.Invoke(other);
    internal void RaiseExit(Collider2D other) => TriggerExit?.Invoke(other);

    /// <summary>Adds this collider's shapes, in the body's frame, for a given scale.</summary>
    internal abstract void BuildShapes(List<Shape> into, Vector2 scale, float unitsPerMeter, float density);

    /// <summary>Area in square local units at a scale, to share a body's mass among its colliders.</summary>
    internal abstract float Area(Vector2 scale);

    protected void ShapeChanged()
    {
        if (Registered) PhysicsWorld2D.Of(World).MarkDirty(this);
    }

    protected override void OnEnable() => PhysicsWorld2D.Of(World).Register(this);

    protected override void OnDisable()
    {
        if (World.GetService<PhysicsWorld2D>() is { } physics) physics.Unregister(this);
    }

    protected override void OnCloned(Component original)
    {
        // The copy shares nothing of the original's simulation state or listeners.
        Fixtures = [];
        OwnBody = null;
        AttachedBody = null;
        Space = null;
        Registered = false;
        Dirty = false;
        BuiltParent = null;
        TriggerShapes = [];
        Inside = [];
        Touching = [];
        CollisionEnter = null;
        CollisionExit = null;
        TriggerEnter = null;
        TriggerStay = null;
        TriggerExit = null;
    }
}
