using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;

namespace Bubbles.Desktop.Demo;

/// <summary>
/// A developer scene that shows every UI element working with the mouse (the desktop app's --demo option).
/// The window test draws it too, so it doubles as a fixture.
/// </summary>
public static class DemoScene
{
    public const string English = "Tap bubbles to win coins!";
    public const string Thai = "แตะฟองสบู่เพื่อรับเหรียญ น้ำใจ ที่นี่";
    public const string Vietnamese = "Chạm bong bóng để nhận xu thưởng";
    public const string Russian = "Нажмите на пузыри, чтобы выиграть";
    public const string Japanese = "バブルをタップしてコインを獲得";

    public static Canvas Build(World world)
    {
        World.Current = world;
        var canvas = Canvas.CreateRoot("DemoCanvas");
        var root = canvas.RectTransform;

        var bg = Panel(root, "Background", new Color(0.13f, 0.16f, 0.3f));
        bg.RectTransform.StretchToParent();

        var title = Label(root, "Title", "UI demo", 56, new Vector2(0, 600), new Vector2(700, 80));
        title.FontName = "NotoSans-Bold";
        title.Alignment = TextAnchor.MiddleCenter;

        var y = 500f;
        foreach (var (name, text) in new[] { ("English", English), ("Thai", Thai), ("Vietnamese", Vietnamese), ("Russian", Russian), ("Japanese", Japanese) })
        {
            var l = Label(root, name, text, 34, new Vector2(0, y), new Vector2(700, 56));
            l.Alignment = TextAnchor.MiddleCenter;
            y -= 60;
        }
        var rich = Label(root, "Rich", "Rich <color=#FFD700>gold</color> and <color=\"#35E05A\">green</color>, <color=#bad>kept</color>", 30, new Vector2(0, y), new Vector2(700, 50));
        rich.Alignment = TextAnchor.MiddleCenter;

        var counter = 0;
        var button = MakeButton(root, "PlayButton", "Play", new Vector2(0, 120), new Color(0.2f, 0.7f, 0.3f));
        var status = Label(root, "Status", "Clicks: 0", 32, new Vector2(0, 40), new Vector2(600, 50));
        status.Alignment = TextAnchor.MiddleCenter;
        button.OnClick.AddListener(() => status.Value = "Clicks: " + (++counter).ToString(System.Globalization.CultureInfo.InvariantCulture));

        var fill = Panel(root, "Radial", new Color(1f, 0.75f, 0.2f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0.7f;
        fill.RectTransform.SizeDelta = new Vector2(120, 120);
        fill.RectTransform.AnchoredPosition = new Vector2(-260, 120);
        Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, 0f, 2f).SetLoops(-1, LoopType.Yoyo).SetTarget(fill);

        var spinner = Panel(root, "Spinner", new Color(0.9f, 0.3f, 0.5f));
        spinner.RectTransform.SizeDelta = new Vector2(80, 80);
        spinner.RectTransform.AnchoredPosition = new Vector2(260, 120);
        spinner.Transform.RotateBy(360, 3f).SetLoops(-1).SetEase(Ease.Linear);
        return canvas;
    }

    public static Image Panel(RectTransform parent, string name, Color color)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var img = go.AddComponent<Image>();
        img.Color = color;
        return img;
    }

    public static Text Label(RectTransform parent, string name, string text, float size, Vector2 position, Vector2 box)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var t = go.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        var rt = t.RectTransform;
        rt.SizeDelta = box;
        rt.AnchoredPosition = position;
        t.RaycastTarget = false;
        return t;
    }

    public static Button MakeButton(RectTransform parent, string name, string caption, Vector2 position, Color color)
    {
        var img = Panel(parent, name, color);
        img.RectTransform.SizeDelta = new Vector2(260, 90);
        img.RectTransform.AnchoredPosition = position;
        var sprite = SpriteStore.Of(img.World).Get("btn_green");
        if (sprite is not null) { img.Sprite = sprite; img.Type = ImageType.Sliced; img.Color = Color.White; }
        var button = img.GameObject.AddComponent<Button>();
        button.PressScale = 0.9f;
        var label = Label(img.RectTransform, "Label", caption, 40, Vector2.Zero, new Vector2(260, 90));
        label.Alignment = TextAnchor.MiddleCenter;
        label.FontName = "NotoSans-Bold";
        return button;
    }
}
