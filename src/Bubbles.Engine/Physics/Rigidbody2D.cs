using System.Numerics;
using Bubbles.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Bubbles.Engine.Physics;

/// <summary>
/// Makes an object a physics body. The body lives in the local space of the object's parent (the board
/// a bubble lies on), so moving, scaling or fading the board never disturbs the pile. After each physics
/// step the body's position and rotation are written to the object's local position and rotation; moving
/// the transform by hand moves the body there. Velocities are in local units per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _freezeRotation;
    private Vector2 _velocity;
    private float _angularVelocity;
    internal Body? Body;
    internal PhysicsSpace? Space;
    internal bool Registered;
    internal Vector3 WrittenPosition;
    internal float WrittenRotation;
    internal Vector3 BuiltScale;

    public RigidbodyType2D BodyType
    {
        get => _type;
        set { _type = value; if (Body is not null) Body.BodyType = ToAether(value); }
    }

    /// <summary>Kilograms, shared among the object's solid colliders by area.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = Math.Max(0.0001f, value); if (Registered) PhysicsWorld2D.Of(World).RebuildMass(this); }
    }

    /// <summary>Multiplier of the world's gravity for this body (0: floats).</summary>
    public float GravityScale { get; set; } = 1f;

    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = Math.Max(0f, value); if (Body is not null) Body.LinearDamping = _linearDamping; }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = Math.Max(0f, value); if (Body is not null) Body.AngularDamping = _angularDamping; }
    }

    /// <summary>Keeps the body from turning (its children, such as trigger bands, stay level).</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; if (Body is not null) Body.FixedRotation = value; }
    }

    /// <summary>Local units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? _velocity : ToUnits(Body.LinearVelocity);
        set
        {
            _velocity = value;
            if (Body is null) return;
            Body.LinearVelocity = ToMeters(value);
            Body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * Mathematics.MathUtil.Rad2Deg;
        set
        {
            _angularVelocity = value;
            if (Body is null) return;
            Body.AngularVelocity = value * Mathematics.MathUtil.Deg2Rad;
            Body.Awake = true;
        }
    }

    /// <summary>False once the body has come to rest and the simulation lets it sleep.</summary>
    public bool IsAwake => Body?.Awake ?? false;

    public void WakeUp() { if (Body is not null) Body.Awake = true; }

    public void Sleep() { if (Body is not null) Body.Awake = false; }

    /// <summary>A force in kilogram local units per second squared, for the next step.</summary>
    public void AddForce(Vector2 force) => Body?.ApplyForce(ToMeters(force));

    /// <summary>A sudden push in kilogram local units per second.</summary>
    public void AddImpulse(Vector2 impulse) => Body?.ApplyLinearImpulse(ToMeters(impulse));

    internal void ApplySettings(Body body)
    {
        body.BodyType = ToAether(_type);
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.FixedRotation = _freezeRotation;
        body.LinearVelocity = ToMeters(_velocity);
        body.AngularVelocity = _angularVelocity * Mathematics.MathUtil.Deg2Rad;
    }

    /// <summary>A body that leaves the simulation (its object pooled) comes back at rest unless told otherwise.</summary>
    internal void ResetMotion()
    {
        _velocity = default;
        _angularVelocity = 0f;
    }

    private float UnitsPerMeter => Space?.Owner.PixelsPerMeter ?? PhysicsWorld2D.DefaultPixelsPerMeter;

    private AVec ToMeters(Vector2 v) => new(v.X / UnitsPerMeter, v.Y / UnitsPerMeter);

    private Vector2 ToUnits(AVec v) => new(v.X * UnitsPerMeter, v.Y * UnitsPerMeter);

    internal static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    protected override void OnEnable() => PhysicsWorld2D.Of(World).Register(this);

    protected override void OnDisable()
    {
        if (World.GetService<PhysicsWorld2D>() is { } physics) physics.Unregister(this);
    }

    protected override void OnCloned(Component original)
    {
        Body = null;
        Space = null;
        Registered = false;
    }
}
