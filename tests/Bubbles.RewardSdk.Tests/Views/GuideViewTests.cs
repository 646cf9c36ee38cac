/*
 * Places a real button on a canvas and lets OvGuideView guide the player to it. While the guide is
 * up, the button is raised above the guide's backdrop by a sorting canvas, and the finger is
 * raised above the button. Tests tap at canvas positions through the event system, step a frame so
 * that the guide can finish, and check both the press count and that the button got its former
 * state back. The constructor builds the button, and Guide then opens the guide on it.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Views;

/// <summary>The finger guide over a game button, driven by taps through the event system.</summary>
public sealed class GuideViewTests : IDisposable
{
    /// <summary>
    /// With a size of 300 by 110 the button spans x -30 to 270 and y -475 to -365, so a tap at
    /// (-200, 300) is well outside it.
    /// </summary>
    private static readonly Vector2 ButtonAt = new(120, -420);

    private readonly ViewsWorld w = new(shippedConfig: true);
    private readonly Button button;
    /// <summary>
    /// Raised by the listener added in the constructor. That is the button's one listener, so a
    /// count of 1 afterwards means the guide left none behind.
    /// </summary>
    private int presses;

    public GuideViewTests()
    {
        w.Sdk.Host.FrameSeconds = 0.05f;
        var canvas = Canvas.CreateRoot("UICanvas");
        var go = GameObject.Create<RectTransform>("PlayBtn", canvas.Transform);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(300, 110);
        rt.AnchoredPosition = ButtonAt;
        var image = go.AddComponent<Image>();
        button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() => presses++);
    }

    public void Dispose() => w.Dispose();

    private static EventSystem Events => EventSystem.Current;

    /// <summary>
    /// Opens the guide on the button and runs one frame before the test looks at it.
    /// </summary>
    private OvGuideView Guide()
    {
        var guide = OvGuideView.ShowView()!;
        guide.ShowButton(button);
        w.Sdk.Host.Step();
        return guide;
    }

    [Fact]
    public void The_finger_points_at_the_button_which_sits_between_the_backdrop_and_the_finger()
    {
        var guide = Guide();
        var order = guide.GetComponent<Canvas>()!.SortingOrder;
        var lifted = button.GetComponent<Canvas>()!;
        var handCanvas = guide.hand!.GetComponent<Canvas>()!;
        // The target is a world position; it is brought into the guide canvas's own space to
        // compare it with the button's anchored position.
        var onGuideCanvas = guide.Transform.InverseTransformPoint(guide.target!.Position);

        // The layers are backdrop 125, button 126 and finger 127; without the gap the backdrop
        // could cover the button or the button the finger.
        Assert.Equal(125, order);
        Assert.Equal((true, order + 1), (lifted.OverrideSorting, lifted.SortingOrder));
        Assert.NotNull(button.GetComponent<GraphicRaycaster>());
        Assert.Equal((true, order + 2), (handCanvas.OverrideSorting, handCanvas.SortingOrder));
        Assert.Equal(ButtonAt.X, onGuideCanvas.X, 1);
        Assert.Equal(ButtonAt.Y, onGuideCanvas.Y, 1);
    }

    [Fact]
    public void The_finger_pulses_between_its_size_and_three_quarters_of_it()
    {
        var guide = Guide();
        var hand = guide.hand!.Transform;

        // One shrink takes 0.8 s and the way back as long, so the samples fall on the smallest and
        // the full size.
        w.Sdk.Host.RunSeconds(0.8);
        var small = hand.LocalScale.X;
        w.Sdk.Host.RunSeconds(0.8);
        var back = hand.LocalScale.X;

        Assert.Equal(0.75f, small, 1);
        Assert.Equal(1f, back, 1);
    }

    [Fact]
    public void The_first_tap_does_the_buttons_action_ends_the_guide_and_gives_the_button_back()
    {
        var guide = Guide();
        var guideObject = guide.GameObject;

        Events.Tap(new Vector2(-200, 300)); // the backdrop takes taps elsewhere
        var missed = presses;
        Events.Tap(ButtonAt);
        // The guide closes within this frame. The next tap then reaches the plain button, which
        // makes two presses and shows that it works without the guide.
        w.Sdk.Host.Step();
        Events.Tap(ButtonAt);

        Assert.Equal(0, missed);
        Assert.Equal(2, presses);
        Assert.False(guideObject.IsAlive);
        Assert.Null(w.Views.GetView(SceneCommonType.GuideView));
        Assert.Null(button.GetComponent<Canvas>());
        Assert.Null(button.GetComponent<GraphicRaycaster>());
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_locked_guide_stays_open_but_the_button_still_acts_and_is_given_back()
    {
        var guide = Guide();
        // The lock only keeps the guide object alive; the button still acts and still loses its
        // added canvas.
        guide.isLockView = true;

        Events.Tap(ButtonAt);
        w.Sdk.Host.Step();

        Assert.Equal(1, presses);
        Assert.True(guide.IsAlive);
        Assert.Null(button.GetComponent<Canvas>());
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_button_with_its_own_canvas_keeps_it_with_its_earlier_sorting()
    {
        var own = button.GameObject.AddComponent<Canvas>();
        // A sorting order unlike the guide's 126 shows whether the old value comes back.
        own.SortingOrder = 7;
        Guide();

        Events.Tap(ButtonAt);
        w.Sdk.Host.Step();

        // The guide borrows an existing canvas, so it must restore the sorting instead of removing
        // the component.
        Assert.Same(own, button.GetComponent<Canvas>());
        Assert.Equal((false, 7), (own.OverrideSorting, own.SortingOrder));
        Assert.Equal(1, presses);
    }
}
