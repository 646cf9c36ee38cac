/*
 * Checks scrolling by drag, by wheel and by setting the normalized position, along with the spring
 * at the top and the cost of long lists. The List helper builds a 400 by 500 view whose content
 * grows with its rows. Content is tied to the top of the view, so its anchored Y is the distance
 * scrolled: 0 at the top, content height minus 500 at the end.
 */
using System.Diagnostics;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class ScrollRectTests
{
    private static (ScrollRect Scroll, RectTransform Content, List<Button> Rows) List(UiWorld ui, int rows, float rowHeight = 100)
    {
        var view = UiWorld.Box(ui.Root, "List", new Vector2(400, 500));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = UiWorld.Rect(view.Transform, "Content", new Vector2(0, 0));
        // Anchors and pivot on the top edge make the fitted content grow downwards only, so adding
        // rows leaves the scroll distance as it is.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var buttons = new List<Button>();
        for (var i = 0; i < rows; i++)
        {
            var row = UiWorld.Box(content, "Row" + i, new Vector2(100, rowHeight));
            buttons.Add(row.GameObject.AddComponent<Button>());
            var label = UiWorld.Rect(row.Transform, "Label", new Vector2(300, 60)).GameObject.AddComponent<Bubbles.Engine.UI.Text>();
            label.Value = "Row " + i;
        }
        // One frame lets the group and the fitter run, since callers read the content height
        // straight away.
        ui.Host.Step();
        return (scroll, content, buttons);
    }

    [Fact]
    public void Dragging_scrolls_without_clicking_the_row_and_the_end_of_drag_reaches_other_handlers()
    {
        using var ui = new UiWorld();
        var (scroll, content, rows) = List(ui, 20);
        var ends = scroll.GameObject.AddComponent<EndDragCounter>();
        var clicks = 0;
        rows[0].OnClick.AddListener(() => clicks++);
        Assert.Equal(2000, content.Rect.Height, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Starts on row 0 and goes up by 300. The content moves as far, and 300 of the 2000 - 500
        // = 1500 scrollable units brings the normalized position from 1 to 0.8.
        ui.Events.Drag(new Vector2(0, 200), new Vector2(0, 500), steps: 6);
        Assert.Equal(300, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, clicks);
        Assert.Equal(1, ends.Count);
        Assert.Equal(1 - 300f / 1500f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1500, content.AnchoredPosition.Y, 3);
        Assert.True(scroll.VerticalNormalizedPosition < 0.001f);
        // At the end of the list the last row lies here, so the listener of row 0 must stay quiet.
        ui.Events.Tap(new Vector2(0, -200));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_wheel_scrolls_by_its_sensitivity_and_stops_at_the_ends()
    {
        using var ui = new UiWorld();
        var (scroll, content, _) = List(ui, 10);
        var changes = new List<float>();
        scroll.OnValueChanged.AddListener(v => changes.Add(v.Y));
        // Two wheel units move the content by 120, so one is worth 60. The 50 units back would be
        // 3000, far past the top, and the content stops at 0.
        ui.Events.Scroll(Vector2.Zero, new Vector2(0, -2));
        Assert.Equal(120, content.AnchoredPosition.Y, 3);
        ui.Events.Scroll(Vector2.Zero, new Vector2(0, 50));
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        Assert.Equal(2, changes.Count);
        Assert.Equal(1f, changes[^1], 3);
    }

    [Fact]
    public void A_pull_past_the_top_springs_back()
    {
        using var ui = new UiWorld();
        var (_, content, _) = List(ui, 10);
        // The list is already at the top, so pulling down takes the content to a negative Y, from
        // which it must return once released.
        ui.Events.Drag(new Vector2(0, 0), new Vector2(0, -200), steps: 4);
        Assert.True(content.AnchoredPosition.Y < -10);
        ui.Host.RunSeconds(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_thousand_rows_build_their_frame_quickly()
    {
        using var ui = new UiWorld();
        List(ui, 1000, 60);
        // The first frames run before the clock starts, so that building the list is not part of
        // the measured average.
        ui.Host.RunFrames(3);
        var watch = Stopwatch.StartNew();
        ui.Host.RunFrames(20);
        // Generous for slow CI machines; the benchmark measures the real cost.
        Assert.True(watch.Elapsed.TotalMilliseconds / 20 < 15, $"{watch.Elapsed.TotalMilliseconds / 20} ms a frame");
        // About nine rows of 60 fit the 500 high view, so drawing all thousand would go far over
        // this limit.
        Assert.True(ui.Draw.Commands.Length < 200, $"{ui.Draw.Commands.Length} commands: rows outside the view should be culled");
    }

    private sealed class EndDragCounter : Component, IEndDragHandler
    {
        public int Count;

        public void OnEndDrag(PointerEventData eventData) => Count++;
    }
}
