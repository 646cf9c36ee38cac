/*
 * Checks how pointer input becomes down, up, click, enter and exit calls on components, and when a
 * press counts as a click. Most tests send canvas positions straight to the event system, which
 * delivers them at once. The last two feed raw screen pixels instead, which wait until the host
 * steps a frame. Recorder components write the calls they get to a log, so that the order of
 * delivery can be compared as well as the number of calls.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class PointerEventTests
{
    [Fact]
    public void A_click_list_can_be_replaced_and_restored()
    {
        using var ui = new UiWorld();
        var button = UiWorld.Box(ui.Root, "Play", new Vector2(200, 80)).GameObject.AddComponent<Button>();
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("play"));
        ui.Events.Tap(Vector2.Zero);

        // The saved object keeps its listener, so putting it back restores the first action
        // without adding it again. The fourth tap meets a button that is not interactable and
        // leaves no entry.
        var saved = button.OnClick;
        button.OnClick = new ButtonClickedEvent();
        button.OnClick.AddListener(() => log.Add("guide"));
        ui.Events.Tap(Vector2.Zero);

        button.OnClick = saved;
        ui.Events.Tap(Vector2.Zero);
        button.Interactable = false;
        ui.Events.Tap(Vector2.Zero);
        Assert.Equal(["play", "guide", "play"], log);
    }

    [Fact]
    public void Every_handler_on_the_element_fires_and_handlers_may_change_during_delivery()
    {
        using var ui = new UiWorld();
        var go = UiWorld.Box(ui.Root, "Cell", new Vector2(100, 100)).GameObject;
        var log = new List<string>();
        var first = go.AddComponent<Recorder>();
        first.Log = log; first.Tag = "a";
        var second = go.AddComponent<Recorder>();
        second.Log = log; second.Tag = "b";
        // The first removes the second and adds a third while the click is being delivered.
        first.OnClickAction = () =>
        {
            second.Enabled = false;
            var third = go.AddComponent<Recorder>();
            third.Log = log; third.Tag = "c";
        };
        ui.Events.Tap(Vector2.Zero);
        // b has no click entry because it was disabled before its turn, and c has none because it
        // was added while the click was under way. From the next tap on, c takes part in full.
        Assert.Equal(["a:down", "b:down", "a:up", "b:up", "a:click"], log);
        log.Clear();
        // Left in place, this action would add one more recorder at the next click.
        first.OnClickAction = null;
        ui.Events.Tap(Vector2.Zero);
        Assert.Equal(["a:down", "c:down", "a:up", "c:up", "a:click", "c:click"], log);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_above_and_a_drag_away_cancels_the_click()
    {
        using var ui = new UiWorld();
        var button = UiWorld.Box(ui.Root, "Button", new Vector2(200, 100)).GameObject.AddComponent<Button>();
        // The icon covers the tapped centre but has no click handler, so the click goes up to the
        // button.
        UiWorld.Box(button.Transform, "Icon", new Vector2(40, 40));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Events.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
        ui.Events.PointerDown(Vector2.Zero);
        // The button ends at x = 100, so a release at 300 is off it and makes no click.
        ui.Events.PointerUp(new Vector2(300, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_press_scaling_springs_back()
    {
        using var ui = new UiWorld();
        var img = UiWorld.Box(ui.Root, "Btn", new Vector2(100, 100));
        var rec = img.GameObject.AddComponent<Recorder>();
        rec.Log = [];
        var button = img.GameObject.AddComponent<Button>();
        button.PressScale = 0.8f;
        // Starting outside makes the move to the centre an enter. The move to (10, 0) stays inside
        // and must not log a second one.
        ui.Events.PointerMove(new Vector2(300, 300));
        ui.Events.PointerMove(Vector2.Zero);
        ui.Events.PointerMove(new Vector2(10, 0));
        ui.Events.PointerDown(Vector2.Zero);
        // Half a second of frames gives the scaling time to reach its end value.
        ui.Host.RunSeconds(0.5);
        Assert.Equal(0.8f, button.Transform.LocalScale.X, 3);
        ui.Events.PointerUp(Vector2.Zero);
        ui.Host.RunSeconds(0.5);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        ui.Events.PointerMove(new Vector2(300, 300));
        Assert.Equal(["enter", "down", "up", "click", "exit"], rec.Log);
    }

    [Fact]
    public void Backend_input_is_delivered_at_the_next_frame_in_screen_pixels()
    {
        using var ui = new UiWorld();
        // At this size a canvas unit is about 0.72 pixels, so taking pixels for canvas units would
        // miss the button.
        ui.Ui.Screen.Resize(540, 960);
        var button = UiWorld.Box(ui.Root, "Button", new Vector2(200, 100), new Vector2(0, 300)).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var screen = ui.Ui.Screen.ReferenceToScreen(new Vector2(0, 300));
        ui.Events.FeedPointer(screen, true);
        ui.Events.FeedPointer(screen, false);
        // Press and release are both still waiting here, and the single frame that follows must
        // deliver the two in order to make a click.
        Assert.Equal(0, clicks);
        ui.Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_appears_under_a_resting_mouse_takes_the_next_press()
    {
        using var ui = new UiWorld();
        ui.Ui.Screen.Resize(540, 960);
        var ok = UiWorld.Box(ui.Root, "Ok", new Vector2(200, 100), new Vector2(0, 300)).GameObject.AddComponent<Button>();
        var send = UiWorld.Box(ui.Root, "Send", new Vector2(200, 100), new Vector2(0, 300)).GameObject.AddComponent<Button>();
        send.GameObject.SetActive(false);
        var sent = 0;
        // Like a form's OK that swaps in its confirmation, whose Send stands at the same place.
        ok.OnClick.AddListener(() =>
        {
            ok.GameObject.SetActive(false);
            send.GameObject.SetActive(true);
        });
        send.OnClick.AddListener(() => sent++);
        var screen = ui.Ui.Screen.ReferenceToScreen(new Vector2(0, 300));
        // The first press and release click Ok, which swaps the buttons. The second pair comes at
        // the same pixel and must reach Send although no movement has told the system that
        // something new is there.
        foreach (var pressed in new[] { true, false, true, false })
        {
            // The mouse never moves: one sample a frame, as the window gives them.
            ui.Events.FeedPointer(screen, pressed);
            ui.Host.Step();
        }
        Assert.Equal(1, sent);
    }

    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log = [];
        public string Tag = "";
        public Action? OnClickAction;

        /// <summary>
        /// Without a tag the bare event name is written, with one for example "a:down".
        /// </summary>
        private void Add(string what) => Log.Add(Tag.Length == 0 ? what : Tag + ":" + what);

        public void OnPointerDown(PointerEventData eventData) => Add("down");
        public void OnPointerUp(PointerEventData eventData) => Add("up");
        public void OnPointerClick(PointerEventData eventData) { Add("click"); OnClickAction?.Invoke(); }
        /// <summary>
        /// Enter and exit are logged only without a tag, so the lists of the tagged test hold just
        /// down, up and click.
        /// </summary>
        public void OnPointerEnter(PointerEventData eventData) { if (Tag.Length == 0) Add("enter"); }
        public void OnPointerExit(PointerEventData eventData) { if (Tag.Length == 0) Add("exit"); }
    }
}
