/*
 * Builds UI objects in code for the host's screens: a root canvas with a full-size shade, and
 * fixed-width labels and buttons to hang on it. Label and Button both get their object from Node,
 * then size it, place it and add components. Nothing is kept here, so the returned canvas or
 * component is the caller's handle to what was built.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;

namespace Bubbles.HostStandIn;

/// <summary>The plain pieces the host's own screens (the advert, the pages it opens) are made of.</summary>
internal static class OverlayUi
{
    /// <summary>A canvas above every layer of the game with a shade that swallows taps, as a host's screen does.</summary>
    public static Canvas Screen(World world, string name, Color shade)
    {
        // CreateRoot is given no world, so the target one is made current first; it is not
        // switched back afterwards.
        World.Current = world;
        var canvas = Canvas.CreateRoot(name, sortingLayer: AdOverlay.SortingLayer, sortingOrder: short.MaxValue);
        var back = Node("Shade", canvas.RectTransform);
        back.StretchToParent();
        var image = back.GameObject.AddComponent<Image>();
        image.Color = shade;
        image.RaycastTarget = true;
        return canvas;
    }

    public static RectTransform Node(string name, Transform parent)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        return (RectTransform)go.Transform;
    }

    public static Text Label(string name, Transform parent, string value, float size, Vector2 position, Color color, float height = 0)
    {
        var rt = Node(name, parent);
        // Without a positive height the box is 1.6 times the font size: 48 gives 76.8.
        rt.SizeDelta = new Vector2(640, height > 0 ? height : size * 1.6f);
        rt.AnchoredPosition = position;
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(string name, Transform parent, string caption, Vector2 position, Action onClick)
    {
        var rt = Node(name, parent);
        rt.SizeDelta = new Vector2(320, 110);
        rt.AnchoredPosition = position;
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.55f, 0.95f, 1f);
        var button = rt.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        // The caption's box is 640 wide over a 320 button, but Label turns its raycasts off, so
        // the image alone sets the tappable area.
        Label("Caption", rt, caption, 48, Vector2.Zero, Color.White);
        return button;
    }
}
