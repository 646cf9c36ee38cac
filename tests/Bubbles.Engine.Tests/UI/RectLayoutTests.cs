/*
 * Checks where elements end up: first from anchors, pivots and offsets, then through layout groups
 * and fitters. Expected numbers are written as sums of parent edge, padding, sizes and spacing,
 * with y growing upwards and local positions counted from the parent's centre. Anchor changes show
 * as soon as a property is read, whereas groups place their children when the host steps a frame
 * or a rebuild is forced. A test of a group must therefore do one of the two before it compares
 * positions.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class RectLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1200, 900)]
    [InlineData(500, 1400)]
    public void An_element_anchored_top_right_lands_on_the_same_canvas_spot_at_any_window_size(int width, int height)
    {
        // Letterboxed: the canvas keeps its aspect, centred in the window.
        var scale = MathF.Min(width / 750f, height / 1334f);
        // The canvas is 750 by 1334, so its top-right corner is (375, 667) from the centre, and 20
        // units in from it is (355, 647). For a 540 by 960 window the scale is 960 / 1334, about
        // 0.7196, which gives roughly (525.5, 945.6) pixels.
        var expectX = width / 2f + 355 * scale;
        var expectY = height / 2f + 647 * scale;
        using var ui = new UiWorld();
        ui.Ui.Screen.Resize(width, height);
        var badge = UiWorld.Rect(ui.Root, "Badge", new Vector2(40, 40));
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        // With the pivot in the same corner as the anchors, the anchored position is the distance
        // between the two corners: 375 - 10 = 365 and 667 - 10 = 657. That corner has index 2 in
        // the array.
        badge.Pivot = Vector2.One;
        badge.AnchoredPosition = new Vector2(-10, -10);
        var corners = new Vector3[4];
        badge.GetWorldCorners(corners);
        Assert.Equal(new Vector3(365, 657, 0), corners[2]);
        // The badge's centre, 20 canvas units in from the top-right corner of the canvas.
        var screen = RectTransformUtility.WorldToScreenPoint(badge, new Vector3(355, 647, 0));
        Assert.Equal(expectX, screen.X, 1);
        Assert.Equal(expectY, screen.Y, 1);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(badge, screen));
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_keep_their_anchored_position_and_offsets()
    {
        using var ui = new UiWorld();
        var panel = UiWorld.Rect(ui.Root, "Panel", new Vector2(400, 300));
        var fill = UiWorld.Rect(panel, "Fill", Vector2.Zero);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        // With stretched anchors the offsets are the distances of the element's corners from the
        // parent's, so the width is 400 - 10 - 30 = 360 and the height 300 - 20 - 40 = 240.
        fill.OffsetMin = new Vector2(10, 20);
        fill.OffsetMax = new Vector2(-30, -40);
        var corner = UiWorld.Rect(panel, "Corner", new Vector2(50, 50), new Vector2(5, 5));
        corner.AnchorMin = corner.AnchorMax = Vector2.Zero;
        corner.Pivot = Vector2.Zero;

        Assert.Equal(new Vector2(360, 240), fill.Rect.Size);
        Assert.Equal(new Vector3(-200 + 5, -150 + 5, 0), corner.Position);

        // Only the parent changes. Fill grows by the same 200 in both directions, and Corner keeps
        // its 5 units from the bottom-left corner, which is now at (-300, -250).
        panel.SizeDelta = new Vector2(600, 500);
        Assert.Equal(new Vector2(560, 440), fill.Rect.Size);
        Assert.Equal(new Vector2(10, 20), fill.OffsetMin);
        Assert.Equal(new Vector2(5, 5), corner.AnchoredPosition);
        Assert.Equal(new Vector3(-300 + 5, -250 + 5, 0), corner.Position);
    }

    [Fact]
    public void Moving_the_local_position_by_a_tween_updates_the_anchored_position()
    {
        using var ui = new UiWorld();
        var panel = UiWorld.Rect(ui.Root, "Panel", new Vector2(200, 200));
        var item = UiWorld.Rect(panel, "Item", new Vector2(20, 20));
        item.AnchorMin = item.AnchorMax = new Vector2(0, 1);
        item.AnchoredPosition = new Vector2(10, -10);
        // The anchor is the panel's top-left corner at (-100, 100), and adding (10, -10) gives
        // this position.
        Assert.Equal(new Vector3(-90, 90, 0), item.LocalPosition);
        item.Transform.LocalMoveTo(new Vector3(-50, 50, 0), 0.1f);
        ui.Host.RunSeconds(0.2);
        Assert.Equal(new Vector2(50, -50), item.AnchoredPosition);
        // The tween's result must survive as the anchored (50, -50): the corner moves to (-200,
        // 200), so the local position becomes (-150, 150).
        panel.SizeDelta = new Vector2(400, 400);
        Assert.Equal(new Vector3(-150, 150, 0), item.LocalPosition);
    }

    [Fact]
    public void Screen_points_convert_to_local_points_of_rotated_and_scaled_elements()
    {
        using var ui = new UiWorld();
        var parent = UiWorld.Rect(ui.Root, "Parent", new Vector2(100, 100), new Vector2(100, 0));
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        // The point is (0, 40) from the parent's centre. Undoing the 90 degree turn gives (40, 0),
        // and undoing the scale of 2 gives (20, 0).
        var screen = ui.Ui.Screen.ReferenceToScreen(new Vector2(100, 40));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, out var local));
        Assert.Equal(20, local.X, 3);
        Assert.Equal(0, local.Y, 3);
    }

    [Fact]
    public void A_reward_canvas_with_world_scale_001_puts_world_unit_1_at_100_canvas_units()
    {
        using var ui = new UiWorld();
        var sdk = Canvas.CreateRoot("SDKCanvas", worldScale: 0.01f, sortingOrder: 10);
        var coin = UiWorld.Box(sdk.Transform, "Coin", new Vector2(40, 40));
        // One world unit divided by the scale of 0.01 is 100 canvas units. The 40 unit coin then
        // covers y 80 to 120, so 110 hits and 130 misses.
        coin.Transform.Position = new Vector3(0, 1, 0);
        Assert.Equal(new Vector2(0, 100), coin.RectTransform.AnchoredPosition);
        Assert.Equal("Coin", ui.HitName(new Vector2(10, 110)));
        Assert.Null(ui.HitName(new Vector2(10, 130)));
    }

    [Fact]
    public void A_vertical_group_places_children_with_padding_spacing_and_alignment()
    {
        using var ui = new UiWorld();
        var list = UiWorld.Rect(ui.Root, "List", new Vector2(300, 400));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 20, 0);
        group.Spacing = 5;
        group.ChildAlignment = TextAnchor.UpperCenter;
        var a = UiWorld.Rect(list, "A", new Vector2(100, 50));
        var b = UiWorld.Rect(list, "B", new Vector2(200, 30));
        // An inactive child and one that ignores layout take no room and add no spacing, so only A
        // and B count in the sums below, and C stays where it was.
        var hidden = UiWorld.Rect(list, "Hidden", new Vector2(200, 30));
        hidden.GameObject.SetActive(false);
        var c = UiWorld.Rect(list, "C", new Vector2(50, 50));
        c.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        ui.Host.Step();

        // Top of the list is y = 200; children are centred across the 280 inner width.
        Assert.Equal(new Vector3(0, 200 - 20 - 25, 0), a.LocalPosition);
        Assert.Equal(new Vector3(0, 200 - 20 - 50 - 5 - 15, 0), b.LocalPosition);
        // Across, the widest child counts, plus the side padding; down, the heights add up with
        // the top padding and one gap.
        Assert.Equal(10 + 200 + 10, group.PreferredWidth, 3);
        Assert.Equal(20 + 50 + 5 + 30, group.PreferredHeight, 3);
        Assert.Equal(Vector3.Zero, c.LocalPosition);
    }

    [Fact]
    public void A_settled_group_lays_out_again_when_a_child_hides_a_text_grows_or_a_setting_changes()
    {
        using var ui = new UiWorld();
        var list = UiWorld.Rect(ui.Root, "List", new Vector2(300, 400));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        var first = UiWorld.Rect(list, "First", new Vector2(300, 50));
        var label = UiWorld.Rect(list, "Label", new Vector2(300, 10)).GameObject.AddComponent<Bubbles.Engine.UI.Text>();
        label.FontSize = 30;
        label.Value = "one line";
        var last = UiWorld.Rect(list, "Last", new Vector2(300, 50));
        // The layout has to settle first, so that the later steps show each change starting a new
        // layout by itself, within one frame.
        ui.Host.RunFrames(3);
        var oneLine = label.RectTransform.Rect.Height;
        var lastTop = last.LocalPosition.Y + 25;
        Assert.Equal(200 - 50 - oneLine, lastTop, 2);

        label.Value = "a much longer text that wraps onto a second line here";
        ui.Host.Step();
        Assert.True(label.RectTransform.Rect.Height > oneLine * 1.5f);
        Assert.Equal(200 - 50 - label.RectTransform.Rect.Height, last.LocalPosition.Y + 25, 2);

        // Hiding the first child takes its 50 units out of the column.
        first.GameObject.SetActive(false);
        ui.Host.Step();
        Assert.Equal(200 - label.RectTransform.Rect.Height, last.LocalPosition.Y + 25, 2);

        // Two children are visible, so the new spacing counts once.
        group.Spacing = 10;
        ui.Host.Step();
        Assert.Equal(200 - label.RectTransform.Rect.Height - 10, last.LocalPosition.Y + 25, 2);
    }

    [Fact]
    public void A_horizontal_group_with_child_control_fills_the_height_and_a_fitter_sizes_the_row()
    {
        using var ui = new UiWorld();
        var row = UiWorld.Rect(ui.Root, "Row", new Vector2(10, 80));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20;
        group.ChildControlHeight = true;
        // The icon asks for a height of 10 but is stretched to the row's 80 less the padding of 10
        // at top and bottom, which is 60.
        group.ChildForceExpandHeight = true;
        group.Padding = new RectOffset(5, 5, 10, 10);
        var fitter = row.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        var icon = UiWorld.Rect(row, "Icon", new Vector2(40, 10));
        var amount = UiWorld.Rect(row, "Amount", new Vector2(60, 10));
        ui.Host.Step();

        Assert.Equal(5 + 40 + 20 + 60 + 5, row.Rect.Width, 3);
        Assert.Equal(new Vector2(40, 60), icon.Rect.Size);
        // The fitted row is 130 wide, so its left edge is at -65. The children must be placed by
        // that width, not the starting width of 10.
        Assert.Equal(-65 + 5 + 20, icon.LocalPosition.X, 3);
        Assert.Equal(-65 + 5 + 40 + 20 + 30, amount.LocalPosition.X, 3);
        Assert.Equal(0, amount.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_a_forced_rebuild_applies_at_once()
    {
        using var ui = new UiWorld();
        // Three cells of 100 with two gaps of 15 fill the 330 exactly, so the fourth cell starts a
        // new row. Index 4 is the second cell of that row, at (0, 0).
        var grid = UiWorld.Rect(ui.Root, "Grid", new Vector2(330, 330));
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 100);
        g.Spacing = new Vector2(15, 15);
        var cells = Enumerable.Range(0, 5).Select(i => UiWorld.Rect(grid, "Item_" + i, new Vector2(10, 10))).ToList();
        // No frame is stepped in this test, so the positions can come only from this call.
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);

        Assert.Equal(new Vector3(-165 + 50, 165 - 50, 0), cells[0].LocalPosition);
        Assert.Equal(new Vector3(-165 + 50 + 230, 165 - 50, 0), cells[2].LocalPosition);
        Assert.Equal(new Vector3(-165 + 50 + 115, 165 - 50 - 115, 0), cells[4].LocalPosition);
        Assert.Equal(new Vector2(100, 100), cells[4].Rect.Size);
    }
}
