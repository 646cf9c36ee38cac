/*
 * Wires one dialog box to a UIManager so that its opening and closing can be tried by hand. Build
 * creates the tree under an inactive canvas root, gives the box its card and dimming layer and the
 * manager its box, connects the two buttons to ShowBox and HideBox, and only then activates the
 * root. The Image and Button helpers create the sprites and the press areas.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;

namespace Bubbles.Desktop.DevTools;

/// <summary>
/// Developer scene (--box-demo): one dialog box opened and closed by the box manager with its scale and
/// dimming animations, to check the box framework in the window.
/// </summary>
public static class BoxDemoScene
{
    public static void Build(World world)
    {
        World.Current = world;
        var canvas = Canvas.CreateRoot("UICanvas");
        var root = canvas.RectTransform;
        // Kept inactive while building, so the components come alive only after their references
        // are set.
        root.GameObject.SetActive(false);

        var bg = Image(root, "bg", "bg_main");
        bg.RectTransform.StretchToParent();

        // The box: a dimming layer and a panel the open animation scales from 0.2 to 1.
        var panel = GameObject.Create<RectTransform>("MailBox", root);
        ((RectTransform)panel.Transform).StretchToParent();
        // Inactive by itself, so activating the root at the end does not show the box; that is
        // left to the manager.
        panel.SetActive(false);
        var mask = Image((RectTransform)panel.Transform, "BlackMask", "ui_white");
        mask.RectTransform.StretchToParent();
        // Starts fully clear; the box gets this object as its BlackMask.
        mask.Color = new Color(0, 0, 0, 0);
        var card = Image((RectTransform)panel.Transform, "BgNode", "panel_box");
        card.Type = ImageType.Sliced;
        card.RectTransform.SizeDelta = new Vector2(600, 520);
        var close = Button(card.RectTransform, "CloseBtn", "btn_close", new Vector2(255, 215), new Vector2(80, 80));
        var box = panel.AddComponent<UIBoxBase>();
        box.BgNode = card.GameObject;
        box.BlackMask = mask.GameObject;

        var open = Button(root, "OpenBtn", "btn_green", new Vector2(0, -450), new Vector2(300, 110));
        var managerObject = new GameObject("UIManager");
        managerObject.Transform.SetParent(root, false);
        var manager = managerObject.AddComponent<UIManager>();
        manager.MailBox = panel;
        open.OnClick.AddListener(() => manager.ShowBox(BoxType.MailBox));
        close.OnClick.AddListener(() => manager.HideBox(BoxType.MailBox));
        root.GameObject.SetActive(true);
    }

    private static Image Image(RectTransform parent, string name, string sprite)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        var img = go.AddComponent<Image>();
        img.Sprite = SpriteStore.Of(go.World).Get(sprite);
        // Takes the sprite's own size; with no sprite the size is left as it was. Callers may
        // override it afterwards.
        if (img.Sprite is not null) img.RectTransform.SizeDelta = img.Sprite.Size;
        img.RaycastTarget = false;
        return img;
    }

    private static Button Button(RectTransform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var img = Image(parent, name, sprite);
        img.Type = ImageType.Sliced;
        // Image turns raycasts off, so a button must turn them on again to be pressed.
        img.RaycastTarget = true;
        img.RectTransform.SizeDelta = size;
        img.RectTransform.AnchoredPosition = position;
        var button = img.GameObject.AddComponent<Button>();
        button.PressScale = 0.9f;
        return button;
    }
}
