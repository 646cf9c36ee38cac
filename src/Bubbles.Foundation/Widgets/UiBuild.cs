using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;

namespace Bubbles.Foundation.Widgets;

/// <summary>Small helpers that make the scene's UI objects in code.</summary>
public static class UiBuild
{
    public const string Bold = "NotoSans-Bold";

    public static RectTransform Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = Node(name, parent, Vector2.Zero, Vector2.Zero);
        rt.StretchToParent();
        return rt;
    }

    /// <summary>An image of a sprite at its native size (or the given size); nine-slice when the sprite has borders.</summary>
    public static Image Picture(string name, Transform parent, string sprite, Vector2 position, Vector2? size = null, bool raycast = false)
    {
        var s = SpriteStore.Of(World.Current).Get(sprite);
        var rt = Node(name, parent, position, size ?? s?.Size ?? new Vector2(100, 100));
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = s;
        if (s is { HasBorder: true } && size is not null) img.Type = ImageType.Sliced;
        img.RaycastTarget = raycast;
        return img;
    }

    public static Text Label(string name, Transform parent, string text, float fontSize, Vector2 position, Vector2 size,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var rt = Node(name, parent, position, size);
        var t = rt.GameObject.AddComponent<Text>();
        if (bold) t.FontName = Bold;
        t.Value = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Color = color ?? Color.White;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>
    /// White text (or <paramref name="color"/>) over a darker copy a few units lower, both shrunk to fit, so it
    /// reads on bright buttons and ribbons. With <paramref name="follow"/> the copy follows the text's writes
    /// and moves, so callers write and move only the returned label; <paramref name="localise"/> is applied
    /// to both (the localised-text component of the caller's screens).
    /// </summary>
    public static Text ShadedLabel(Transform parent, string name, string text, float fontSize, Vector2 position, Vector2 size, Color shade,
        Color? color = null, bool follow = false, Action<Text>? localise = null)
    {
        // The shade is made first, so it is drawn under the text.
        var under = Label(name + "Shade", parent, text, fontSize, position + CopyText.ShadeOffset, size, shade);
        under.GameObject.AddComponent<ShrinkToFit>();
        var over = Label(name, parent, text, fontSize, position, size, color ?? Color.White);
        over.GameObject.AddComponent<ShrinkToFit>();
        if (follow)
        {
            var copy = under.GameObject.AddComponent<CopyText>();
            copy.Source = over;
            copy.FollowOffset = CopyText.ShadeOffset;
        }
        if (localise is not null)
        {
            localise(under);
            localise(over);
        }
        return over;
    }

    /// <summary>The dark red under the white text of a title ribbon.</summary>
    public static readonly Color TitleShade = new(0.45f, 0.05f, 0.12f);

    /// <summary>The soft shade under the white text of a button.</summary>
    public static readonly Color ButtonShade = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// A title ribbon of <paramref name="size"/> centred at height <paramref name="y"/> of the card, with a
    /// shaded title (see <see cref="ShadedLabel"/>) <paramref name="textY"/> above its middle.
    /// </summary>
    public static Image Ribbon(Transform card, string text, float y, Vector2 size, float fontSize, Vector2 textSize, float textY = 12,
        bool raycast = false, bool follow = false, Action<Text>? localise = null)
    {
        var ribbon = Picture("Title", card, "panel_title", new Vector2(0, y), size, raycast);
        ShadedLabel(ribbon.Transform, "TitleText", text, fontSize, new Vector2(0, textY), textSize, TitleShade, follow: follow, localise: localise);
        return ribbon;
    }

    /// <summary>
    /// A nine-slice button with a press squeeze and the click sound before <paramref name="onClick"/>; unless
    /// <paramref name="text"/> is null, a shaded label (see <see cref="ShadedLabel"/>) inset from its edges.
    /// </summary>
    public static (Button Button, Text? Label) ShadedButton(Transform parent, string name, string sprite, string? text, Vector2 position,
        Vector2 size, Action? onClick, float fontSize, Vector2 inset, float textOffset = 0, string labelName = "Text", bool follow = false,
        Action<Text>? localise = null)
    {
        var img = Picture(name, parent, sprite, position, size, raycast: true);
        var button = img.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        button.PressScale = 0.92f;
        button.OnClick.AddListener(ClickSound);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        Text? label = null;
        if (text is not null)
            label = ShadedLabel(img.Transform, labelName, text, fontSize, new Vector2(textOffset, 6), size - inset, ButtonShade, follow: follow, localise: localise);
        return (button, label);
    }

    private static void ClickSound() => MyAudioManager.Instance?.ButtonClick();

    /// <summary>A picture that is also a button with a press squeeze.</summary>
    public static Button IconButton(string name, Transform parent, string sprite, Vector2 position, Action onClick, Vector2? size = null)
    {
        var img = Picture(name, parent, sprite, position, size, raycast: true);
        var button = img.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        button.PressScale = 0.9f;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A dialog box: an inactive panel over the whole canvas, a dimming layer that takes stray taps, and a card
    /// (the node the open and close animations scale) <paramref name="cardY"/> above the centre.
    /// </summary>
    public static (T Box, RectTransform Card) BoxPanel<T>(string name, Transform root, Vector2 size, float cardY = 20) where T : UIBoxBase, new()
    {
        var panel = Stretch(name, root);
        panel.GameObject.SetActive(false);
        var box = panel.GameObject.AddComponent<T>();
        var mask = Picture("BlackMask", panel, "ui_white", Vector2.Zero, raycast: true);
        mask.RectTransform.StretchToParent();
        mask.Color = new Color(0, 0, 0, 0);
        var node = Node("BgNode", panel, new Vector2(0, cardY), size);
        Picture("bg", node, "panel_box", Vector2.Zero, size, raycast: true);
        box.BlackMask = mask.GameObject;
        box.BgNode = node.GameObject;
        return (box, node);
    }
}
