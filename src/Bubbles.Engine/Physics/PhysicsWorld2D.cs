/*
 * Mirrors the world's rigid bodies and colliders into Aether simulations, one per parent transform
 * plus one for objects at the root. FixedTick turns frame time into calls of Simulate, which
 * copies changed transforms in, rebuilds dirty colliders, steps the spaces that hold bodies,
 * copies the results back and then raises trigger and contact events. Registering or reparenting
 * marks colliders dirty instead of building them on the spot; FlushDirty builds them before a step
 * or an overlap query, and it has to follow SyncIn, which does part of the marking. Event
 * detection and overlap queries share Query, which passes its input to ReportFixture through
 * fields and gathers hits in _found and _foundSet, so callers clear those two first.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Bubbles.Engine.Core.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using World = Bubbles.Engine.Core.World;

namespace Bubbles.Engine.Physics;

/// <summary>
/// The world's 2D physics. Steps at <see cref="GameTime.FixedDeltaTime"/> in the fixed stage of the frame,
/// catching up on scaled time with an accumulator (at most <see cref="MaxStepsPerFrame"/> steps a frame).
/// Bodies whose objects share a parent simulate together in that parent's local units, scaled to metres
/// by <see cref="PixelsPerMeter"/>; triggers report overlaps after every step.
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>
    /// Also sets the default Gravity: -9.81 * 100 = -981 units per second squared, which Simulate
    /// divides back to -9.81 for the solver.
    /// </summary>
    public const float DefaultPixelsPerMeter = 100f;

    private readonly World _world;
    /// <summary>
    /// Keyed by the parent transform's identity. A space stays here when it empties, so users check
    /// its Bodies or Members count before working with it.
    /// </summary>
    private readonly Dictionary<Transform, PhysicsSpace> _spaces = new(ReferenceEqualityComparer.Instance);
    private PhysicsSpace? _rootSpace;
    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    /// <summary>
    /// Colliders whose shapes must be rebuilt by the next FlushDirty; Collider2D.Dirty mirrors
    /// membership so that a collider is not queued twice.
    /// </summary>
    private readonly List<Collider2D> _dirty = [];
    /// <summary>
    /// Snapshot of the colliders to report on, taken by ReportTriggers so that handlers may
    /// register or unregister colliders while it loops.
    /// </summary>
    private readonly List<Collider2D> _scratch = [];
    /// <summary>
    /// Hits of the current search in the order found; _foundSet holds the same colliders for quick
    /// lookup and keeps one with several fixtures from being listed twice.
    /// </summary>
    private readonly List<Collider2D> _found = [];
    private readonly HashSet<Collider2D> _foundSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<Shape> _shapes = [];
    private readonly QueryReportFixtureDelegate _queryCallback;
    /// <summary>
    /// This and the next three fields carry the arguments of Query to ReportFixture, because the
    /// library's callback receives nothing but the fixture.
    /// </summary>
    private Shape? _queryShape;
    private ATransform _queryTransform;
    private string? _queryTag;
    private Collider2D? _querySelf;
    /// <summary>
    /// Scaled time not yet simulated, in seconds. It is a double so that adding many small frame
    /// times loses little precision.
    /// </summary>
    private double _accumulator;
    private SolverIterations _iterations;

    private PhysicsWorld2D(World world)
    {
        _world = world;
        // Kept as one delegate so that a query does not allocate a new one.
        _queryCallback = ReportFixture;
        VelocityIterations = 8;
        PositionIterations = 3;
    }

    /// <summary>Local units in one metre; bubbles of radius 45 are 0.45 m balls.</summary>
    public float PixelsPerMeter { get; } = DefaultPixelsPerMeter;

    /// <summary>Local units per second squared; the default is Earth's pull at 100 units a metre.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f * DefaultPixelsPerMeter);

    /// <summary>Steps a long frame may take; time beyond is dropped so a stall does not snowball.</summary>
    public int MaxStepsPerFrame { get; set; } = 5;

    /// <summary>
    /// Values below 1 become 1. The same count goes to the time-of-impact solver, which handles
    /// fast bodies between steps, so the two stay in line.
    /// </summary>
    public int VelocityIterations
    {
        get => _iterations.VelocityIterations;
        set => _iterations.VelocityIterations = _iterations.TOIVelocityIterations = Math.Max(1, value);
    }

    public int PositionIterations
    {
        get => _iterations.PositionIterations;
        set => _iterations.PositionIterations = _iterations.TOIPositionIterations = Math.Max(1, value);
    }

    /// <summary>Fixed steps taken so far.</summary>
    public long StepCount { get; private set; }

    public int BodyCount => _bodies.Count;

    public IReadOnlyList<Rigidbody2D> Bodies => _bodies;

    /// <summary>The world's physics, made (and hooked into the fixed stage) on first use.</summary>
    public static PhysicsWorld2D Of(World world)
    {
        var physics = world.GetService<PhysicsWorld2D>();
        if (physics is not null) return physics;
        physics = new PhysicsWorld2D(world);
        // Applied forces must not outlive a step: ApplyGravityScales adds its correction anew
        // before each one, and leftovers would pile up.
        physics._iterations.AutoClearForces = true;
        world.SetService(physics);
        // Reached just once per world, because the service stored above makes later calls return
        // early; a second hook would step the physics twice a frame.
        world.AddSystem(FrameStage.Fixed, physics.FixedTick);
        return physics;
    }

    /// <summary>
    /// With a step of 0.02 s and a frame of 0.05 s, this simulates twice and carries 0.01 s into
    /// the next frame.
    /// </summary>
    private void FixedTick()
    {
        var dt = _world.Time.FixedDeltaTime;
        if (dt <= 0f) return;
        _accumulator += _world.Time.DeltaTime;
        var steps = 0;
        // The small tolerance lets a sum that rounding left a hair under a full step still count
        // as one, so a step does not slip to the next frame.
        while (_accumulator >= dt - 1e-6 && steps < MaxStepsPerFrame)
        {
            _accumulator -= dt;
            Simulate(dt);
            steps++;
        }
        // A full step can remain here only when the step limit ended the loop. With 0.02 s steps
        // and the limit of 5, a 0.25 s frame runs 0.10 s and drops the other 0.15 s; a remainder
        // shorter than a step is kept.
        if (_accumulator >= dt) _accumulator = 0;
    }

    /// <summary>One physics step of <paramref name="seconds"/>: sync transforms in, step, write them back, report triggers.</summary>
    public void Simulate(float seconds)
    {
        // SyncIn comes first because it marks reparented and rescaled colliders dirty, and
        // FlushDirty then builds them in time for the step.
        SyncIn();
        FlushDirty();
        var gravity = new AVec(Gravity.X / PixelsPerMeter, Gravity.Y / PixelsPerMeter);
        ApplyGravityScales(gravity);
        // Spaces with nothing but walls and triggers have nothing to move, so they are not
        // stepped; ReportTriggers still searches them.
        if (_rootSpace is { Bodies: > 0 }) StepSpace(_rootSpace, seconds, gravity);
        foreach (var space in _spaces.Values)
            if (space.Bodies > 0) StepSpace(space, seconds, gravity);
        // Transforms are written before events are raised, so handlers see the positions this step
        // produced.
        SyncOut();
        StepCount++;
        ReportTriggers();
    }

    /// <summary>The library knows only full gravity or none; other scales are made up with a force each step.</summary>
    private void ApplyGravityScales(AVec gravity)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Body is not { BodyType: BodyType.Dynamic } body) continue;
            body.IgnoreGravity = rb.GravityScale == 0f;
            // The solver already applies one full gravity, so the force adds the difference: at
            // scale 3 it adds 2 * mass * gravity, at 0.5 it takes half away. Sleeping bodies are
            // left out, since a force would wake them and keep them from resting.
            if (rb.GravityScale != 1f && rb.GravityScale != 0f && body.Awake)
                body.ApplyForce(gravity * (body.Mass * (rb.GravityScale - 1f)));
        }
    }

    private void StepSpace(PhysicsSpace space, float seconds, AVec gravity)
    {
        // Written before each step so that a change to Gravity reaches every space that is
        // stepped.
        space.Simulation.Gravity = gravity;
        space.Simulation.Step(seconds, ref _iterations);
    }

    // ---- registration -------------------------------------------------------------------------

    internal void Register(Rigidbody2D rb)
    {
        if (rb.Registered) return;
        // Set before the colliders are rebuilt, because FrameOf accepts only registered bodies.
        rb.Registered = true;
        _bodies.Add(rb);
        CreateBody(rb);
        // Colliders on child objects are included because FrameOf now places them in this body's
        // space, though only those on the body's own object become part of it.
        MarkCollidersDirty(rb.GameObject, subtree: true);
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (!rb.Registered) return;
        rb.Registered = false;
        _bodies.Remove(rb);
        RemoveBody(rb);
        // RemoveBody marked the colliders attached to the body; this adds those further down,
        // whose space was chosen because of it.
        MarkCollidersDirty(rb.GameObject, subtree: true);
    }

    internal void Register(Collider2D c)
    {
        if (c.Registered) return;
        c.Registered = true;
        _colliders.Add(c);
        MarkDirty(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.Registered) return;
        // Detach needs c.Space to remove the static body, so it runs before the fields are reset.
        Detach(c);
        c.Registered = false;
        // Emptied without exit events for this collider. Others that listed it notice its absence
        // at their next report and raise their own exit.
        c.Inside.Clear();
        c.Touching.Clear();
        c.Space = null;
        _colliders.Remove(c);
        if (c.Dirty) { c.Dirty = false; _dirty.Remove(c); }
    }

    internal void MarkDirty(Collider2D c)
    {
        // Unregistered colliders are ignored, so callers may pass in whole subtrees, inactive
        // objects included.
        if (c.Dirty || !c.Registered) return;
        c.Dirty = true;
        _dirty.Add(c);
    }

    private void MarkCollidersDirty(GameObject go, bool subtree)
    {
        foreach (var c in subtree ? go.GetComponentsInChildren<Collider2D>(includeInactive: true) : go.GetComponents<Collider2D>())
            MarkDirty(c);
    }

    /// <summary>
    /// Finds the space for a parent, making it on first request; a null frame means the root space,
    /// which lives outside the dictionary because null cannot be a key.
    /// </summary>
    private PhysicsSpace SpaceFor(Transform? frame)
    {
        if (frame is null) return _rootSpace ??= new PhysicsSpace(this, null);
        if (!_spaces.TryGetValue(frame, out var space)) _spaces[frame] = space = new PhysicsSpace(this, frame);
        return space;
    }

    private void CreateBody(Rigidbody2D rb)
    {
        var t = rb.Transform;
        var space = SpaceFor(t.Parent);
        var body = space.Simulation.CreateBody(ToMeters(t.LocalPosition), t.LocalRotation * MathUtil.Deg2Rad, BodyType.Dynamic);
        body.Tag = rb;
        rb.Space = space;
        rb.Body = body;
        rb.ApplySettings(body);
        // Recording the current transform as already written keeps the next SyncIn from taking it
        // for a move made by game code.
        rb.WrittenPosition = t.LocalPosition;
        rb.WrittenRotation = t.LocalRotation;
        rb.BuiltScale = t.LocalScale;
        space.Members++;
        // Only the first body of a parent changes what FrameOf answers for other colliders. The
        // root space is left out because it is the fallback whether it holds bodies or not.
        if (++space.Bodies == 1 && space.Frame is not null)
        {
            // A parent that now holds bodies becomes the space of the walls and triggers below it.
            foreach (var c in _colliders)
                if (c.AttachedBody is null) MarkDirty(c);
        }
    }

    private void RemoveBody(Rigidbody2D rb)
    {
        if (rb.Body is null || rb.Space is null) return;
        foreach (var c in _colliders)
        {
            if (c.AttachedBody != rb) continue;
            // Only the list is cleared: the fixtures themselves go with the body when it is
            // removed below. Marking the collider dirty has FlushDirty build it again, on a new
            // body or as a static one.
            c.Fixtures.Clear();
            c.AttachedBody = null;
            MarkDirty(c);
        }
        // Must precede the removal, which destroys the contacts that tell who was touching.
        WakeTouching(rb.Body);
        rb.Space.Simulation.Remove(rb.Body);
        rb.Space.Members--;
        rb.Space.Bodies--;
        rb.Body = null;
        rb.Space = null;
        rb.ResetMotion();
    }

    /// <summary>Bodies resting on one that goes must fall, even when they were asleep.</summary>
    private static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            if (edge.Other is { } other && other.BodyType == BodyType.Dynamic) other.Awake = true;
    }

    private void FlushDirty()
    {
        // Build can run exit handlers that mark more colliders. Count is read afresh on each turn,
        // so entries appended meanwhile are built in this pass, and lowering the flag before Build
        // lets the same collider be queued again.
        for (var i = 0; i < _dirty.Count; i++)
        {
            var c = _dirty[i];
            if (!c.Dirty) continue;
            c.Dirty = false;
            if (c.Registered) Build(c);
        }
        _dirty.Clear();
    }

    /// <summary>
    /// Takes a collider out of the simulation: either its own static body is removed whole, or its
    /// fixtures are taken off the rigid body it shares. A trigger has neither and just loses its
    /// shapes.
    /// </summary>
    private void Detach(Collider2D c)
    {
        if (c.OwnBody is not null && c.Space is not null)
        {
            WakeTouching(c.OwnBody);
            c.Space.Simulation.Remove(c.OwnBody);
            c.Space.Members--;
            c.OwnBody = null;
        }
        else if (c.AttachedBody is { Body: { } body } rb)
        {
            WakeTouching(body);
            foreach (var f in c.Fixtures) body.Remove(f);
            // Cleared before RebuildMass, which sums the colliders still attached; otherwise this
            // one's area would keep a share of the mass.
            c.AttachedBody = null;
            c.Fixtures.Clear();
            RebuildMass(rb);
        }
        c.Fixtures.Clear();
        c.TriggerShapes.Clear();
    }

    /// <summary>
    /// Rebuilds a collider from scratch in the space FrameOf picks. The result is trigger shapes
    /// without fixtures, fixtures on the rigid body of the same object, or fixtures on a static
    /// body of its own.
    /// </summary>
    private void Build(Collider2D c)
    {
        Detach(c);
        if (!c.IsTrigger && c.Inside.Count > 0)
        {
            // A trigger switched to solid ends what it reported as inside.
            var left = c.Inside.ToArray();
            // Handlers run below, so the list is emptied first and a copy is walked.
            c.Inside.Clear();
            foreach (var other in left) Raise(c, other, 2);
        }
        var frame = FrameOf(c, out var rb);
        var space = SpaceFor(frame);
        c.Space = space;
        c.BuiltParent = c.Transform.Parent;
        var pose = PhysicsPose.Of(c.Transform, frame);
        // SyncIn and ReportTriggers compare later poses with this one to decide whether to move or
        // rebuild.
        c.BuiltPose = pose;
        // Triggers get no fixtures, so they push nothing and overlap queries do not find them;
        // ReportTriggers tests their shapes itself.
        if (c.IsTrigger)
        {
            c.BuildShapes(c.TriggerShapes, pose.Scale, PixelsPerMeter, 1f);
            return;
        }
        _shapes.Clear();
        Body body;
        if (rb is { Body: not null } && rb.GameObject == c.GameObject)
        {
            body = rb.Body;
            c.AttachedBody = rb;
            // The body already carries position and rotation, so only its local scale goes into
            // the shapes.
            var s = rb.Transform.LocalScale;
            c.BuildShapes(_shapes, new Vector2(s.X, s.Y), PixelsPerMeter, 1f);
        }
        else
        {
            // A collider without a body on its own object, even one below a body, becomes a static
            // body at its pose in the space; SyncIn moves it when its transform changes.
            body = space.Simulation.CreateBody(new AVec(pose.Position.X / PixelsPerMeter, pose.Position.Y / PixelsPerMeter), pose.Angle, BodyType.Static);
            body.Tag = c;
            c.OwnBody = body;
            space.Members++;
            c.BuildShapes(_shapes, pose.Scale, PixelsPerMeter, 1f);
        }
        foreach (var shape in _shapes)
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = c;
            fixture.Friction = c.Friction;
            fixture.Restitution = c.Restitution;
            c.Fixtures.Add(fixture);
        }
        // Runs after the fixtures are in the list, because it sets their densities.
        if (c.AttachedBody is { } attached) RebuildMass(attached);
    }

    /// <summary>
    /// The parent whose space a collider lives in: that of its own body or of a body above it; else the nearest
    /// parent above that holds bodies (a board's walls); else the world, so shapes under different parents
    /// without bodies (a wheel's pegs and its pointer) still meet.
    /// </summary>
    private Transform? FrameOf(Collider2D c, out Rigidbody2D? rb)
    {
        // The search starts at the collider's own object, and the nearest registered body wins.
        // The body's parent is returned, not the body's transform, since bodies are simulated in
        // their parent's units; null means the root.
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb is { Registered: true }) return t.Parent;
        }
        rb = null;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
            if (_spaces.TryGetValue(t, out var space) && space.Bodies > 0) return t;
        return null;
    }

    /// <summary>Spreads the body's mass over its solid colliders by area.</summary>
    internal void RebuildMass(Rigidbody2D rb)
    {
        if (rb.Body is not { } body) return;
        var scale = new Vector2(rb.Transform.LocalScale.X, rb.Transform.LocalScale.Y);
        var area = 0f;
        foreach (var c in _colliders)
            if (c.AttachedBody == rb) area += c.Area(scale);
        // Shapes without area, such as an EdgeCollider2D, or a body with no solid colliders give
        // no density to compute, so the mass is set directly.
        if (area <= 0f)
        {
            if (body.BodyType == BodyType.Dynamic) body.Mass = rb.Mass;
            return;
        }
        // Areas come in square units and are turned into square metres. Colliders of 5000 and
        // 15000 square units make 2 square metres at 100 units a metre; a mass of 4 gives density
        // 2, and they weigh 1 and 3.
        var density = rb.Mass / (area / (PixelsPerMeter * PixelsPerMeter));
        foreach (var c in _colliders)
        {
            if (c.AttachedBody != rb) continue;
            foreach (var f in c.Fixtures) f.Shape.Density = density;
        }
        // The body caches mass, centre and inertia, so new densities count only after this.
        body.ResetMassData();
    }

    // ---- transform sync ------------------------------------------------------------------------

    private void SyncIn()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Body is not { } body || rb.Space is null) continue;
            var t = rb.Transform;
            // A parent change means another simulation, and a body cannot be carried between two
            // of them. CreateBody stores the current transform, so the checks below can be
            // skipped.
            if (t.Parent != rb.Space.Frame)
            {
                // Moved to another board: rebuild in the new space.
                RemoveBody(rb);
                CreateBody(rb);
                MarkCollidersDirty(rb.GameObject, subtree: true);
                continue;
            }
            if (t.LocalScale != rb.BuiltScale)
            {
                rb.BuiltScale = t.LocalScale;
                // Scale is baked into the shapes. Colliders attached to a body are skipped by the
                // loop below, so they are marked here; those on child objects are caught there
                // through their pose.
                MarkCollidersDirty(rb.GameObject, subtree: false);
            }
            var lp = t.LocalPosition;
            var lr = t.LocalRotation;
            // The stored values are what SyncOut or this method last handled, so a difference
            // means that other code moved the object. It is then teleported and woken, as a
            // sleeping body would not react to its new place.
            if (lp != rb.WrittenPosition || lr != rb.WrittenRotation)
            {
                body.SetTransform(ToMeters(lp), lr * MathUtil.Deg2Rad);
                body.Awake = true;
                rb.WrittenPosition = lp;
                rb.WrittenRotation = lr;
            }
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // Handles only static colliders and triggers. A trigger needs just the parent check,
            // because ReportTriggers reads its pose after each step.
            if (c.Dirty || c.Space is null || (c.OwnBody is null && !c.IsTrigger)) continue;
            if (c.Transform.Parent != c.BuiltParent) { MarkDirty(c); continue; }
            if (c.OwnBody is not { } own) continue;
            var pose = PhysicsPose.Of(c.Transform, c.Space.Frame);
            // A new scale needs new shapes, while a new position or angle only moves the existing
            // body.
            if (pose.Scale != c.BuiltPose.Scale) { MarkDirty(c); continue; }
            if (pose.Position != c.BuiltPose.Position || pose.Angle != c.BuiltPose.Angle)
            {
                own.SetTransform(new AVec(pose.Position.X / PixelsPerMeter, pose.Position.Y / PixelsPerMeter), pose.Angle);
                c.BuiltPose = pose;
            }
        }
    }

    private void SyncOut()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            // Sleeping bodies have not moved, so their transforms are left alone.
            if (rb.Body is not { } body || !body.Awake || body.BodyType == BodyType.Static) continue;
            var t = rb.Transform;
            var p = body.Position;
            // Z takes no part in the simulation and is kept, so drawing depth or similar uses
            // survive.
            var lp = new Vector3(p.X * PixelsPerMeter, p.Y * PixelsPerMeter, t.LocalPosition.Z);
            t.LocalPosition = lp;
            // Remembered so that the next SyncIn does not mistake the simulation's own result for
            // a move.
            rb.WrittenPosition = lp;
            if (!rb.FreezeRotation)
            {
                var r = body.Rotation * MathUtil.Rad2Deg;
                t.LocalRotation = r;
                rb.WrittenRotation = r;
            }
        }
    }

    private AVec ToMeters(Vector3 v) => new(v.X / PixelsPerMeter, v.Y / PixelsPerMeter);

    // ---- triggers and queries ------------------------------------------------------------------

    private void ReportTriggers()
    {
        _scratch.Clear();
        foreach (var c in _colliders)
            if (c.IsTrigger || c.WantsContacts) _scratch.Add(c);
        for (var i = 0; i < _scratch.Count; i++)
        {
            var trigger = _scratch[i];
            // An earlier handler in this loop may have unregistered it, or registered a collider
            // that has no space until it is built.
            if (!trigger.Registered || trigger.Space is null) continue;
            if (!trigger.IsTrigger)
            {
                ReportContacts(trigger);
                continue;
            }
            var pose = PhysicsPose.Of(trigger.Transform, trigger.Space.Frame);
            // SyncIn does not watch the scale of triggers, so their shapes are refreshed here.
            if (pose.Scale != trigger.BuiltPose.Scale)
            {
                trigger.TriggerShapes.Clear();
                trigger.BuildShapes(trigger.TriggerShapes, pose.Scale, PixelsPerMeter, 1f);
            }
            trigger.BuiltPose = pose;
            var xf = new ATransform(new AVec(pose.Position.X / PixelsPerMeter, pose.Position.Y / PixelsPerMeter), pose.Angle);
            _found.Clear();
            _foundSet.Clear();
            // Hits of all shapes go into one set, so a collider overlapping two of them is still
            // one entry.
            foreach (var shape in trigger.TriggerShapes) Query(trigger.Space, shape, xf, trigger.TriggerTag, trigger);
            Dispatch(trigger);
        }
    }

    /// <summary>Touch begins and ends for a solid collider, found with the same exact overlap test as triggers.</summary>
    private void ReportContacts(Collider2D collider)
    {
        _found.Clear();
        _foundSet.Clear();
        foreach (var fixture in collider.Fixtures)
        {
            fixture.Body.GetTransform(out var xf);
            // The tag is null because contacts are not filtered by tag, unlike triggers.
            Query(collider.Space!, fixture.Shape, xf, null, collider);
        }
        var touching = collider.Touching;
        // Ends are raised before begins. Walking backward lets entries be removed on the way, and
        // the bounds check covers a handler that shortens the list.
        for (var i = touching.Count - 1; i >= 0 && collider.Registered; i--)
        {
            if (i >= touching.Count || _foundSet.Contains(touching[i])) continue;
            var other = touching[i];
            touching.RemoveAt(i);
            RaiseContact(collider, other, begin: false);
        }
        for (var i = 0; i < _found.Count && collider.Registered; i++)
        {
            var other = _found[i];
            if (touching.Contains(other)) continue;
            touching.Add(other);
            RaiseContact(collider, other, begin: true);
        }
    }

    /// <summary>
    /// Exceptions from handlers are logged and swallowed, so one failing handler does not stop the
    /// step or the remaining events.
    /// </summary>
    private static void RaiseContact(Collider2D collider, Collider2D other, bool begin)
    {
        try
        {
            if (begin) collider.RaiseCollisionEnter(other);
            else collider.RaiseCollisionExit(other);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"collision of '{collider.GameObject?.Name}'");
        }
    }

    /// <summary>
    /// Compares the last step's list with the new hits and raises exits, then enters, then stays.
    /// With A and B inside and B and C found, A exits, C enters, and both B and C get a stay, so a
    /// newcomer has enter and stay in the same step.
    /// </summary>
    private void Dispatch(Collider2D trigger)
    {
        var inside = trigger.Inside;
        for (var i = inside.Count - 1; i >= 0 && trigger.Registered; i--)
        {
            if (i >= inside.Count) continue;
            var other = inside[i];
            if (_foundSet.Contains(other)) continue;
            inside.RemoveAt(i);
            Raise(trigger, other, 2);
        }
        for (var i = 0; i < _found.Count && trigger.Registered; i++)
        {
            var other = _found[i];
            if (inside.Contains(other)) continue;
            inside.Add(other);
            Raise(trigger, other, 0);
        }
        for (var i = 0; i < inside.Count && trigger.Registered; i++)
            Raise(trigger, inside[i], 1);
    }

    /// <summary>
    /// Kind 0 is enter, 1 is stay and anything else is exit.
    /// </summary>
    private static void Raise(Collider2D trigger, Collider2D other, int kind)
    {
        try
        {
            switch (kind)
            {
                case 0: trigger.RaiseEnter(other); break;
                case 1: trigger.RaiseStay(other); break;
                default: trigger.RaiseExit(other); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"trigger of '{trigger.GameObject?.Name}'");
        }
    }

    private void Query(PhysicsSpace space, Shape shape, ATransform xf, string? tag, Collider2D? self)
    {
        // The bounding box narrows the search to nearby fixtures; ReportFixture then makes the
        // exact test.
        shape.ComputeAABB(out var aabb, ref xf, 0);
        _queryShape = shape;
        _queryTransform = xf;
        _queryTag = tag;
        _querySelf = self;
        space.Simulation.QueryAABB(_queryCallback, ref aabb);
        _queryShape = null;
        _querySelf = null;
    }

    /// <summary>
    /// Returning true tells the library to go on searching, so rejected fixtures return it as well.
    /// </summary>
    private bool ReportFixture(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D other || other == _querySelf || other.IsTrigger || !other.Registered || !other.IsAlive) return true;
        // Colliders of one rigid body do not report each other. A trigger has no AttachedBody, so
        // this check does not hide any collider from it.
        if (other.AttachedBody is not null && other.AttachedBody == _querySelf?.AttachedBody) return true;
        if (_queryTag is not null && other.GameObject.Tag != _queryTag) return true;
        if (_foundSet.Contains(other)) return true;
        fixture.Body.GetTransform(out var bodyTransform);
        if (ShapeOverlap.Test(_queryShape!, ref _queryTransform, fixture.Shape, ref bodyTransform))
        {
            _foundSet.Add(other);
            _found.Add(other);
        }
        return true;
    }

    /// <summary>
    /// Solid colliders overlapping a circle. With <paramref name="space"/> the centre and radius are in that
    /// transform's local units (a board); without, they are world coordinates. Every simulation is searched.
    /// Returns the count; <paramref name="results"/> is refilled.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider2D> results, Transform? space = null, string? tag = null)
    {
        // A negative radius counts as zero, and a radius of 45 units becomes 0.45 m.
        var circle = new CircleShape(Math.Max(radius, 0f) / PixelsPerMeter, 1f);
        return Overlap(circle, center, 0f, results, space, tag);
    }

    /// <summary>Solid colliders overlapping a box of a size turned by degrees; coordinates as for <see cref="OverlapCircle"/>.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, float angleDegrees, List<Collider2D> results, Transform? space = null, string? tag = null)
    {
        var w = Math.Max(size.X, 0f) / PixelsPerMeter;
        var h = Math.Max(size.Y, 0f) / PixelsPerMeter;
        // The rectangle takes half sizes. Each side is at least 0.0001 m, because a polygon of no
        // width would be degenerate.
        var box = new PolygonShape(PolygonTools.CreateRectangle(Math.Max(w, 1e-4f) / 2f, Math.Max(h, 1e-4f) / 2f), 1f);
        return Overlap(box, center, angleDegrees, results, space, tag);
    }

    private int Overlap(Shape shape, Vector2 center, float angleDegrees, List<Collider2D> results, Transform? space, string? tag)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        // Brings in moves made since the last step, so a query sees the transforms as they are
        // now.
        SyncIn();
        FlushDirty();
        _found.Clear();
        _foundSet.Clear();
        // The query in world terms, for the simulations that live in other frames than the one it was asked in.
        var worldCenter = center;
        var worldAngle = angleDegrees;
        var worldScale = 1f;
        if (space is not null)
        {
            var p = space.TransformPoint(new Vector3(center, 0f));
            worldCenter = new Vector2(p.X, p.Y);
            worldAngle = angleDegrees + space.Rotation;
            var ls = space.LossyScale;
            // A circle can take only one factor, so uneven scales are averaged: 1 and 3 give 2.
            // Signs are dropped because a mirrored shape keeps its size.
            worldScale = (Math.Abs(ls.X) + Math.Abs(ls.Y)) / 2f;
        }
        if (_rootSpace is { Members: > 0 })
        {
            if (space is null) QueryIn(_rootSpace, shape, center, angleDegrees * MathUtil.Deg2Rad, 1f, tag);
            else if (worldScale > 1e-6f) QueryIn(_rootSpace, shape, worldCenter, worldAngle * MathUtil.Deg2Rad, worldScale, tag);
        }
        foreach (var s in _spaces.Values)
        {
            var frame = s.Frame!;
            if (s.Members == 0 || !frame.GameObject.IsAlive) continue;
            if (frame == space)
            {
                QueryIn(s, shape, center, angleDegrees * MathUtil.Deg2Rad, 1f, tag);
                continue;
            }
            var scale = frame.LossyScale;
            var k = (Math.Abs(scale.X) + Math.Abs(scale.Y)) / 2f;
            // A scale near zero can neither be divided by nor inverted, so such a pair of frames
            // is skipped.
            if (k < 1e-6f || worldScale < 1e-6f) continue;
            var local = frame.InverseTransformPoint(new Vector3(worldCenter, 0f));
            // The factor goes from the asking frame to the world and on into this one. Asked in a
            // frame of scale 2, a radius of 10 is 20 in the world and 40 in a frame of scale 0.5,
            // a factor of 4.
            QueryIn(s, shape, new Vector2(local.X, local.Y), (worldAngle - frame.Rotation) * MathUtil.Deg2Rad, worldScale / k, tag);
        }
        results.AddRange(_found);
        _found.Clear();
        _foundSet.Clear();
        return results.Count;
    }

    private void QueryIn(PhysicsSpace space, Shape shape, Vector2 center, float angle, float scale, string? tag)
    {
        var scaled = shape;
        if (scale != 1f)
        {
            // The caller passes the same shape to several spaces, so a copy is scaled; changing it
            // in place would compound the factors.
            scaled = shape.Clone();
            if (scaled is CircleShape circle) circle.Radius *= scale;
            else if (scaled is PolygonShape polygon)
            {
                var v = new Vertices(polygon.Vertices);
                v.Scale(new AVec(scale, scale));
                // Assigned as a whole so that the polygon recomputes its normals and other derived
                // data from the scaled corners.
                polygon.Vertices = v;
            }
        }
        var xf = new ATransform(new AVec(center.X / PixelsPerMeter, center.Y / PixelsPerMeter), angle);
        Query(space, scaled, xf, tag, null);
    }
}
