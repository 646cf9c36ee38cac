/*
 * Builds the spotlight masks that CircleGuidance and RectGuidance drive. Create picks a builder by
 * resource name; both builders start from Base, which makes the hidden full-screen root with its
 * image, material and touch filter, then add a pointer and a tip and wire them into the guidance
 * component. Image, filter and guidance component must share the root object, because the guidance
 * finds the other two with GetComponent. The caller activates the mask and aims it through that
 * component.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Play.Masks;

/// <summary>
/// The two spotlight mask resources, made in code: a full-screen darkening with a hole, its click filter,
/// a pointer and a tip. A guide makes one, keeps it, and re-aims it at each step.
/// </summary>
internal static class GuidancePanels
{
    /// <summary>
    /// Create compares against these names; nothing is loaded from them here.
    /// </summary>
    public const string CirclePanel = "UIPrefabs/CircleGuidance_Panel";
    public const string RectPanel = "UIPrefabs/RectGuidance_Panel";

    /// <summary>How dark the screen is outside the hole.</summary>
    public const float Dim = 0.7f;

    /// <summary>A new hidden mask of that resource under <paramref name="parent"/>; null (logged) for an unknown resource.</summary>
    public static GameObject? Create(string resource, Transform parent)
    {
        switch (resource)
        {
            case CirclePanel: return Circle(parent);
            case RectPanel: return Rectangle(parent);
            default:
                Log.Error($"no mask resource \"{resource}\"");
                return null;
        }
    }

    private static (RectTransform Root, Image Image) Base(string name, Transform parent, string shader)
    {
        var root = Stretch(name, parent);
        root.GameObject.SetActive(false);
        var image = root.GameObject.AddComponent<Image>();
        image.SpriteName = "ui_white";
        image.Color = Color.Black.WithAlpha(Dim);
        // Each mask gets its own material, since the guidance component writes the hole's centre
        // and size into it; a shared one would move the holes of several masks together.
        image.Material = new Material(shader);
        // The image must take touches for the mask to block anything; the filter then lets those
        // on the target through.
        image.RaycastTarget = true;
        root.GameObject.AddComponent<GuidanceEventPenetrate>();
        return (root, image);
    }

    private static GameObject Circle(Transform parent)
    {
        var (root, _) = Base("CircleGuidance_Panel", parent, Material.SpotlightCircle);

        // The size is only a start: CircleGuidance resizes the ring to 2.16 times the current
        // radius.
        var ring = Picture("ring", root, "guide_ring", Vector2.Zero, new Vector2(200, 200));
        ring.Color = Color.White.WithAlpha(0.85f);

        // A small node to be placed on the target's centre. CircleGuidance looks up its child by
        // the name "hand" to mirror it, so that name must stay.
        var arrow = Node("Arrow", root, Vector2.Zero, new Vector2(10, 10));
        // The fingertip of the hand picture is at (38, 10) from its top left.
        var hand = Picture("hand", arrow, "guide_hand", Vector2.Zero);
        // On the 140 by 160 picture this is about (0.27, 0.94), counted from the bottom left. The
        // fingertip thus sits on the arrow node and stays there while the tap animation scales the
        // hand.
        hand.RectTransform.Pivot = new Vector2(38f / 140f, 1f - 10f / 160f);
        hand.Transform.LocalScaleTap();

        // Background, text and picture are siblings under one node: the background can be mirrored
        // by a negative scale without turning the text round.
        var tipNode = Node("TipNode", root, Vector2.Zero, new Vector2(10, 10));
        var tipBg = Picture("TipBg", tipNode, "guide_tip_bg", Vector2.Zero, new Vector2(420, 110));
        var tip = Label("Tip", tipNode, "", 28, Vector2.Zero, new Vector2(380, 100), new Color(0.22f, 0.2f, 0.35f));
        // Wrapping at the label's width of 380 caps the background at 440, as FitTipBackground
        // adds 60.
        tip.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var picture = Node("TipPicture", tipNode, Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        picture.GameObject.SetActive(false);

        var mask = root.GameObject.AddComponent<CircleGuidance>();
        mask.Arrow = arrow.GameObject;
        mask.TipBg = tipBg.GameObject;
        mask.Tip = tip;
        mask.TipPicture = picture;
        mask.TipNode = tipNode.GameObject;
        mask.Ring = ring.RectTransform;
        return root.GameObject;
    }

    private static GameObject Rectangle(Transform parent)
    {
        var (root, _) = Base("RectGuidance_Panel", parent, Material.SpotlightRect);

        var arrow = Node("Arrow", root, Vector2.Zero, new Vector2(10, 10));
        var pointer = Picture("hand", arrow, "guide_hand", Vector2.Zero);
        pointer.RectTransform.Pivot = new Vector2(38f / 140f, 1f - 10f / 160f);
        pointer.Transform.LocalScaleTap();

        // Unlike the round mask, the picture and arrow are children of the panel and move with it.
        var tipBg = Picture("TipBg", root, "guide_tip_bg", Vector2.Zero, new Vector2(200, 160));
        var tip = Node("Tip", tipBg.RectTransform, Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<Image>();
        tip.RaycastTarget = false;
        // The panel stays 160 high, so its lower edge is at -80 and the arrow's centre lies 12
        // below it.
        var tipArrow = Picture("TipArrow", tipBg.RectTransform, "guide_tip_arrow", new Vector2(0, -92));
        tipArrow.Transform.LocalRotation = 180f;

        var mask = root.GameObject.AddComponent<RectGuidance>();
        mask.Arrow = arrow.GameObject;
        mask.TipBg = tipBg.GameObject;
        mask.Tip = tip.GameObject;
        mask.TipArrow = tipArrow.GameObject;
        return root.GameObject;
    }

    // A gentle press of the pointing hand, over and over.
    private static void LocalScaleTap(this Transform t) =>
        t.ScaleTo(0.88f, 0.45f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
}
