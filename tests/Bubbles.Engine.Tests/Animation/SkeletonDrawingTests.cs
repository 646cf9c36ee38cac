/*
 * Steps a world holding skeletons and particle emitters, then reads the batches and quads that the
 * step left in its DrawList. Pictures come from a temporary resource folder into which each test
 * writes just the files it wants found, so a missing file stands for a part without a picture. The
 * tests cover world objects, which get batches with their own layer and order, and canvas
 * children, which are drawn within the canvas's batch.
 */
using System.Buffers.Binary;
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Resources;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.Animation;

/// <summary>Skeletons and particles in the frame's draw list.</summary>
[Collection("World")]
public class SkeletonDrawingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so each one gets its own folder, made in the
    /// constructor and deleted with its contents in Dispose.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "bubbles-sprites-" + Guid.NewGuid().ToString("N"));

    public SkeletonDrawingTests() => Directory.CreateDirectory(Path.Combine(_root, "sprites"));

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Writes only the first 24 bytes of a PNG: signature, the IHDR tag at 12, then width at 16 and
    /// height at 20, both big-endian as the format demands. There is no pixel data, so these files
    /// serve only tests that need a picture's name and size.
    /// </summary>
    private void Png(string name, int width, int height)
    {
        var bytes = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(Path.Combine(_root, "sprites", name + ".png"), bytes);
    }

    [Fact]
    public void A_character_draws_its_frame_standing_on_its_position_in_its_layer_and_order()
    {
        Png("npc_stand2", 240, 260);
        using var w = new TestWorld();
        w.World.Resources = new ResourceStore(_root);
        var npc = new GameObject("Npc");
        npc.Transform.LocalPosition = new Vector3(100f, -50f, 0f);
        var animator = npc.AddComponent<SkeletalAnimator>();
        animator.Skeleton = "npc";
        animator.SortingLayerName = "Effects";
        animator.SortingOrder = 3;
        w.Host.Step();

        var list = DrawList.Of(w.World);
        var batch = Assert.Single(list.Batches.ToArray());
        Assert.Equal(SortingLayers.IndexOf("Effects"), batch.Layer);
        Assert.Equal(3, batch.Order);
        var quad = list.Commands[batch.Start];
        Assert.Equal("npc_stand2", ((Sprite)quad.Texture!).Name);
        // The picture is 240 wide and centred on x = 100, so it spans -20 to 220, and its bottom
        // edge lies on y = -50. The top is checked only loosely; 260 above the base would be 210.
        Assert.Equal(new Vector2(-20f, -50f), quad.P0);
        Assert.Equal(new Vector2(220f, -50f), quad.P3);
        Assert.True(quad.P1.Y > 200f);

        npc.SetActive(false);
        w.Host.Step();
        // The list fetched before the step is read again, so it must be refilled in place and end
        // up empty.
        Assert.Equal(0, list.Batches.Length);
    }

    [Fact]
    public void Hidden_parts_and_parts_without_a_picture_draw_nothing()
    {
        using var w = new TestWorld();
        w.World.Resources = new ResourceStore(_root);
        var praise = new GameObject("Toast").AddComponent<SkeletalAnimator>();
        praise.Skeleton = "praise";
        w.Host.Step();
        Assert.Equal(0, DrawList.Of(w.World).Commands.Length);
        // No picture was written for this test, so even the parts that "cool" shows can add no
        // command.
        praise.SetAnimation(0, "cool", false);
        w.Host.Step();
        Assert.Equal(0, DrawList.Of(w.World).Commands.Length);
    }

    [Fact]
    public void An_emitter_draws_one_quad_per_particle_around_it()
    {
        Png("fx_sparkle", 48, 48);
        using var w = new TestWorld(0.05f);
        w.World.Resources = new ResourceStore(_root);
        var go = new GameObject("lizi");
        // The object is off while the emitter is set up, so the burst at time 0 sees the final
        // settings once it is activated.
        go.SetActive(false);
        go.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.EmissionRate = 0f;
        e.StartSpeed = 0f;
        e.StartSize = 30f;
        e.SpriteName = "fx_sparkle";
        e.SortingOrder = 7;
        e.Bursts.Add(new ParticleBurst(0f, 12));
        go.SetActive(true);
        w.Host.Step();

        var list = DrawList.Of(w.World);
        var batch = Assert.Single(list.Batches.ToArray());
        Assert.Equal(12, batch.Count);
        Assert.Equal(7, batch.Order);
        foreach (var c in list.Commands.Slice(batch.Start, batch.Count))
        {
            Assert.Equal("fx_sparkle", ((Sprite)c.Texture!).Name);
            // With no speed the particles stay at (10, 20). A size of 30 reaches 15 each way,
            // giving corners (-5, 5) and (25, 35).
            Assert.Equal(new Vector2(-5f, 5f), c.P0);
            Assert.Equal(new Vector2(25f, 35f), c.P2);
        }
    }

    [Fact]
    public void Inside_a_canvas_a_skeleton_and_an_emitter_draw_in_hierarchy_order_and_fade_with_their_group()
    {
        Png("npc_stand2", 240, 260);
        Png("fx_sparkle", 48, 48);
        using var w = new TestWorld(0.05f);
        w.World.Resources = new ResourceStore(_root);
        var canvas = Canvas.CreateRoot("UICanvas");
        Image Panel(string name)
        {
            var image = GameObject.Create<RectTransform>(name, canvas.Transform).AddComponent<Image>();
            image.Color = Color.Red;
            return image;
        }
        Panel("Under");
        var hud = GameObject.Create<RectTransform>("Hud", canvas.Transform);
        hud.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var npc = GameObject.Create<RectTransform>("Npc", hud.Transform).AddComponent<SkeletalAnimator>();
        npc.Skeleton = "npc";
        // Inside the canvas this order must have no effect: the skeleton still comes after "Under"
        // and before its sibling's particles.
        npc.SortingOrder = 50;
        var sparks = GameObject.Create<RectTransform>("Sparks", hud.Transform).AddComponent<ParticleEmitter>();
        sparks.SpriteName = "fx_sparkle";
        sparks.EmissionRate = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 3));
        sparks.Play();
        Panel("Over");
        w.Host.Step();

        var list = DrawList.Of(w.World);
        var batch = Assert.Single(list.Batches.ToArray());
        var commands = list.Commands.Slice(batch.Start, batch.Count).ToArray();
        // One panel, one skeleton quad, three particles and the last panel make six. Panels have
        // no sprite, hence the null textures at both ends, and the group's alpha of 0.5 reaches
        // the vertex colours of what lies between.
        Assert.Equal(6, commands.Length);
        Assert.Null(commands[0].Texture);
        Assert.Equal("npc_stand2", ((Sprite)commands[1].Texture!).Name);
        Assert.Equal(0.5f, commands[1].C0.A, 3);
        Assert.All(commands[2..5], c => Assert.Equal("fx_sparkle", ((Sprite)c.Texture!).Name));
        Assert.Equal(0.5f, commands[2].C0.A, 3);
        Assert.Null(commands[5].Texture);

        // Taken out of the canvas, the skeleton draws as a source in its own order again.
        npc.Transform.SetParent(null);
        w.Host.Step();
        Assert.Equal(2, list.Batches.Length);
        Assert.Equal(50, list.Batches[1].Order);
    }
}
