/*
 * Checks that cloning a UI row gives a copy whose listeners, text and toggle group are separate
 * from the template's. The template is fully wired and its first toggle switched on before it is
 * cloned, then taps go to each row and both are inspected. The rows sit at Y 300 and −300, so a
 * tap position or a glyph's Y tells which one is meant.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class CloneTests
{
    [Fact]
    public void A_cloned_row_has_its_own_click_list_text_and_toggle_group()
    {
        using var ui = new UiWorld();
        var template = UiWorld.Box(ui.Root, "Row", new Vector2(300, 100), new Vector2(0, 300));
        var button = template.GameObject.AddComponent<Button>();
        var label = UiWorld.Rect(template.Transform, "Label", new Vector2(200, 50)).GameObject.AddComponent<Bubbles.Engine.UI.Text>();
        label.Value = "template";
        var group = template.GameObject.AddComponent<ToggleGroup>();
        var a = UiWorld.Box(template.Transform, "A", new Vector2(40, 40), new Vector2(-100, 0)).GameObject.AddComponent<Toggle>();
        var b = UiWorld.Box(template.Transform, "B", new Vector2(40, 40), new Vector2(100, 0)).GameObject.AddComponent<Toggle>();
        a.Group = group; b.Group = group;
        a.IsOn = true;
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("template"));

        var copy = GameObject.Instantiate(template.GameObject, ui.Root);
        var copyRect = (RectTransform)copy.Transform;
        copyRect.AnchoredPosition = new Vector2(0, -300);
        copy.GetComponent<Button>()!.OnClick.AddListener(() => log.Add("copy"));
        copy.Transform.Find("Label")!.GetComponent<Bubbles.Engine.UI.Text>()!.Value = "copy";
        // At Y 340 the tap is inside the row (250 to 350) but above the label and toggles, so the
        // button gets it; −260 is the same spot in the copy.
        ui.Events.Tap(new Vector2(0, 340));
        ui.Events.Tap(new Vector2(0, -260));
        // A listener carried over by the clone would have logged "template" twice.
        Assert.Equal(["template", "copy"], log);
        Assert.Equal("template", label.Value);
        Assert.Equal(new Vector2(300, 100), copyRect.Rect.Size);

        var copyB = copy.Transform.Find("B")!.GetComponent<Toggle>()!;
        ui.Events.Tap(new Vector2(100, -300));
        // Turning on the copy's B turns off the copy's A only. If the cloned toggles still pointed
        // to the template's group, the template's a would have gone off.
        Assert.True(copyB.IsOn);
        Assert.False(copy.Transform.Find("A")!.GetComponent<Toggle>()!.IsOn);
        Assert.True(a.IsOn);
        Assert.False(b.IsOn);
        ui.Host.Step();
        Assert.Contains(ui.Draw.Commands.ToArray(), c => c.Kind == Bubbles.Engine.Rendering.DrawCommandKind.Glyph && c.P0.Y < 0);
    }
}
