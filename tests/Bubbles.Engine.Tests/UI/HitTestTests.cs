/*
 * Checks which element a point hits and, in one test, that drawing follows the same order. Each
 * test builds its own tree in a UiWorld that is disposed at the end, then compares the name
 * HitName gives, or null when nothing catches the point. Points are canvas units counted from the
 * centre, so a box without an offset reaches half its size to each side.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class HitTestTests
{
    [Fact]
    public void The_later_sibling_is_on_top_and_non_targets_let_touches_through()
    {
        using var ui = new UiWorld();
        UiWorld.Box(ui.Root, "Back", new Vector2(200, 200));
        UiWorld.Box(ui.Root, "Front", new Vector2(100, 100), new Vector2(50, 0));
        // The label is the last sibling and covers x 25 to 75, so as a target it would win at (50,
        // 0). Front, covering 0 to 100, wins instead.
        var label = UiWorld.Box(ui.Root, "Label", new Vector2(50, 50), new Vector2(50, 0));
        label.RaycastTarget = false;
        Assert.Equal("Front", ui.HitName(new Vector2(50, 0)));
        Assert.Equal("Back", ui.HitName(new Vector2(-50, 0)));
        Assert.Null(ui.HitName(new Vector2(150, 0)));
        ui.Root.Find("Front")!.SetAsFirstSibling();
        Assert.Equal("Back", ui.HitName(new Vector2(50, 0)));
    }

    [Fact]
    public void A_rect_mask_clips_input_and_a_rotated_element_is_hit_inside_its_turned_rectangle()
    {
        using var ui = new UiWorld();
        var view = UiWorld.Rect(ui.Root, "View", new Vector2(100, 100));
        view.GameObject.AddComponent<RectMask>();
        UiWorld.Box(view, "Row", new Vector2(300, 40));
        // The row reaches from -150 to 150 but the mask leaves only -50 to 50, so x = 120 is on
        // the row and still misses.
        Assert.Equal("Row", ui.HitName(new Vector2(40, 0)));
        Assert.Null(ui.HitName(new Vector2(120, 0)));

        var bar = UiWorld.Box(ui.Root, "Bar", new Vector2(200, 20), new Vector2(0, 400));
        // After the turn the bar covers x -10 to 10 and y 300 to 500. The point (80, 400) would be
        // inside only without it.
        bar.Transform.LocalRotation = 90;
        Assert.Equal("Bar", ui.HitName(new Vector2(0, 480)));
        Assert.Null(ui.HitName(new Vector2(80, 400)));
    }

    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(1f, false, true)]
    [InlineData(1f, true, false)]
    public void A_transparent_or_switched_off_group_catches_no_input(float alpha, bool interactable, bool blocks)
    {
        using var ui = new UiWorld();
        UiWorld.Box(ui.Root, "Behind", new Vector2(300, 300));
        var popup = UiWorld.Box(ui.Root, "Popup", new Vector2(200, 200));
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        UiWorld.Box(popup.Transform, "PopupButton", new Vector2(50, 50));
        Assert.Equal("PopupButton", ui.HitName(Vector2.Zero));
        // A case switches off one of the three settings, and that one alone must make both the
        // popup and its button let the point through.
        group.Alpha = alpha;
        group.Interactable = interactable;
        group.BlocksRaycasts = blocks;
        Assert.Equal("Behind", ui.HitName(Vector2.Zero));
    }

    [Fact]
    public void A_nested_override_canvas_lifts_one_widget_above_a_modal_layer_for_input_and_drawing()
    {
        using var ui = new UiWorld();
        var hud = UiWorld.Box(ui.Root, "Hud", new Vector2(750, 1334));
        var target = UiWorld.Box(hud.Transform, "Target", new Vector2(100, 100));
        var guide = Canvas.CreateRoot("GuideCanvas", sortingOrder: 5);
        var mask = UiWorld.Box(guide.Transform, "Mask", new Vector2(750, 1334), color: new Color(0, 0, 0, 0.7f));
        Assert.Equal("Mask", ui.HitName(Vector2.Zero));

        var lift = target.GameObject.AddComponent<Canvas>();
        lift.OverrideSorting = true;
        lift.SortingOrder = 6;
        Assert.Equal("Target", ui.HitName(Vector2.Zero));
        Assert.Equal("Mask", ui.HitName(new Vector2(200, 0)));

        ui.Host.Step();
        var order = new List<float>();
        foreach (var b in ui.Draw.Batches) order.Add(b.Order);
        // The root canvas draws at 0, the guide at 5 and the lifted target at 6. A batch's Start
        // is the index of its first draw command.
        Assert.Equal([0f, 5f, 6f], order);
        var lifted = ui.Draw.Commands[ui.Draw.Batches[2].Start];
        Assert.Equal(100, lifted.P2.X - lifted.P0.X, 3);
        Assert.Equal(mask.Color, ui.Draw.Commands[ui.Draw.Batches[1].Start].C0);
    }

    [Fact]
    public void Hit_filters_pass_touches_through_outside_their_area()
    {
        using var ui = new UiWorld();
        UiWorld.Box(ui.Root, "Board", new Vector2(750, 1334));
        var mask = UiWorld.Box(ui.Root, "Mask", new Vector2(750, 1334));
        mask.GameObject.AddComponent<HoleFilter>().Hole = new Vector2(100, 100);
        var round = UiWorld.Box(ui.Root, "Round", new Vector2(100, 100), new Vector2(0, 400));
        // The filter gets the point relative to the element: (0, 420) arrives as (0, 20) and
        // passes, while (45, 445) arrives as (45, 45), whose squared length 4050 exceeds 2500, so
        // the corner falls through to the mask.
        round.HitFilter = p => p.LengthSquared() <= 50 * 50;

        Assert.Equal("Mask", ui.HitName(new Vector2(300, 0)));
        Assert.Equal("Board", ui.HitName(new Vector2(100, 100)));
        Assert.Equal("Round", ui.HitName(new Vector2(0, 420)));
        Assert.Equal("Mask", ui.HitName(new Vector2(45, 445)));
    }

    private sealed class HoleFilter : Component, IRaycastFilter
    {
        public Vector2 Hole;

        public bool IsRaycastLocationValid(Vector2 screenPoint)
        {
            // The point comes in screen pixels but Hole is in canvas units, so it is converted
            // before measuring. Returning false within 20 units of Hole passes the hit on to what
            // lies below.
            var canvas = UISystem.Of(World).Screen.ScreenToReference(screenPoint);
            return Vector2.Distance(canvas, Hole) > 20;
        }
    }
}
