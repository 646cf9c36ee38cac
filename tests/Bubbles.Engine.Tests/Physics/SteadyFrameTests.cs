/*
 * Runs a busy scene and demands that the frame loop allocates no managed memory on its own thread
 * once warm. The scene is built first and run for three seconds, then five more seconds are
 * measured by the thread's allocation counter. Later checks confirm that the scene was really
 * working.
 */
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Physics;

namespace Bubbles.Engine.Tests.Physics;

[Collection("World")]
public class SteadyFrameTests
{
    [Fact]
    public void A_warm_frame_with_a_pile_a_trigger_particles_a_looping_character_and_music_allocates_nothing()
    {
        using var w = new TestWorld();
        AudioSystem.Install(w.World, new NullAudioBackend());
        var pile = new PileScene(Vector3.Zero);
        var band = new GameObject("band");
        // As a child of one bubble the band moves with it, so the trigger sits inside the pile.
        band.Transform.SetParent(pile.Bubbles[30].Transform, false);
        var box = band.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1500f, 70f);
        box.TriggerTag = "Bubble";
        var stays = 0;
        box.TriggerStay += _ => stays++;

        var sparks = new GameObject("sparks").AddComponent<ParticleEmitter>();
        sparks.EmissionRate = 60f;
        sparks.Spread = 360f;
        var npc = new GameObject("npc").AddComponent<SkeletalAnimator>();
        npc.Skeleton = "npc";
        npc.SetAnimation(0, "stand2", true);
        var loops = 0;
        npc.Complete += _ => loops++;
        var music = new GameObject("bgm").AddComponent<AudioSource>();
        music.Clip = new AudioClip("bgm", 0.5f);
        music.Loop = true;
        music.Play();

        // Lets first-use costs, such as compiled methods and growing buffers, fall before the
        // measurement.
        w.Host.RunSeconds(3.0);
        // A collection during the window (set off by another thread) skews the thread's count; hold it off.
        Assert.True(GC.TryStartNoGCRegion(16 * 1024 * 1024));
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Host.RunSeconds(5.0);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        GC.EndNoGCRegion();

        // Asserts come after the second counter reading, because their own allocations would
        // otherwise be counted.
        Assert.Equal(0, allocated);
        Assert.Equal(75, PhysicsWorld2D.Of(w.World).BodyCount);
        // Rules out a zero that comes from an idle scene: the trigger, animation, particles and
        // music must all have been active.
        Assert.True(stays > 300 && loops >= 2 && sparks.ParticleCount > 30 && music.IsPlaying);
    }
}
