using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class ClickOnlyTests
{
    private sealed class ClickOnly : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    [Fact]
    public void An_object_that_handles_only_clicks_gets_each_tap_once_and_only_its_own()
    {
        using var ui = new UiWorld();
        var left = UiWorld.Box(ui.Root, "Left", new Vector2(100, 100), new Vector2(-100, 0)).GameObject.AddComponent<ClickOnly>();
        // A picture inside the bubble takes the hit; the click goes up to the bubble.
        var right = UiWorld.Box(ui.Root, "Right", new Vector2(100, 100), new Vector2(100, 0)).GameObject.AddComponent<ClickOnly>();
        UiWorld.Box(right.Transform, "Picture", new Vector2(80, 80));

        ui.Events.Tap(new Vector2(-100, 0));
        ui.Events.Tap(new Vector2(100, 0));
        ui.Events.Tap(new Vector2(100, 0));
        ui.Events.Tap(new Vector2(0, 300));
        Assert.Equal(1, left.Clicks);
        Assert.Equal(2, right.Clicks);

        // Pressed on one and released on the other: neither was clicked.
        ui.Events.Drag(new Vector2(-100, 0), new Vector2(100, 0));
        Assert.Equal(1, left.Clicks);
        Assert.Equal(2, right.Clicks);
    }
}
