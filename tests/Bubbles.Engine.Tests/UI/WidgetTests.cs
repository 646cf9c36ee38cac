/*
 * Drives the drop-down, toggle, event trigger and safe area through a UiWorld the way a user or
 * the window would. Elements sit at known canvas positions, so the tests can tap or drag at
 * computed points and then read the widget's state. Listeners append to a list, and comparing the
 * whole list checks the order of notifications as well as the absence of extra ones.
 */
using System.Numerics;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class WidgetTests
{
    [Fact]
    public void A_drop_down_opens_above_everything_chooses_an_entry_and_closes_on_the_blocker()
    {
        using var ui = new UiWorld();
        var box = UiWorld.Box(ui.Root, "Languages", new Vector2(300, 60), new Vector2(0, 200));
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        var caption = UiWorld.Rect(box.Transform, "Label", new Vector2(280, 50)).GameObject.AddComponent<Bubbles.Engine.UI.Text>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["EN", "ID", "BR", "TH"]);
        var chosen = new List<int>();
        // Added after the options, so the list records just the changes made from here on.
        dropdown.OnValueChanged.AddListener(chosen.Add);
        // A popup canvas above the main one must not hide the list.
        var popup = Canvas.CreateRoot("Popup", sortingOrder: 50);
        UiWorld.Box(popup.Transform, "Dim", new Vector2(10, 10), new Vector2(0, -500));
        // The first option is selected by default and its text is already copied to the caption.
        Assert.Equal("EN", caption.Value);

        // The control's centre. It is 60 high, so its bottom edge is at 200 - 30 = 170.
        ui.Events.Tap(new Vector2(0, 200));
        Assert.True(dropdown.IsExpanded);
        // Entries are 64 units high, starting under the control's bottom edge at y = 170.
        Assert.Equal("Item 2", ui.HitName(new Vector2(0, 170 - 64 * 2.5f)));
        // 170 - 160 = 10. Item 0 covers 170 to 106, item 1 covers 106 to 42 and item 2 covers 42
        // to -22, so this is the middle of the third entry.
        ui.Events.Tap(new Vector2(0, 170 - 64 * 2.5f));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("BR", caption.Value);

        ui.Host.Step();
        ui.Events.Tap(new Vector2(0, 200));
        // The tap before reopens the list; this one lands far outside it and must close it without
        // choosing anything.
        ui.Events.Tap(new Vector2(300, -600));
        Assert.False(dropdown.IsExpanded);
        // Changes the value and the caption but calls no listener, so the recorded choices below
        // still hold just the earlier 2.
        dropdown.SetValueWithoutNotify(3);
        Assert.Equal("TH", caption.Value);
        Assert.Equal([2], chosen);
    }

    /// <summary>
    /// One case near each side of the canvas. A control 140 wide at x = 300 reaches from 230 to
    /// 370, so a wider list must be shifted to stay within 375.
    /// </summary>
    [Theory]
    [InlineData(-300f)]
    [InlineData(300f)]
    public void A_narrow_drop_down_opens_a_list_wide_enough_for_every_option_inside_the_canvas(float x)
    {
        using var ui = new UiWorld();
        var box = UiWorld.Box(ui.Root, "Languages", new Vector2(140, 76), new Vector2(x, 400));
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        string[] names = ["English", "Bahasa Indonesia", "Português (Brasil)", "Bahasa Melayu", "Tiếng Việt"];
        // The caption gets the first two letters and the list the full name, so a list sized from
        // the captions or from the control would cut its entries.
        foreach (var name in names) dropdown.Options.Add(new DropdownOption(name[..2]) { ListText = name });
        ui.Events.Tap(new Vector2(x, 400));
        Assert.True(dropdown.IsExpanded);
        // The frame lets layout settle before widths are read.
        ui.Host.Step();

        var texts = ui.Root.FindDeep("Dropdown List")!.GameObject.GetComponentsInChildren<Bubbles.Engine.UI.Text>();
        // The list shows ListText rather than the caption text, in the order in which the options
        // were added.
        Assert.Equal(names, texts.Select(t => t.Value));
        foreach (var text in texts)
            Assert.True(text.PreferredWidth <= text.RectTransform.Rect.Width, $"\"{text.Value}\" is cut: {text.PreferredWidth} > {text.RectTransform.Rect.Width}");
        // The panel's pivot is its left edge.
        var panel = (RectTransform)ui.Root.FindDeep("Panel")!;
        // With the pivot on the left, X is the left edge and X plus the width is the right one.
        // The range therefore keeps both edges inside -375 to 375.
        Assert.InRange(panel.AnchoredPosition.X, -375f, 375f - panel.SizeDelta.X);
    }

    [Fact]
    public void Toggles_in_a_group_switch_each_other_off_and_a_non_interactable_group_blocks_them()
    {
        using var ui = new UiWorld();
        var group = ui.Root.GameObject.AddComponent<ToggleGroup>();
        var a = UiWorld.Box(ui.Root, "A", new Vector2(50, 50), new Vector2(-100, 0)).GameObject.AddComponent<Toggle>();
        var b = UiWorld.Box(ui.Root, "B", new Vector2(50, 50), new Vector2(100, 0)).GameObject.AddComponent<Toggle>();
        var check = UiWorld.Box(b.Transform, "Check", new Vector2(20, 20));
        // The check mark lies over the middle of B, so without this it would be the object hit by
        // a tap at (100, 0).
        check.RaycastTarget = false;
        b.Graphic = check;
        a.Group = group;
        b.Group = group;
        // Set before the listeners are added, so this first switch is not recorded.
        a.IsOn = true;
        // B is off, and its graphic is shown or hidden with its state.
        Assert.False(check.Enabled);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a" + v));
        b.OnValueChanged.AddListener(v => changes.Add("b" + v));

        ui.Events.Tap(new Vector2(100, 0));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Assert.True(check.Enabled);
        // Tapping the toggle that is already on must not leave the group with none on; the
        // recorded changes show that it raises no event either.
        ui.Events.Tap(new Vector2(100, 0));
        Assert.True(b.IsOn);

        // Blocks B's own input, yet the group can still switch B off when A is tapped, which
        // accounts for the later bFalse.
        b.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Events.Tap(new Vector2(100, 0));
        Assert.True(b.IsOn);
        ui.Events.Tap(new Vector2(-100, 0));
        Assert.True(a.IsOn);
        // The one switched off hears first, then the one switched on.
        Assert.Equal(["aFalse", "bTrue", "bFalse", "aTrue"], changes);
        Assert.False(b.IsInteractable());
    }

    [Fact]
    public void An_event_trigger_runs_its_entries_for_each_kind()
    {
        using var ui = new UiWorld();
        var trigger = UiWorld.Box(ui.Root, "Cell", new Vector2(100, 100)).GameObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerDown, _ => log.Add("down")));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerClick, _ => log.Add("click")));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.BeginDrag, _ => log.Add("begin")));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.EndDrag, _ => log.Add("end")));
        trigger.Triggers.Add(new EventTriggerEntry(EventTriggerType.Select, _ => log.Add("select")));
        ui.Events.Tap(Vector2.Zero);
        // The cell reaches 50 units from its centre, so a drag of 40 ends inside it and still
        // counts as a click.
        ui.Events.Drag(Vector2.Zero, new Vector2(40, 0), steps: 4);
        // A drag that ends on the element it began on still clicks it, after the drag's own events.
        Assert.Equal(["down", "click", "down", "begin", "click", "end"], log);
        // Selection is set directly because the log above shows that neither the tap nor the drag
        // ran the Select entry.
        ui.Events.SetSelectedGameObject(trigger.GameObject);
        Assert.Equal("select", log[^1]);

        // A copy has its own entries.
        var copy = Bubbles.Engine.Core.GameObject.Instantiate(trigger.GameObject, ui.Root).GetComponent<EventTrigger>()!;
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(0, 300);
        // The tap on the copy logs just "copy", so the copy did not bring along the down and click
        // entries. The tap on the original logs no "copy", so the two lists are separate.
        copy.Triggers.Add(new EventTriggerEntry(EventTriggerType.PointerClick, _ => log.Add("copy")));
        log.Clear();
        ui.Events.Tap(new Vector2(0, 300));
        ui.Events.Tap(Vector2.Zero);
        Assert.Equal(["copy", "down", "click"], log);
    }

    [Fact]
    public void The_safe_area_is_the_whole_window_on_the_desktop_and_shrinks_by_reported_insets()
    {
        using var ui = new UiWorld();
        ui.Ui.Screen.Resize(540, 960);
        Assert.Equal(new Bubbles.Engine.Rendering.Rect(0, 0, 540, 960), Screen.SafeArea);
        Assert.Equal(0, SafeAreaService.Of(ui.World).UnsafeHeight);
        // 960 - 40 = 920. The origin stays at 0 because y is measured from the bottom, so a top
        // inset takes away height alone.
        SafeAreaService.Of(ui.World).TopInset = 40;
        Assert.Equal(new Bubbles.Engine.Rendering.Rect(0, 0, 540, 920), Screen.SafeArea);
    }
}
