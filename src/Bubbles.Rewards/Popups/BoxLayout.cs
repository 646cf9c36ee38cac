using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Widgets;
using Bubbles.Rewards.RoundEnd;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Rewards;

/// <summary>Layout pieces the reward boxes share: the dimmed panel with its card, ribbons, buttons and balance badges.</summary>
internal static class BoxLayout
{
    public static readonly Color Ink = new(0.13f, 0.25f, 0.5f);
    public static readonly Color Gold = new(1f, 0.86f, 0.3f);
    /// <summary>Prize amounts on a white card.</summary>
    public static readonly Color Amount = new(1f, 0.62f, 0.1f);

    /// <summary>A box: an inactive panel over the whole canvas, a dimming layer that takes stray taps, and a card.</summary>
    public static (T Box, RectTransform Panel, RectTransform Card) Panel<T>(string name, Transform root, Vector2 size, Vector2? position = null,
        string cardSprite = "panel_box") where T : UIBoxBase, new()
    {
        var panel = Stretch(name, root);
        panel.GameObject.SetActive(false);
        var box = panel.GameObject.AddComponent<T>();
        var mask = Picture("BlackMask", panel, "ui_white", Vector2.Zero, raycast: true);
        mask.RectTransform.StretchToParent();
        mask.Color = new Color(0, 0, 0, 0);
        var node = Node("BgNode", panel, position ?? new Vector2(0, 20), size);
        if (cardSprite.Length > 0) Picture("bg", node, cardSprite, Vector2.Zero, size, raycast: true);
        box.BlackMask = mask.GameObject;
        box.BgNode = node.GameObject;
        return (box, panel, node);
    }

    public static Image Ribbon(Transform card, string text, float y, float width = 540) =>
        UiBuild.Ribbon(card, text, y, new Vector2(width, 130), 48, new Vector2(width - 110, 80), raycast: true, follow: true);

    /// <summary>Golden rays turning slowly behind a centrepiece.</summary>
    public static Image Rays(Transform parent, Vector2 position, float size)
    {
        var rays = Picture("Burst", parent, "fx_burst", position, new Vector2(size, size));
        rays.Color = new Color(1f, 1f, 1f, 0.55f);
        rays.GameObject.AddComponent<SlowSpin>();
        return rays;
    }

    /// <summary>A nine-slice button with a white label (null for none) over a soft shade.</summary>
    public static (Button Button, Text? Label) TextButton(Transform parent, string name, string sprite, string? text, Vector2 position,
        Vector2 size, Action onClick, float fontSize = 44, float textOffset = 0)
        => ShadedButton(parent, name, sprite, text, position, size, onClick, fontSize, new Vector2(40, 30), textOffset, follow: true);

    public static Button CloseButton(Transform card, Vector2 position, Action onClick)
    {
        var close = IconButton("CloseBtn", card, "btn_close", position, onClick);
        close.OnClick.AddListener(Click);
        return close;
    }

    /// <summary>A balance badge: the icon named <paramref name="iconName"/> and the amount beside it.</summary>
    public static (RectTransform Node, Text Amount) Balance(Transform parent, string name, string iconName, string sprite, Vector2 position)
    {
        var bg = Picture(name, parent, "bar_balance", position, new Vector2(250, 64));
        Picture(iconName, bg.RectTransform, sprite, new Vector2(-112, 2), new Vector2(80, 80));
        var amount = Label("Num", bg.RectTransform, "0", 34, new Vector2(22, 0), new Vector2(180, 56), Color.White);
        return (bg.RectTransform, amount);
    }

    public static void Click() => MyAudioManager.Instance?.ButtonClick();
}
