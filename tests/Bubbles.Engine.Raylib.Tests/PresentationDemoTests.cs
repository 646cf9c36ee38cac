/*
 * Builds the presentation demo in a headless world with a seeded random source and a recording
 * audio backend, lets the pile come to rest, then invokes one bubble's click handler. The checks
 * follow in time order: at rest, just after the click, and three seconds later when the effects
 * are gone.
 */
using Bubbles.Desktop.PresentationDemo;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Audio;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Physics;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Raylib.Tests;

/// <summary>The presentation demo scene, run headless: the pile settles, a click pops a bubble with sound, sparks and the character's joy.</summary>
public sealed class PresentationDemoTests
{
    [Fact]
    public void The_pile_settles_and_a_click_pops_a_bubble_with_sound_sparks_an_explosion_and_a_happy_character()
    {
        using var host = new HeadlessHost(new World(new MemoryPreferences(), random: new Bubbles.Engine.Chance.SystemRandomSource(3)));
        var backend = new NullAudioBackend(() => host.World.Time.UnscaledTime);
        // Installed before the scene is built, so the plays are recorded from the start;
        // Assert.Single below thus also proves that building and settling made no sound.
        AudioSystem.Install(host.World, backend);
        var canvas = PresentationDemoScene.Build(host.World);
        host.RunSeconds(3.0);

        var board = canvas.Transform.Find("Board")!;
        var bubbles = board.GameObject.GetComponentsInChildren<Rigidbody2D>();
        Assert.Equal(75, bubbles.Count);
        // At rest means asleep in the physics, between the side walls and above the floor, so a
        // bubble that slipped through fails here.
        Assert.All(bubbles, b =>
        {
            Assert.False(b.IsAwake);
            Assert.InRange(b.Transform.LocalPosition.X, -376f, 376f);
            Assert.True(b.Transform.LocalPosition.Y > -452f);
        });

        // The lowest bubble carries others, so taking it away must wake some of the pile, as
        // checked below.
        var target = bubbles.OrderBy(b => b.Transform.LocalPosition.Y).First();
        target.GetComponent<Button>()!.OnClick.Invoke();
        host.Step();
        Assert.False(target.GameObject.IsAlive);
        Assert.Equal("Boom", Assert.Single(backend.Plays).ClipName);
        Assert.True(board.Find("Sparks")!.GetComponent<ParticleEmitter>()!.ParticleCount > 10);
        Assert.Equal("02", board.Find("Explosion")!.GetComponent<SkeletalAnimator>()!.GetCurrent(0)!.Name);
        Assert.Equal("happy", canvas.Transform.Find("Npc")!.GetComponent<SkeletalAnimator>()!.GetCurrent(0)!.Name);
        Assert.Contains(board.GameObject.GetComponentsInChildren<Rigidbody2D>(), b => b.IsAwake);

        host.RunSeconds(3.0);
        Assert.Equal(74, board.GameObject.GetComponentsInChildren<Rigidbody2D>().Count);
        Assert.Null(board.Find("Explosion"));
        // Searches the whole world, not just the board, so an explosion left under another parent
        // is found too.
        Assert.DoesNotContain(host.World.FindObjectsOfType<Component>(), c => c is SkeletalAnimator { Skeleton: "explosion" });
    }
}
