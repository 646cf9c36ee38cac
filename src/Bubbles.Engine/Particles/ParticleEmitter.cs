using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Tweening;

namespace Bubbles.Engine.Particles;

/// <summary>
/// Emits sprite particles from its object: continuously at <see cref="EmissionRate"/> per second and in
/// <see cref="Bursts"/>, for <see cref="Duration"/> seconds a cycle (cycles repeat when looping). Each
/// particle gets a lifetime, a speed along <see cref="Direction"/> give or take half the <see cref="Spread"/>,
/// a size and a colour; gravity pulls it, and its size and colour change over its life. Particles live in
/// the emitter's local units. Storage is reused, so a warm emitter allocates nothing per frame.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawListSource, ICanvasDrawable
{
    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _time;
    private float _emitDebt;
    private bool _emitting;
    private bool _paused;
    private List<ParticleBurst> _bursts = [];
    private Sprite? _sprite;
    private string? _spriteFor;
    private int _canvasCheckedAt = -1;
    private bool _inCanvas;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    /// <summary>Start emitting whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public ValueRange StartLifetime { get; set; } = 1f;

    /// <summary>Local units per second.</summary>
    public ValueRange StartSpeed { get; set; } = 100f;

    /// <summary>Diameter in local units.</summary>
    public ValueRange StartSize { get; set; } = 20f;

    /// <summary>Degrees a particle is turned when born.</summary>
    public ValueRange StartRotation { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public IList<ParticleBurst> Bursts => _bursts;

    /// <summary>Degrees, counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions in degrees (360: every way).</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Particles are born anywhere inside this radius around the object.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Local units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Multiplier of the start size over the particle's life (time 0 to 1); null keeps the size.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Multipliers of the start colour at birth and at death, blended in between.</summary>
    public Color ColorAtBirth { get; set; } = Color.White;

    public Color ColorAtDeath { get; set; } = Color.White;

    public int MaxParticles { get; set; } = 200;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Name of the sprite each particle shows; null draws plain squares.</summary>
    public string? SpriteName { get; set; }

    public string? SortingLayerName { get; set; }

    public int SortingOrder { get; set; }

    public bool IsEmitting => _emitting && !_paused;

    /// <summary>True while it emits or particles remain.</summary>
    public bool IsRunning => _emitting || _count > 0;

    public bool IsPaused => _paused;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>Starts a new cycle (particles already out live on).</summary>
    public void Play()
    {
        _emitting = true;
        _paused = false;
        _time = 0f;
        _emitDebt = 0f;
        EmitBursts(-1f, 0f);
    }

    /// <summary>Stops emitting; existing particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        _paused = false;
        if (clear) Clear();
    }

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    public void Clear() => _count = 0;

    /// <summary>Emits particles now, beside the running emission.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
    }

    protected override void OnEnable()
    {
        DrawList.Of(World).AddSource(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        World.GetService<DrawList>()?.RemoveSource(this);
        _emitting = false;
        _count = 0;
    }

    /// <summary>Outside a canvas: one quad per particle in the emitter's sorting layer and order.</summary>
    void IDrawListSource.Submit(DrawList list)
    {
        if (_count == 0 || InCanvas()) return;
        list.BeginBatch(SortingLayerName, SortingOrder);
        SubmitParticles(list, Transform.LocalToWorldMatrix * list.WorldToReference(Transform), 1f, -1);
    }

    /// <summary>Inside a canvas the UI calls this where the object stands in its hierarchy.</summary>
    void ICanvasDrawable.SubmitInCanvas(DrawList list, in Matrix3x2 toReference, float alpha, int clip)
    {
        if (_count > 0) SubmitParticles(list, toReference, alpha, clip);
    }

    private bool InCanvas()
    {
        var version = World.HierarchyVersion;
        if (version == _canvasCheckedAt) return _inCanvas;
        _canvasCheckedAt = version;
        _inCanvas = GameObject.GetComponentInParent<UI.Canvas>() is not null;
        return _inCanvas;
    }

    private void SubmitParticles(DrawList list, in Matrix3x2 toReference, float alpha, int clip)
    {
        if (!string.Equals(_spriteFor, SpriteName, StringComparison.Ordinal))
        {
            _spriteFor = SpriteName;
            _sprite = SpriteName is null ? null : SpriteStore.Of(World).Get(SpriteName);
        }
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var color = p.Color with { A = p.Color.A * alpha };
            if (p.Size <= 0f || color.A <= 0f) continue;
            var half = p.Size * 0.5f;
            var (sin, cos) = MathF.SinCos(p.Rotation * MathUtil.Deg2Rad);
            var ax = new Vector2(cos, sin) * half;
            var ay = new Vector2(-sin, cos) * half;
            ref var c = ref list.AddSlot();
            c = DrawCommand.Quad(_sprite,
                Vector2.Transform(p.Position - ax - ay, toReference),
                Vector2.Transform(p.Position - ax + ay, toReference),
                Vector2.Transform(p.Position + ax + ay, toReference),
                Vector2.Transform(p.Position + ax - ay, toReference),
                color);
            c.Clip = clip;
        }
    }

    protected override void Update()
    {
        if (_paused) return;
        var dt = UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (_emitting) Emission(dt);
    }

    private void Emission(float dt)
    {
        var duration = Math.Max(Duration, 0.0001f);
        var before = _time;
        var after = before + dt;
        var end = Math.Min(after, duration);
        _emitDebt += EmissionRate * (end - before);
        EmitBursts(before, end);
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn();
        }
        if (after < duration)
        {
            _time = after;
            return;
        }
        if (!Loop)
        {
            _time = duration;
            _emitting = false;
            return;
        }
        // Carry the rest of the frame into the next cycle.
        _time = 0f;
        EmitBursts(-1f, 0f);
        Emission(Math.Min(after - duration, duration));
    }

    /// <summary>Bursts whose time lies in (from, to].</summary>
    private void EmitBursts(float from, float to)
    {
        for (var i = 0; i < _bursts.Count; i++)
        {
            var b = _bursts[i];
            if (b.Time > from && b.Time <= to) Emit(b.Count);
        }
    }

    private void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(Math.Max(16, _count * 2), Math.Max(MaxParticles, 16)));
        var random = World.Random;
        var angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * MathUtil.Deg2Rad;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var origin = Vector2.Zero;
        if (EmitRadius > 0f)
        {
            var a = random.Range(0f, MathF.PI * 2f);
            var r = EmitRadius * MathF.Sqrt((float)random.NextDouble());
            origin = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        var size = Math.Max(0f, StartSize.Pick(random));
        ref var p = ref _particles[_count++];
        p.Position = origin;
        p.Velocity = dir * StartSpeed.Pick(random);
        p.Age = 0f;
        p.Lifetime = Math.Max(0.0001f, StartLifetime.Pick(random));
        p.StartSize = size;
        p.Rotation = StartRotation.Pick(random);
        p.Size = size * (SizeOverLifetime?.Evaluate(0f) ?? 1f);
        p.Color = StartColor * ColorAtBirth;
    }

    private void Simulate(float dt)
    {
        var gravity = Gravity * dt;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            // Average of the old and new velocity: exact under constant gravity whatever the frame rate.
            var before = p.Velocity;
            p.Velocity += gravity;
            p.Position += (before + p.Velocity) * (0.5f * dt);
            var life = p.Age / p.Lifetime;
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(life) ?? 1f);
            p.Color = StartColor * Color.Lerp(ColorAtBirth, ColorAtDeath, life);
            i++;
        }
    }

    protected override void OnCloned(Component original)
    {
        _particles = new Particle[16];
        _count = 0;
        _bursts = [.. _bursts];
        _emitting = false;
        _sprite = null;
        _spriteFor = null;
        _canvasCheckedAt = -1;
    }
}
