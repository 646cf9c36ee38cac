/*
 * Builds UI objects under a given parent, already sized and placed. Node is the base step:
 * Stretch, Picture and Label start from it and add their own components, and IconButton builds on
 * Picture. Each helper returns the component or transform it made, so callers can adjust it
 * further.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;

namespace Bubbles.Game.Foundation.Widgets;

/// <summary>Small helpers that make the scene's UI objects in code.</summary>
internal static class UiBuild
{
    public const string Bold = "NotoSans-Bold";

    public static RectTransform Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        // Creating the object with a RectTransform is what makes the cast on the next line valid.
        var go = GameObject.Create<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static RectTransform Stretch(string name, Transform parent)
    {
        // The zero position and size are only starting values, since the stretch then fits the
        // node to its parent.
        var rt = Node(name, parent, Vector2.Zero, Vector2.Zero);
        rt.StretchToParent();
        return rt;
    }

    /// <summary>An image of a sprite at its native size (or the given size); nine-slice when the sprite has borders.</summary>
    public static Image Picture(string name, Transform parent, string sprite, Vector2 position, Vector2? size = null, bool raycast = false)
    {
        var s = SpriteStore.Of(World.Current).Get(sprite);
        // An explicit size wins, then the sprite's own size; 100 by 100 keeps a rectangle when the
        // sprite is not found.
        var rt = Node(name, parent, position, size ?? s?.Size ?? new Vector2(100, 100));
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = s;
        // Slicing needs both borders and an explicit size, so a bordered sprite drawn at its
        // native size keeps the default image type.
        if (s is { HasBorder: true } && size is not null) img.Type = ImageType.Sliced;
        img.RaycastTarget = raycast;
        return img;
    }

    public static Text Label(string name, Transform parent, string text, float fontSize, Vector2 position, Vector2 size,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var rt = Node(name, parent, position, size);
        var t = rt.GameObject.AddComponent<Text>();
        // Without bold, the Text component keeps the font it starts with.
        if (bold) t.FontName = Bold;
        t.Value = text;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Color = color ?? Color.White;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A picture that is also a button with a press squeeze.</summary>
    public static Button IconButton(string name, Transform parent, string sprite, Vector2 position, Action onClick, Vector2? size = null)
    {
        // Raycasts are switched on here because Picture leaves them off by default, and this image
        // is what receives the button's taps.
        var img = Picture(name, parent, sprite, position, size, raycast: true);
        var button = img.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        button.PressScale = 0.9f;
        button.OnClick.AddListener(onClick);
        return button;
    }
}
