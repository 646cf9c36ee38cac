/*
 * Builds one canvas of working UI controls purely from code. Build sets the current world, creates
 * the canvas and has BuildControls, BuildList, BuildImages and BuildScratchCard each add a region
 * under the same root, where later siblings draw over earlier ones. They rest on small factories:
 * Rect, Panel and Label make single elements, and MakeButton, MakeToggle, MakeDropdown and
 * MakeInput combine those into controls. No element is kept in a field; once Build returns, the
 * scene lives on through listeners and endless tweens that captured what they change.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;

namespace Bubbles.Desktop.Demo;

/// <summary>
/// A developer scene that shows every UI element working with the mouse (the desktop app's --demo option):
/// texts in five scripts with colour tags, sprite and sliced images, fills, a greyed image, buttons with a
/// swappable click list and press scaling, toggles, a drop-down, input fields (plain and integer), a scroll
/// list, layout groups, a fading group, a scratch card over a writable texture, and a spotlight mask.
/// The window test draws it too, so it doubles as a fixture.
/// </summary>
public static class DemoScene
{
    public const string English = "Tap bubbles to win coins!";
    /// <summary>
    /// Thai stacks vowel and tone marks over the base letter, as in น้ำ, so this line also
    /// exercises mark placement and line height.
    /// </summary>
    public const string Thai = "แตะฟองสบู่เพื่อรับเหรียญ น้ำใจ ที่นี่";
    /// <summary>
    /// Some letters carry two marks at once, such as ể and ậ, which plain Latin text would not
    /// test.
    /// </summary>
    public const string Vietnamese = "Chạm bong bóng để nhận xu thưởng";
    public const string Russian = "Нажмите на пузыри, чтобы выиграть";
    public const string Japanese = "バブルをタップしてコインを獲得";

    /// <summary>
    /// Dark text for labels on light boxes (list rows, toggles, input fields). Label sets no colour
    /// itself, so such callers must assign this one.
    /// </summary>
    private static readonly Color Ink = new(0.15f, 0.17f, 0.25f);

    public static Canvas Build(World world)
    {
        // Canvas.CreateRoot takes no world, so the current one has to be set before anything is
        // created.
        World.Current = world;
        var canvas = Canvas.CreateRoot("DemoCanvas");
        var root = canvas.RectTransform;

        // Created first so that it lies behind all later siblings; with raycasts off it takes no
        // presses although it covers the canvas.
        var bg = Panel(root, "Background", new Color(0.13f, 0.16f, 0.3f));
        bg.RectTransform.StretchToParent();
        bg.RaycastTarget = false;

        var title = Label(root, "Title", "UI demo", 52, new Vector2(0, 620), new Vector2(700, 70));
        title.FontName = "NotoSans-Bold";
        title.Alignment = TextAnchor.MiddleCenter;

        // Five scripts in a vertical layout group.
        var texts = Rect(root, "Texts", new Vector2(720, 300), new Vector2(0, 425));
        // The group places its children, which is why the labels below pass a zero position and
        // give only their box size.
        var column = texts.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4;
        column.ChildAlignment = TextAnchor.UpperCenter;
        foreach (var (name, text) in new[] { ("English", English), ("Thai", Thai), ("Vietnamese", Vietnamese), ("Russian", Russian), ("Japanese", Japanese) })
            Label(texts, name, text, 34, Vector2.Zero, new Vector2(720, 48)).Alignment = TextAnchor.MiddleCenter;
        // The three tags differ in form: a bare six-digit value, a quoted one and a three-digit
        // one.
        Label(texts, "Rich", "Colour tags: <color=#FFD700>gold</color>, <color=\"#35E05A\">green</color>, <color=#bad>kept</color>", 28,
            Vector2.Zero, new Vector2(720, 44)).Alignment = TextAnchor.MiddleCenter;

        BuildControls(root);
        BuildList(root);
        BuildImages(root);
        BuildScratchCard(root);
        return canvas;
    }

    private static void BuildControls(RectTransform root)
    {
        // One line of feedback shared by the play button, the swap button, the drop-down and the
        // amount field; whichever fires last overwrites it.
        var status = Label(root, "Status", "Clicks: 0", 30, new Vector2(-190, 250), new Vector2(340, 44));
        status.Alignment = TextAnchor.MiddleCenter;
        // The listener captures this local, so the count lasts as long as the listener does. It is
        // raised before printing: the first press shows "Clicks: 1".
        var clicks = 0;
        var play = MakeButton(root, "PlayButton", "Play", new Vector2(-190, 185), "btn_green");
        play.OnClick.AddListener(() => status.Value = "Clicks: " + (++clicks).ToString(CultureInfo.InvariantCulture));

        // The second button swaps the first one's click list and puts it back.
        var saved = play.OnClick;
        var swap = MakeButton(root, "SwapButton", "Swap", new Vector2(-190, 95), "btn_blue");
        swap.OnClick.AddListener(() =>
        {
            // Comparing with the saved list tells which state the button is in, so no flag is
            // needed. Press Swap once and Play only writes "Swapped list"; press it again and the
            // saved list returns, with the count going on from where it stood.
            if (play.OnClick == saved)
            {
                play.OnClick = new ButtonClickedEvent();
                play.OnClick.AddListener(() => status.Value = "<color=#FF8080>Swapped list</color>");
            }
            else play.OnClick = saved;
        });

        var toggleRow = Rect(root, "Toggles", new Vector2(340, 56), new Vector2(-190, 20));
        var row = toggleRow.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var group = toggleRow.GameObject.AddComponent<ToggleGroup>();
        // Each toggle joins the group before its state is set. Only i = 0 starts on, so Toggle0,
        // captioned "T1", is the selected one.
        for (var i = 0; i < 3; i++)
        {
            var toggle = MakeToggle(toggleRow, "Toggle" + i, "T" + (i + 1).ToString(CultureInfo.InvariantCulture));
            toggle.Group = group;
            toggle.IsOn = i == 0;
        }

        var dropdown = MakeDropdown(root, "Languages", new Vector2(-190, -55), ["EN", "ID", "BR", "TH", "MY", "PH", "VN", "RU", "JA", "ZH"]);
        // Added after MakeDropdown has filled the options, so filling them cannot write to the
        // status line. The argument is an index into Options: 3 shows "Language TH".
        dropdown.OnValueChanged.AddListener(i => status.Value = "Language " + dropdown.Options[i].Text);

        MakeInput(root, "NameInput", "Your name", new Vector2(-190, -130), InputContentType.Standard, 16);
        // Nine digits at most keeps the number under int's maximum of 2,147,483,647. The listener
        // shows the text as it stands, so an empty field gives "Amount " with nothing after it.
        var amount = MakeInput(root, "AmountInput", "Amount (digits)", new Vector2(-190, -205), InputContentType.IntegerNumber, 9);
        amount.OnEndEdit.AddListener(v => status.Value = "Amount " + v);
    }

    private static void BuildList(RectTransform root)
    {
        var frame = Panel(root, "ListFrame", Color.White);
        frame.SpriteName = "panel_inner";
        frame.Type = ImageType.Sliced;
        frame.RectTransform.SizeDelta = new Vector2(330, 470);
        frame.RectTransform.AnchoredPosition = new Vector2(195, 20);
        // Almost transparent, so the white frame shows through while the viewport still has a
        // graphic for the pointer to hit when a drag starts between rows.
        var view = Panel(frame.RectTransform, "Viewport", new Color(1, 1, 1, 0.01f));
        view.RectTransform.StretchToParent();
        // Insets the stretched viewport by 12 on each side: the 330 x 470 frame leaves 306 x 446
        // for the rows. The offsets come after StretchToParent, which would otherwise undo them.
        view.RectTransform.OffsetMin = new Vector2(12, 12);
        view.RectTransform.OffsetMax = new Vector2(-12, -12);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Rect(view.RectTransform, "Content", Vector2.Zero, Vector2.Zero);
        // Anchored to the viewport's whole top edge with the pivot at the top: the width follows
        // the viewport, and added height grows downwards, so the list starts at its first row.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6;
        column.ChildControlWidth = column.ChildForceExpandWidth = true;
        // Sets the content's height from its rows, which gives the scroll its range: 60 rows of 56
        // and 59 gaps of 6 make 3714, against a viewport 446 high.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var rowTexts = new[] { "Row", "แถว", "Hàng", "Ряд", "行" };
        for (var i = 0; i < 60; i++)
        {
            var rowImage = Panel(content, "Row" + i.ToString(CultureInfo.InvariantCulture), i % 2 == 0 ? new Color(0.86f, 0.92f, 1f) : new Color(0.95f, 0.97f, 1f));
            // The height of 56 is what counts; the column controls the width and replaces the 100.
            rowImage.RectTransform.SizeDelta = new Vector2(100, 56);
            var button = rowImage.GameObject.AddComponent<Button>();
            // The words repeat every five rows while the number goes on: i = 0 gives "Row 1" and i
            // = 5 gives "Row 6".
            var label = Label(rowImage.RectTransform, "Label", rowTexts[i % rowTexts.Length] + " " + (i + 1).ToString(CultureInfo.InvariantCulture), 28, Vector2.Zero, new Vector2(280, 50));
            label.Color = Ink;
            label.Alignment = TextAnchor.MiddleLeft;
            // A for loop has one i for all its closures, and it ends at 60; without this copy
            // every tapped row would show 61. The label needs no copy, as it is declared inside
            // the loop.
            var index = i;
            button.OnClick.AddListener(() => label.Value = "<color=#E0407A>Tapped</color> " + (index + 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void BuildImages(RectTransform root)
    {
        var icons = Rect(root, "Icons", new Vector2(700, 110), new Vector2(0, -300));
        // Places the icons side by side in creation order, so they set a size but no position.
        var row = icons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18;
        row.ChildAlignment = TextAnchor.MiddleCenter;

        var coin = Panel(icons, "Coin", Color.White);
        coin.SpriteName = "icon_coin";
        coin.PreserveAspect = true;
        coin.RectTransform.SizeDelta = new Vector2(90, 90);
        // Endless yoyo: grows to 1.15 in 0.6 seconds, then shrinks back over the same time.
        coin.Transform.ScaleTo(1.15f, 0.6f).SetLoops(-1, LoopType.Yoyo);

        var grey = Panel(icons, "GreyCoin", Color.White);
        grey.SpriteName = "icon_coin";
        grey.IsGreyscale = true;
        grey.RectTransform.SizeDelta = new Vector2(90, 90);

        var ring = Panel(icons, "Timer", new Color(1f, 0.75f, 0.2f));
        ring.SpriteName = "timer_ring_fill";
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.RectTransform.SizeDelta = new Vector2(90, 90);
        // The tween starts from whatever the getter returns and runs to 0 in 3 seconds, then back.
        // Two lambdas do not tell what they act on, so SetTarget names the ring.
        Tweens.To(() => ring.FillAmount, v => ring.FillAmount = v, 0f, 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(ring);

        var bar = Panel(icons, "Progress", Color.White);
        bar.SpriteName = "progress_bg";
        bar.Type = ImageType.Sliced;
        bar.RectTransform.SizeDelta = new Vector2(200, 40);
        // A child of the bar rather than of the row, so the layout group leaves it alone and it
        // stretches over the bar's 200 x 40. Its tween turns back at 0.1.
        var fill = Panel(bar.RectTransform, "Fill", Color.White);
        fill.SpriteName = "progress_fill";
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RectTransform.StretchToParent();
        Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, 0.1f, 2f).SetLoops(-1, LoopType.Yoyo).SetTarget(fill);

        // A canvas drawn into a render texture, shown by a raw image.
        var target = new RenderTexture(128, 128);
        // A second root canvas, not a child of the demo canvas. The shared texture is the only
        // link: this canvas draws into it and RenderView shows it, scaled from 128 to 80.
        var offscreen = Canvas.CreateRoot("OffscreenCanvas");
        offscreen.TargetTexture = target;
        var card = Panel(offscreen.RectTransform, "Card", new Color(0.25f, 0.6f, 0.95f));
        card.RectTransform.StretchToParent();
        var spin = Label(offscreen.RectTransform, "Spin", "RT", 56, Vector2.Zero, new Vector2(110, 80));
        spin.Alignment = TextAnchor.MiddleCenter;
        spin.FontName = "NotoSans-Bold";
        // A full turn ends in the angle it began with and linear easing keeps the speed even, so
        // the repeats join without a visible stop.
        spin.Transform.RotateBy(-360, 5f).SetLoops(-1).SetEase(Ease.Linear);
        var view = GameObject.Create<RectTransform>("RenderView", icons).AddComponent<RawImage>();
        view.Texture = target;
        view.RectTransform.SizeDelta = new Vector2(80, 80);

        var fading = Panel(icons, "Fading", new Color(0.9f, 0.3f, 0.5f));
        fading.RectTransform.SizeDelta = new Vector2(70, 70);
        var group = fading.GameObject.AddComponent<CanvasGroup>();
        group.FadeTo(0.2f, 1.2f).SetLoops(-1, LoopType.Yoyo);
        fading.Transform.RotateBy(360, 4f).SetLoops(-1).SetEase(Ease.Linear);
    }

    /// <summary>A cover over a writable texture; dragging clears it, like the reward scenes' scratch cards.</summary>
    private static void BuildScratchCard(RectTransform root)
    {
        // Created before the cover, at the same place and size (360 x 150), so that the cover
        // hides it until it is scratched.
        var prize = Label(root, "Prize", "<color=#FFD700>+500</color> coins", 40, new Vector2(-140, -470), new Vector2(360, 150));
        prize.Alignment = TextAnchor.MiddleCenter;
        prize.FontName = "NotoSans-Bold";
        var texture = new Texture2D(360, 150);
        texture.Fill(new Color(0.72f, 0.74f, 0.8f));
        // Draws staggered dashes in every twelfth column: x = 0 is painted for y 0 to 11 and 24 to
        // 35, x = 12 for y 12 to 23.
        for (var x = 0; x < texture.Width; x += 12)
            for (var y = 0; y < texture.Height; y++)
                if ((x / 12 + y / 12) % 2 == 0) texture.SetPixel(x, y, new Color(0.62f, 0.64f, 0.7f));
        texture.Apply();
        var cover = GameObject.Create<RectTransform>("ScratchCover", root).AddComponent<RawImage>();
        cover.Texture = texture;
        // Makes the cover one unit per texture pixel. ScratchSurface relies on this when it turns
        // a pointer position into a pixel, so resizing the cover would shift the scratches.
        cover.SetNativeSize();
        cover.RectTransform.AnchoredPosition = new Vector2(-140, -470);
        cover.GameObject.AddComponent<ScratchSurface>();
        var hint = Label(root, "ScratchHint", "Drag to scratch", 26, new Vector2(-140, -570), new Vector2(360, 40));
        hint.Alignment = TextAnchor.MiddleCenter;

        // A spotlight mask: darkens its square except a shrinking hole.
        var spot = Panel(root, "Spotlight", new Color(0, 0, 0, 0.7f));
        spot.RectTransform.SizeDelta = new Vector2(230, 200);
        spot.RectTransform.AnchoredPosition = new Vector2(230, -480);
        var bubble = Panel(spot.RectTransform, "Target", Color.White);
        bubble.SpriteName = "icon_coin";
        bubble.RectTransform.SizeDelta = new Vector2(70, 70);
        bubble.Transform.SetAsFirstSibling();
        // Made as a child of the spotlight to get its centre, then moved to the root with its
        // world position kept, so it ends up at (230, -480).
        bubble.Transform.SetParent(root, true);
        // The coin has just become the root's last child; moving the spotlight behind it in the
        // order draws the darkness over the coin.
        spot.Transform.SetAsLastSibling();
        var material = new Material(Material.SpotlightCircle);
        // Repeats the spotlight's anchored position; the two must be changed together or the hole
        // leaves the coin.
        material.SetVector("_Center", new Vector4(230, -480, 0, 0));
        // Must be set before the tween below, whose getter reads it as the starting value: 110
        // down to 45 and back.
        material.SetFloat("_Slider", 110);
        spot.Material = material;
        // Otherwise the square would take presses meant for what lies under it.
        spot.RaycastTarget = false;
        Tweens.To(() => material.GetFloat("_Slider"), v => material.SetFloat("_Slider", v), 45f, 1.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(spot);
    }

    /// <summary>
    /// Create is asked for a RectTransform, so the cast on its Transform holds.
    /// </summary>
    public static RectTransform Rect(RectTransform parent, string name, Vector2 size, Vector2 position)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Sets no size, so callers give one or stretch it. White leaves a sprite's own colours
    /// untinted.
    /// </summary>
    public static Image Panel(RectTransform parent, string name, Color color)
    {
        var img = GameObject.Create<RectTransform>(name, parent).AddComponent<Image>();
        img.Color = color;
        return img;
    }

    /// <summary>
    /// Raycasts are off so that a caption lets presses through to the button, toggle or row beneath
    /// it.
    /// </summary>
    public static Text Label(RectTransform parent, string name, string text, float size, Vector2 position, Vector2 box)
    {
        var t = GameObject.Create<RectTransform>(name, parent).AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.RectTransform.SizeDelta = box;
        t.RectTransform.AnchoredPosition = position;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>
    /// The image and the button share one object, so the sprite is also the press area. Held down,
    /// 240 x 80 shrinks to 216 x 72. The caller adds the click listener.
    /// </summary>
    public static Button MakeButton(RectTransform parent, string name, string caption, Vector2 position, string sprite)
    {
        var img = Panel(parent, name, Color.White);
        img.SpriteName = sprite;
        img.Type = ImageType.Sliced;
        img.RectTransform.SizeDelta = new Vector2(240, 80);
        img.RectTransform.AnchoredPosition = position;
        var button = img.GameObject.AddComponent<Button>();
        button.PressScale = 0.9f;
        var label = Label(img.RectTransform, "Label", caption, 36, new Vector2(0, 4), new Vector2(240, 70));
        label.Alignment = TextAnchor.MiddleCenter;
        label.FontName = "NotoSans-Bold";
        return button;
    }

    /// <summary>
    /// Takes no position because the toggle row's layout group sets it.
    /// </summary>
    private static Toggle MakeToggle(RectTransform parent, string name, string caption)
    {
        var box = Panel(parent, name, Color.White);
        box.SpriteName = "day_cell";
        box.RectTransform.SizeDelta = new Vector2(96, 52);
        var toggle = box.GameObject.AddComponent<Toggle>();
        var check = Panel(box.RectTransform, "Checkmark", Color.White);
        check.SpriteName = "checkmark";
        check.PreserveAspect = true;
        check.RectTransform.SizeDelta = new Vector2(34, 34);
        check.RectTransform.AnchoredPosition = new Vector2(-24, 0);
        // The toggle shows its state through this graphic, so the box and caption stay visible
        // when it is off.
        toggle.Graphic = check;
        var label = Label(box.RectTransform, "Label", caption, 26, new Vector2(16, 0), new Vector2(50, 40));
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        return toggle;
    }

    private static Dropdown MakeDropdown(RectTransform parent, string name, Vector2 position, string[] options)
    {
        var box = Panel(parent, name, Color.White);
        box.SpriteName = "panel_toast";
        box.Type = ImageType.Sliced;
        box.RectTransform.SizeDelta = new Vector2(300, 60);
        box.RectTransform.AnchoredPosition = position;
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        var caption = Label(box.RectTransform, "Label", "", 28, new Vector2(-10, 0), new Vector2(250, 50));
        caption.Alignment = TextAnchor.MiddleLeft;
        Label(box.RectTransform, "Arrow", "▼", 24, new Vector2(125, 0), new Vector2(30, 40)).Alignment = TextAnchor.MiddleCenter;
        // The caption is handed over before the options are added, so the drop-down already has a
        // text to show its choice in.
        dropdown.CaptionText = caption;
        dropdown.AddOptions(options);
        // Ten languages are offered, so the open list shows six and the rest must be scrolled to.
        dropdown.MaxVisibleItems = 6;
        return dropdown;
    }

    private static InputField MakeInput(RectTransform parent, string name, string placeholder, Vector2 position, InputContentType type, int limit)
    {
        var box = Panel(parent, name, Color.White);
        box.RectTransform.SizeDelta = new Vector2(300, 60);
        box.RectTransform.AnchoredPosition = position;
        var field = box.GameObject.AddComponent<InputField>();
        var text = Label(box.RectTransform, "Text", "", 28, Vector2.Zero, new Vector2(276, 50));
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        // Lies exactly over the typed text, with the same box and alignment; the field gets both
        // and decides which one shows.
        var hint = Label(box.RectTransform, "Placeholder", placeholder, 28, Vector2.Zero, new Vector2(276, 50));
        hint.Color = new Color(0.55f, 0.57f, 0.62f);
        hint.Alignment = TextAnchor.MiddleLeft;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = type;
        field.CharacterLimit = limit;
        return field;
    }
}
