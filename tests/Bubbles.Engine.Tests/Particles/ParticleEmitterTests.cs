/*
 * Steps a simulated world by fixed frames and checks how many particles an emitter holds, when it
 * stops, and how each particle moves, shrinks and fades. Make configures an emitter while its
 * object is inactive and then activates it, which starts it unless PlayOnEnable is off. The tests
 * then advance w.Host and compare counts with rate, lifetime and burst sums worked out by hand.
 */
using System.Numerics;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Tweening;

namespace Bubbles.Engine.Tests.Particles;

/// <summary>
/// Classes that share a collection name run one after another in xUnit, so the tests marked "World"
/// do not overlap.
/// </summary>
[Collection("World")]
public class ParticleEmitterTests
{
    /// <summary>
    /// The object is inactive while setup runs, so enabling sees the finished settings. Added to an
    /// active object, the emitter could start with its defaults. The seeded random source makes
    /// each run repeatable.
    /// </summary>
    private static ParticleEmitter Make(TestWorld w, Action<ParticleEmitter> setup)
    {
        w.World.Random = new SystemRandomSource(7);
        var go = new GameObject("lizi");
        go.SetActive(false);
        var emitter = go.AddComponent<ParticleEmitter>();
        setup(emitter);
        go.SetActive(true);
        return emitter;
    }

    [Fact]
    public void Continuous_emission_builds_up_to_rate_times_lifetime_and_dies_out_after_stop()
    {
        using var w = new TestWorld(0.05f);
        var e = Make(w, e => { e.EmissionRate = 20f; e.StartLifetime = 1f; e.Duration = 2f; e.Loop = true; });

        var counts = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            // Twenty steps make a second, so counts[9] is taken after 0.5 s, when 20 a second
            // gives about 10 particles.
            w.Host.Step();
            counts.Add(e.ParticleCount);
        }
        Assert.InRange(counts[9], 9, 11);     // 0.5 s
        // From the 26th step (1.3 s) the first particles have died and births balance deaths at 20
        // × 1 = 20. The run goes on to 3 s, past the 2 s duration, so looping is covered too.
        Assert.All(counts.Skip(25), c => Assert.InRange(c, 19, 21));

        // Stop ends emission only. After 0.5 s about half of the 20 are left, and after 1.05 s the
        // youngest has outlived its 1 s lifetime.
        e.Stop();
        Assert.True(e.IsRunning);
        w.Host.RunSeconds(0.5);
        Assert.InRange(e.ParticleCount, 8, 12);
        w.Host.RunSeconds(0.55);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsRunning);
    }

    [Theory]
    [InlineData(false, 30, 30)]
    [InlineData(true, 30, 60)]
    public void Bursts_fire_once_a_cycle(bool loop, int perBurst, int expectedAfterTwoCycles)
    {
        using var w = new TestWorld(0.05f);
        var e = Make(w, e =>
        {
            e.EmissionRate = 0f;
            e.Duration = 0.5f;
            e.Loop = loop;
            e.StartLifetime = 5f;
            e.Bursts.Add(new ParticleBurst(0f, perBurst));
        });
        // No step has run yet, so a burst at time 0 fires on activation.
        Assert.Equal(perBurst, e.ParticleCount);
        // 0.9 s falls in the second 0.5 s cycle, so a looping emitter has fired twice. The 5 s
        // lifetime keeps the first 30 alive to be counted.
        w.Host.RunSeconds(0.9);
        Assert.Equal(expectedAfterTwoCycles, e.ParticleCount);
        Assert.Equal(loop, e.IsEmitting);
    }

    [Fact]
    public void A_one_shot_burst_ends_with_its_lifetime_and_the_cap_holds()
    {
        using var w = new TestWorld(0.05f);
        var e = Make(w, e =>
        {
            e.EmissionRate = 0f;
            e.Loop = false;
            e.Duration = 0.1f;
            e.StartLifetime = new ValueRange(0.3f, 0.5f);
            e.MaxParticles = 25;
            e.Bursts.Add(new ParticleBurst(0f, 40));
        });
        // The burst asks for 40 and the cap cuts it to 25. With lifetimes of 0.3 to 0.5 s, all
        // live at 0.25 s and none at 0.55 s.
        Assert.Equal(25, e.ParticleCount);
        w.Host.RunSeconds(0.25);
        Assert.Equal(25, e.ParticleCount);
        w.Host.RunSeconds(0.3);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsRunning);
    }

    [Fact]
    public void Particles_fly_inside_the_spread_fall_with_gravity_and_change_size_and_colour_over_life()
    {
        using var w = new TestWorld(0.01f);
        var e = Make(w, e =>
        {
            e.EmissionRate = 0f;
            e.StartSpeed = 200f;
            e.Direction = 90f;
            e.Spread = 60f;
            e.StartLifetime = 1f;
            e.StartSize = 40f;
            e.Gravity = new Vector2(0f, -400f);
            e.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            e.StartColor = new Color(1f, 0.5f, 0f);
            e.ColorAtDeath = Color.White.WithAlpha(0f);
            e.Bursts.Add(new ParticleBurst(0f, 50));
            e.Loop = false;
        });
        foreach (var p in e.Particles)
        {
            // The spread is the full width of the fan: 60 degrees around 90 gives 60 to 120, with
            // 0.1 allowed for rounding.
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            Assert.InRange(angle, 59.9f, 120.1f);
            Assert.Equal(200f, p.Velocity.Length(), 2);
        }

        w.Host.RunSeconds(0.5);
        foreach (var p in e.Particles)
        {
            // Half-way: up by v*t - g*t^2/2 (= 200 sin(a) * 0.5 - 50), half size, half faded.
            var vy0 = p.Velocity.Y + 400f * p.Age;
            // The launch speed is recovered from the present velocity by adding back what gravity
            // took. A particle sent straight up at 200 has 100 × 0.5 = 50 units behind it at age
            // 0.5.
            Assert.Equal(vy0 * p.Age - 200f * p.Age * p.Age, p.Position.Y, 0);
            Assert.Equal(40f * (1f - p.Age), p.Size, 1);
            Assert.Equal(1f - p.Age, p.Color.A, 2);
            // Green stays at 0.5 although the colour at death is white. That colour therefore acts
            // as a factor on the start colour; a blend towards it would give 0.75 here.
            Assert.Equal(0.5f, p.Color.G, 3);
        }
    }

    [Fact]
    public void Play_on_enable_can_be_off_and_deactivating_clears_the_particles()
    {
        using var w = new TestWorld(0.05f);
        var e = Make(w, e => { e.PlayOnEnable = false; e.EmissionRate = 50f; });
        w.Host.RunSeconds(0.5);
        Assert.Equal(0, e.ParticleCount);
        e.Play();
        w.Host.RunSeconds(0.5);
        // About 50 × 0.5 = 25 are emitted; the loose bound leaves room for the lifetime, which
        // this test does not set.
        Assert.True(e.ParticleCount > 15);
        e.GameObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsRunning);
    }
}
