/*
 * Checks the draw list that a UI world builds: its allocations, batch order, clipping and alpha,
 * image fills and slices, and drawing into a texture. Each test sets up elements under a UiWorld,
 * then either steps the host, which also advances tweens, or calls Build directly, and reads back
 * the commands, batches and clips. A batch points into the command list by its start index, and a
 * command refers to its clip rectangle by index, with −1 for none.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class DrawListTests
{
    [Fact]
    public void A_warm_frame_of_200_elements_builds_without_allocating()
    {
        using var ui = new UiWorld();
        for (var i = 0; i < 100; i++)
        {
            var cell = UiWorld.Box(ui.Root, "Cell" + i, new Vector2(60, 60), new Vector2(i % 10 * 70 - 315, i / 10 * 70 - 315));
            var label = UiWorld.Rect(cell.Transform, "Label", new Vector2(60, 40)).GameObject.AddComponent<Bubbles.Engine.UI.Text>();
            label.Value = "x" + i;
            label.FontSize = 20;
        }
        var column = UiWorld.Rect(ui.Root, "Column", new Vector2(300, 100));
        column.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 5; i++)
        {
            var line = UiWorld.Rect(column, "Line" + i, new Vector2(300, 40)).GameObject.AddComponent<Bubbles.Engine.UI.Text>();
            line.Value = "<color=#FF0000>line</color> " + i;
            line.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        }
        // One cell is turned before each build so that the measured frames contain a change and
        // are not all identical.
        var spinner = ui.Root.Find("Cell5")!;
        // These frames do the first-time work before anything is measured.
        ui.Host.RunFrames(3);
        // Several rounds, judged by the best: a real per-frame allocation shows in every round, while the
        // runtime's own first-call work (jitting, tiering under load) lands in one round at most.
        var best = long.MaxValue;
        // Stops at the first round without allocations, so the extra rounds cost time only when
        // one was disturbed.
        for (var round = 0; round < 6 && best > 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                spinner.LocalRotation += 3;
                ui.Draw.Build();
            }
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, best);
        // 100 boxes and the glyphs of their labels exceed this floor, so a build that drew next to
        // nothing could not pass as free of allocations.
        Assert.True(ui.Draw.Commands.Length >= 300);
    }

    [Fact]
    public void Other_sources_sort_by_layer_and_order_with_the_canvases()
    {
        using var ui = new UiWorld();
        SortingLayers.Define("Default", "Effects");
        UiWorld.Box(ui.Root, "Board", new Vector2(100, 100));
        var top = Canvas.CreateRoot("Top", sortingOrder: 10);
        UiWorld.Box(top.Transform, "Popup", new Vector2(50, 50));
        var behind = new QuadSource { Layer = "Default", Order = 5, Tag = Color.Red };
        var above = new QuadSource { Layer = "Effects", Order = -3, Tag = Color.Blue };
        // Added in the reverse of their drawing order, so a right result cannot come from the
        // order of adding.
        ui.Draw.AddSource(above);
        ui.Draw.AddSource(behind);
        ui.Host.Step();
        var colours = new List<Color>();
        foreach (var b in ui.Draw.Batches) colours.Add(ui.Draw.Commands[b.Start].C0);
        // Board, the order 5 source, then the order 10 canvas share the default layer. Blue comes
        // last despite its order of −3, because the layer is compared before the order.
        Assert.Equal([Color.White, Color.Red, Color.White, Color.Blue], colours);
    }

    [Fact]
    public void Masked_children_carry_the_clip_and_a_faded_group_multiplies_alpha()
    {
        using var ui = new UiWorld();
        var panel = UiWorld.Box(ui.Root, "Panel", new Vector2(200, 100), new Vector2(100, 0));
        panel.GameObject.AddComponent<RectMask>();
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var child = UiWorld.Box(panel.Transform, "Child", new Vector2(50, 50), color: new Color(1, 1, 1, 0.5f));
        child.FadeTo(0.8f, 0.1f);
        // Runs beyond the 0.1 s fade so the child's own alpha has settled at 0.8.
        ui.Host.RunSeconds(0.2);
        var cmds = ui.Draw.Commands;
        Assert.Equal(2, cmds.Length);
        Assert.Equal(-1, cmds[0].Clip);
        // The panel is 200 × 100 centred on (100, 0), so its clip starts at (0, −50). The mask
        // clips the children and not the panel's own command.
        Assert.Equal(new Rect(0, -50, 200, 100), ui.Draw.Clips[cmds[1].Clip]);
        // 0.8 from the finished fade times the group's 0.5; the 0.5 the child was created with has
        // been replaced.
        Assert.Equal(0.4f, cmds[1].C0.A, 3);
    }

    [Theory]
    [InlineData(FillMethod.Radial360, 0, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.625f)]
    [InlineData(FillMethod.Radial360, 1, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f)]
    [InlineData(FillMethod.Vertical, 0, 0.75f)]
    // Radial sweeps go by angle, so the checks use whole eighths, where angle and area agree.
    public void A_filled_image_covers_its_fill_amount_of_the_rectangle(FillMethod method, int origin, float amount)
    {
        using var ui = new UiWorld();
        var img = UiWorld.Box(ui.Root, "Fill", new Vector2(100, 60));
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        ui.Draw.Build();
        // Each command's quad is split along P0–P2 into two triangles whose areas are summed, so
        // any number of pieces can make up the fill. For an amount of 0.625 the sum must be 6000 ×
        // 0.625 = 3750.
        var area = 0f;
        foreach (var c in ui.Draw.Commands)
            area += MathF.Abs(Cross(c.P1 - c.P0, c.P2 - c.P0)) / 2 + MathF.Abs(Cross(c.P2 - c.P0, c.P3 - c.P0)) / 2;
        Assert.Equal(100 * 60 * amount, area, 0);
    }

    [Fact]
    public void A_nine_sliced_image_keeps_its_borders_when_stretched()
    {
        using var ui = new UiWorld();
        var img = UiWorld.Box(ui.Root, "Panel", new Vector2(300, 200));
        var dir = Directory.CreateTempSubdirectory("sprites").FullName;
        try
        {
            var path = Path.Combine(dir, "panel.png");
            File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 64, 0, 0, 0, 64]);
            // The borders are 10 at the sides and 20 at top and bottom, in pixels of a 64 × 64
            // sprite.
            img.Sprite = Sprite.FromFile("panel", path, 64, 64, new Vector4(10, 20, 10, 20));
            img.Type = ImageType.Sliced;
            ui.Draw.Build();
            var cmds = ui.Draw.Commands;
            Assert.Equal(9, cmds.Length);
            // The first piece is a corner that stays 10 × 20 although the image is stretched to
            // 300 × 200; the ninth ends at the opposite corner.
            Assert.Equal(new Vector2(-150, -100), cmds[0].P0);
            Assert.Equal(new Vector2(-140, -80), cmds[0].P2);
            // V runs against Y, so the inner edge of this corner is at 1 − 20/64 = 0.6875.
            Assert.Equal(20f / 64f, 1 - cmds[0].Uv2.Y, 4);
            Assert.Equal(new Vector2(150, 100), cmds[8].P2);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_canvas_drawing_into_a_render_texture_gets_its_own_batches_and_no_input()
    {
        using var ui = new UiWorld();
        var target = new RenderTexture(256, 256);
        // The high sorting order would put this canvas on top for hits, so finding "View" at the
        // centre shows that it takes no input.
        var offscreen = Canvas.CreateRoot("Offscreen", sortingOrder: 100);
        offscreen.TargetTexture = target;
        UiWorld.Box(offscreen.Transform, "Painted", Vector2.Zero).RectTransform.StretchToParent();
        var view = UiWorld.Rect(ui.Root, "View", new Vector2(200, 200)).GameObject.AddComponent<RawImage>();
        view.Texture = target;
        ui.Host.Step();
        Assert.Equal("View", ui.HitName(Vector2.Zero));
        var batches = ui.Draw.Batches.ToArray();
        // The canvas takes its size from the texture and has its origin in the middle, which puts
        // the stretched box's first corner at (−128, −128).
        Assert.Equal(new Vector2(256, 256), offscreen.RectTransform.Rect.Size);
        var painted = ui.Draw.Commands[batches.Single(b => b.Target == target).Start];
        Assert.Equal(new Vector2(-128, -128), painted.P0);
        // The texture must also be drawn to the screen, by a batch without a target.
        Assert.Contains(batches, b => b.Target is null && ui.Draw.Commands[b.Start].Texture == target);
    }

    /// <summary>
    /// Twice the signed area of the triangle spanned by a and b; the sign depends on the winding,
    /// so callers take the absolute value and halve it.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private sealed class QuadSource : IDrawListSource
    {
        public string Layer = "Default";
        public int Order;
        public Color Tag;

        /// <summary>
        /// The batch is opened before the quad is added, so the batch's first command carries Tag
        /// and the ordering test can recognise the source by colour.
        /// </summary>
        public void Submit(DrawList list)
        {
            list.BeginBatch(Layer, Order);
            list.Add(DrawCommand.Quad(null, new Rect(0, 0, 10, 10), Matrix3x2.Identity, Tag));
        }
    }
}
