/*
 * Builds the object trees of the four gift-box views in code and registers them as named
 * templates. Register hands over the prefabs, each pairing a view name with a builder that runs
 * when the template is instantiated. A builder starts from an inactive canvas root, adds the view
 * component, creates the pictures, buttons and effects, and stores in the view's public fields the
 * parts it will drive. Those fields must be filled before the view wakes, because the views check
 * their required parts then. The small helpers at the end keep titles, buttons, wobble and
 * sparkles alike across the boxes.
 */
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Particles;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Views;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>The builders of the four gift-box views, under the template names of the resource configuration.</summary>
internal static class GiftBoxTemplates
{
    /// <summary>
    /// Each name serves twice: as the key of the prefab and, with "(Clone)" added, as the name of
    /// the root object.
    /// </summary>
    public const string OfflineBoxView = "OvOfflineBoxView";
    public const string PopupBoxView = "OvPopupBoxView";
    public const string BubbleBoxView = "OvBubbleBoxView";
    public const string FloatBoxView = "OvFloatBoxView";

    /// <summary>Where the float box flies when the game gives no path: across the upper screen, in world units.</summary>
    public static readonly Vector3[] DefaultFloatPath = [new(-4.2f, 3f, 0), new(-1.5f, 3.6f, 0), new(1.5f, 2.6f, 0), new(4.2f, 3.2f, 0)];

    private static readonly Color Dim = new(0.02f, 0.03f, 0.1f, 0.78f);

    /// <summary>
    /// Builds a fresh list with new prefab objects on each read, so two reads never return the same
    /// instances.
    /// </summary>
    public static IReadOnlyList<Prefab> All =>
    [
        new(OfflineBoxView, BuildOfflineBox),
        new(PopupBoxView, BuildPopupBox),
        new(BubbleBoxView, BuildBubbleBox),
        new(FloatBoxView, BuildFloatBox),
    ];

    public static void Register()
    {
        foreach (var template in All) SdkViewTemplates.Register(template);
    }

    /// <summary>
    /// Rays, closed box, opened-box holder and sparkles share the centre (0, 90); move them
    /// together or the opening will look displaced.
    /// </summary>
    private static GameObject BuildPopupBox(Transform? parent)
    {
        var (go, canvas) = Root(PopupBoxView, parent);
        var view = go.AddComponent<OvPopupBoxView>();
        Mask(canvas);
        Title(canvas, "FreeGift", 390);
        var rays = Picture("Rays", canvas, "fx_burst", new Vector2(0, 90), new Vector2(640, 640));
        rays.GameObject.AddComponent<SlowSpin>();
        var box = Picture("BoxBtn", canvas, "giftbox_closed", new Vector2(0, 90), new Vector2(320, 320), raycast: true);
        view.boxBtn = box.GameObject.AddComponent<Button>();
        view.boxBtn.TargetGraphic = box;
        Wobble(box.GameObject);
        // An empty holder of the same size and place as the closed box, hidden at first and handed
        // to the view.
        var open = Node("OpenBox", canvas, new Vector2(0, 90), new Vector2(320, 320));
        open.GameObject.SetActive(false);
        view.openBox = open;

        var (textBtn, videoIcon) = GreenButton(canvas, "BoxTextBtn", "Open", new Vector2(0, -210));
        view.boxTextBtn = textBtn;
        view.videoIcon = videoIcon;
        view.noThanksBtn = NoThanks(canvas, new Vector2(0, -350));
        Sparkles(canvas, new Vector2(0, 90), 170);
        return go;
    }

    private static GameObject BuildOfflineBox(Transform? parent)
    {
        var (go, canvas) = Root(OfflineBoxView, parent);
        var view = go.AddComponent<OvOfflineBoxView>();
        Mask(canvas);
        Title(canvas, "WelcomeBack", 400);
        Keyed(Label("PickText", canvas, "", 40, new Vector2(0, 280), new Vector2(640, 70)), "PickAGift");

        var row = Node("Boxes", canvas, new Vector2(0, 40), new Vector2(720, 320));
        // Centres three boxes in the row: i = 0, 1, 2 gives x = -235, 0, 235. Each is 220 wide,
        // which leaves 15 between neighbours and a total of 690 inside the row's 720. The view's
        // items array needs a slot for each index.
        for (var i = 0; i < 3; i++)
        {
            var node = Node("GiftItem" + (i + 1), row, new Vector2((i - 1) * 235, 0), new Vector2(220, 220));
            // GiftItem subscribes to its close button in Awake through a null check, so close has
            // to be assigned before the item wakes; otherwise taps would silently raise nothing.
            // The index and callback are not set here but come later through Init.
            var item = node.GameObject.AddComponent<GiftItem>();
            item.bg = Picture("bg", node, "fx_burst", Vector2.Zero, new Vector2(300, 300));
            item.bg.GameObject.AddComponent<SlowSpin>();
            var close = Picture("close", node, "giftbox_closed", Vector2.Zero, new Vector2(190, 190), raycast: true);
            item.close = close.GameObject.AddComponent<Button>();
            item.close.TargetGraphic = close;
            item.close.PressScale = 0.92f;
            var open = Picture("open", node, "giftbox_open", new Vector2(0, 10), new Vector2(280, 280));
            open.GameObject.SetActive(false);
            item.open = open.Transform;
            // The wobble sits on the whole node, so it carries the glow, the closed box and the
            // opened look together.
            item.idle = Wobble(node.GameObject);
            view.items[i] = item;
        }
        view.noThankBtn = NoThanks(canvas, new Vector2(0, -380));
        return go;
    }

    private static GameObject BuildBubbleBox(Transform? parent)
    {
        var (go, canvas) = Root(BubbleBoxView, parent);
        var view = go.AddComponent<OvBubbleBoxView>();
        // The view moves only this node, so bubble, box and sparkles must all stay below it to
        // travel together.
        var root = Node("Root", canvas, Vector2.Zero, new Vector2(200, 200));
        view.root = root;
        var bubble = Picture("BubbleBtn", root, "ShowBubble", Vector2.Zero, new Vector2(200, 200), raycast: true);
        view.bubbleBtn = bubble.GameObject.AddComponent<Button>();
        view.bubbleBtn.TargetGraphic = bubble;
        view.bubbleBtn.PressScale = 0.9f;
        // No clip is set to play by itself here; the view starts the idle clip once its appearing
        // animation has ended.
        view.ani = bubble.GameObject.AddComponent<ClipAnimation>();
        var box = Picture("Box", root, "giftbox_closed", new Vector2(0, -4), new Vector2(116, 116));
        view.box = box.Transform;
        // The view switches the sparkles on and off as an object, so it gets the GameObject rather
        // than the emitter.
        view.lizi = Sparkles(root, Vector2.Zero, 80).GameObject;
        return go;
    }

    private static GameObject BuildFloatBox(Transform? parent)
    {
        var (go, canvas) = Root(FloatBoxView, parent);
        var view = go.AddComponent<OvFloatBoxView>();
        var path = go.AddComponent<GiftBoxPath>();
        // Copies the shared default points into a list of this view's own, so changing one box's
        // path leaves the default untouched.
        path.points = [.. DefaultFloatPath];
        view.path = path;
        var root = Node("BoxRoot", canvas, Vector2.Zero, new Vector2(170, 170));
        view.boxRoot = root;
        var glow = Picture("Glow", root, "prop_select_glow", Vector2.Zero, new Vector2(200, 200));
        glow.Color = new Color(1, 1, 1, 0.85f);
        var box = Picture("BoxBtn", root, "giftbox_closed", Vector2.Zero, new Vector2(140, 140), raycast: true);
        view.boxBtn = box.GameObject.AddComponent<Button>();
        view.boxBtn.TargetGraphic = box;
        view.boxBtn.PressScale = 0.9f;
        // The wobble goes on the box, not on BoxRoot, because the flight tween moves BoxRoot.
        Wobble(box.GameObject);
        Sparkles(root, Vector2.Zero, 60);
        return go;
    }

    /// <summary>The view's own 0.01-scale canvas, inactive until the view manager places and shows it.</summary>
    private static (GameObject Go, RectTransform Canvas) Root(string name, Transform? parent)
    {
        var canvas = Canvas.CreateRoot(name + "(Clone)", 0.01f);
        // Switched off before the builder adds any component, which gives it time to fill the
        // view's fields.
        canvas.GameObject.SetActive(false);
        if (parent is not null) canvas.Transform.SetParent(parent, false);
        return (canvas.GameObject, canvas.RectTransform);
    }

    /// <summary>Darkens the game and takes its taps.</summary>
    private static void Mask(RectTransform canvas)
    {
        // Larger than any window's letterbox, so the whole game darkens.
        var mask = Picture("BlackMask", canvas, "ui_white", Vector2.Zero, new Vector2(1600, 2600), raycast: true);
        mask.Color = Dim;
    }

    /// <summary>
    /// The ribbon starts with empty text, and the localise callback attaches the key to the label
    /// the ribbon creates.
    /// </summary>
    private static void Title(RectTransform canvas, string key, float y) =>
        Ribbon(canvas, "", y, new Vector2(560, 134), 54, new Vector2(420, 80), textY: 14, localise: t => Keyed(t, key));

    private static (Button Button, GameObject VideoIcon) GreenButton(RectTransform parent, string name, string key, Vector2 position)
    {
        var size = new Vector2(400, 124);
        var img = Picture(name, parent, "btn_green", position, size, raycast: true);
        var button = img.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        button.PressScale = 0.92f;
        var icon = Picture("AdIcon", img.Transform, "icon_video", new Vector2(-120, 8), new Vector2(72, 54));
        // The label is smaller than the button, 400 - 80 = 320 by 124 - 34 = 90, to stay within
        // its edges.
        ShadedLabel(img.Transform, "Text", "", 50, new Vector2(0, 8), new Vector2(size.X - 80, size.Y - 34), ButtonShade, localise: t => Keyed(t, key));
        return (button, icon.GameObject);
    }

    private static ButtonCustom NoThanks(RectTransform parent, Vector2 position)
    {
        var hit = Node("NoThanksBtn", parent, position, new Vector2(320, 80));
        var area = hit.GameObject.AddComponent<Image>();
        // Zero alpha: the image draws nothing and only gives the text button a 320 by 80 area as
        // its target graphic.
        area.Color = new Color(1, 1, 1, 0);
        var button = hit.GameObject.AddComponent<ButtonCustom>();
        button.TargetGraphic = area;
        var label = Label("Text", hit, "", 36, Vector2.Zero, new Vector2(320, 80), new Color(0.85f, 0.88f, 0.95f, 0.9f), bold: false);
        Keyed(label, "NoThanks");
        return button;
    }

    /// <summary>The gift box's waiting wobble.</summary>
    private static ClipAnimation Wobble(GameObject target)
    {
        // Returned because a GiftItem keeps its clip in idle; the other builders ignore the
        // result.
        var clip = target.AddComponent<ClipAnimation>();
        clip.Clip = "idle";
        clip.PlayAutomatically = true;
        return clip;
    }

    /// <summary>Twinkles drifting around a point.</summary>
    private static ParticleEmitter Sparkles(RectTransform parent, Vector2 position, float radius)
    {
        // The node has no size of its own; the radius alone sets how far from the centre sparks
        // are born. At 6 a second, living 0.8 to 1.4 seconds, about 5 to 8 are alive at once,
        // fading to transparent.
        var node = Node("Lizi", parent, position, Vector2.Zero);
        var fx = node.GameObject.AddComponent<ParticleEmitter>();
        fx.SpriteName = "fx_sparkle";
        fx.EmissionRate = 6f;
        fx.StartLifetime = new ValueRange(0.8f, 1.4f);
        fx.StartSpeed = new ValueRange(10f, 40f);
        fx.StartSize = new ValueRange(18f, 36f);
        fx.Spread = 360f;
        fx.EmitRadius = radius;
        fx.ColorAtBirth = Color.White;
        fx.ColorAtDeath = new Color(1f, 0.9f, 0.5f, 0f);
        return fx;
    }


    /// <summary>
    /// Adds a component on each call, so call it once per label.
    /// </summary>
    private static void Keyed(Text label, string key) => label.GameObject.AddComponent<LocationController>().id = key;
}
