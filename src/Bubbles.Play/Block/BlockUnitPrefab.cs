using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;

namespace Bubbles.Play.Block;

/// <summary>
/// The block template "UIPrefabs/BlockUnit", made in code: a cell background, the coloured picture (the
/// block's button, with its press feedback) and the selection frame.
/// </summary>
internal static class BlockUnitPrefab
{
    public const string ResourceName = "UIPrefabs/BlockUnit";

    public static Prefab Prefab { get; } = new(ResourceName, Build);

    private static GameObject Build(Transform? parent)
    {
        var root = GameObject.Create<RectTransform>("BlockUnit", parent);
        // Built asleep, so the template itself wires no taps.
        root.SetActive(false);
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(75, 75);

        var bg = Picture("bg", rect, "ui_white", new Vector2(73, 73));
        bg.Color = new Color(0.1f, 0.12f, 0.3f, 0.45f);
        var picture = Picture("bubble", rect, "bubble_yellow", new Vector2(72, 72));
        picture.RaycastTarget = true;
        picture.GameObject.AddComponent<BlockChick>();
        var select = Picture("select", rect, "bubble_select", new Vector2(80, 80));
        select.GameObject.SetActive(false);

        var unit = root.AddComponent<BlockUnit>();
        unit.bubbleBg = bg;
        unit.bubbleImage = picture;
        unit.SelectImg = select.GameObject;
        return root;
    }

    private static Image Picture(string name, RectTransform parent, string sprite, Vector2 size)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        ((RectTransform)go.Transform).SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.SpriteName = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
