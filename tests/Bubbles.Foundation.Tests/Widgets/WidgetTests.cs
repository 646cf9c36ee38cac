/*
 * Tries the small UI widgets on a root canvas: click relay, close button, bounce animation, text
 * gradient and safe area. The constructor makes the host before the canvas, because the canvas
 * needs a world to live in. Element places a square that can be tapped, and tests send taps
 * through the current EventSystem, running the host wherever a widget depends on time.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;

namespace Bubbles.Foundation.Tests.Widgets;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Canvas canvas;

    public WidgetTests()
    {
        host = new HeadlessHost(new World(), 0.05f);
        canvas = Canvas.CreateRoot("UICanvas");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a 100 by 100 square; the Image gives it a graphic for taps to land on.
    /// </summary>
    private GameObject Element(string name, Vector2 at)
    {
        var go = GameObject.Create<RectTransform>(name, canvas.Transform);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(100, 100);
        rt.AnchoredPosition = at;
        go.AddComponent<Image>();
        return go;
    }

    [Fact]
    public void The_relay_is_added_once_and_a_listener_added_twice_runs_twice_until_removed_once()
    {
        var go = Element("target", Vector2.Zero);
        var relay = EventTriggerListener.GetListener(go);
        Assert.Same(relay, EventTriggerListener.GetListener(go));
        Assert.Single(go.GetComponents<EventTriggerListener>());

        var hits = new List<GameObject>();
        void OnClick(GameObject g) => hits.Add(g);
        // A tap with no listener attached must neither fail nor be kept for listeners added later.
        EventSystem.Current.Tap(Vector2.Zero);
        host.Step();
        Assert.Empty(hits);

        relay.onClick += OnClick;
        relay.onClick += OnClick;
        EventSystem.Current.Tap(Vector2.Zero);
        host.Step();
        Assert.Equal([go, go], hits);
        relay.onClick -= OnClick;
        relay.onClick -= OnClick;
        // One removal more than there were additions, which has no effect. The add after it leaves
        // a single listener, so the last tap raises the count from 2 to 3.
        relay.onClick -= OnClick;
        relay.onClick += OnClick;
        EventSystem.Current.Tap(Vector2.Zero);
        Assert.Equal(3, hits.Count);
    }

    [Fact]
    public void A_close_button_sounds_once_for_two_quick_clicks_but_every_click_reaches_its_listeners()
    {
        var sounds = 0;
        // This hook is static, so the counter stays connected after the test until something else
        // sets it.
        ButtonCustom.PlayCloseSound = () => sounds++;
        var go = Element("CloseBtn", Vector2.Zero);
        var button = go.AddComponent<ButtonCustom>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.RunSeconds(2);
        EventSystem.Current.Tap(Vector2.Zero);
        host.RunSeconds(0.5);
        EventSystem.Current.Tap(Vector2.Zero);
        Assert.Equal(2, clicks);
        // The taps are 0.5 s apart, close enough for the second to stay silent although its click
        // still counts.
        Assert.Equal(1, sounds);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        button.Interactable = false;
        EventSystem.Current.Tap(Vector2.Zero);
        EventSystem.Current.Tap(Vector2.Zero);
        // While the button is not interactable the limit doesn't apply: two taps in a row add two
        // sounds to the earlier one.
        Assert.Equal(3, sounds);
    }

    [Fact]
    public void Bounce_plays_one_sequence_and_stop_returns_to_the_resting_pose()
    {
        var go = Element("gift", new Vector2(0, 100));
        var bounce = go.AddComponent<BounceTween>();
        // Stopping before the first Play must be harmless and must not spoil the resting pose.
        bounce.Stop();
        bounce.Play();
        var first = bounce.seq;
        bounce.Play();
        // Play during a running bounce keeps the same sequence, so two never compete for the
        // transform.
        Assert.Same(first, bounce.seq);
        host.RunSeconds(0.3);
        Assert.True(go.Transform.LocalScale.X > 1.05f);
        bounce.Stop();
        Assert.False(bounce.bPlay);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
        // Returns to the height of 100 the element was placed at, not to zero.
        Assert.Equal(100f, go.Transform.LocalPosition.Y, 3);
        bounce.Play();
        Assert.NotSame(first, bounce.seq);
    }

    [Fact]
    public void Gradient_blends_bottom_to_top_by_vertex_height()
    {
        var mesh = new UIMesh();
        // The rectangle's corners lie at heights 0 and 20, the two ends of the blend, so each
        // vertex gets a pure end colour and 10 tells top from bottom. The red must be replaced,
        // not tinted: white times red would stay red.
        mesh.AddRect(new Engine.Rendering.Rect(0, 0, 10, 20), Vector2.Zero, Vector2.One, Color.Red);
        var gradient = Element("label", Vector2.Zero).AddComponent<GradientText>();
        gradient.topColor = Color.White;
        gradient.bottomColor = Color.Black;
        gradient.ModifyMesh(mesh);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var expected = mesh.GetPosition(v).Y > 10 ? Color.White : Color.Black;
            Assert.Equal(expected, mesh.GetColor(v));
        }
    }

    [Fact]
    public void Safe_area_on_a_screen_without_cut_outs_leaves_the_panel_whole()
    {
        var go = GameObject.Create<RectTransform>("panel", canvas.Transform);
        var rt = (RectTransform)go.Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // A nonzero offset to start with, so the zero checks prove that SafeArea wrote the
        // offsets. It does so during AddComponent, with no frame run.
        rt.OffsetMin = new Vector2(5, 5);
        var safe = go.AddComponent<SafeArea>();
        Assert.Equal(Vector2.Zero, rt.OffsetMin);
        Assert.Equal(Vector2.Zero, rt.OffsetMax);
        Assert.Equal(0f, safe.GetSafeAreaY());
    }
}
