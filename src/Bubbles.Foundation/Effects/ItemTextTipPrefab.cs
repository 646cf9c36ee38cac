using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Effects;

/// <summary>The floating tip "UIPrefabs/ItemTextTip": a rounded plate with a fade group and one centred label.</summary>
internal static class ItemTextTipPrefab
{
    public const string ResourceName = "UIPrefabs/ItemTextTip";

    public static Prefab Prefab { get; } = new(ResourceName, Build);

    private static GameObject Build(Transform? parent)
    {
        var tip = GameObject.Create<RectTransform>("ItemTextTip", parent);
        var rect = (RectTransform)tip.Transform;
        rect.SizeDelta = new Vector2(620, 96);
        tip.AddComponent<CanvasGroup>();
        var plate = tip.AddComponent<Image>();
        plate.SpriteName = "tip_bg";
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;

        var labelObject = GameObject.Create<RectTransform>("Text", rect);
        var labelRect = (RectTransform)labelObject.Transform;
        labelRect.StretchToParent();
        labelRect.OffsetMin = new Vector2(24, 8);
        labelRect.OffsetMax = new Vector2(-24, -8);
        var label = labelObject.AddComponent<Text>();
        label.FontName = "NotoSans-Bold";
        label.FontSize = 34;
        label.Alignment = TextAnchor.MiddleCenter;
        // A tip of two lines ("You enter the Email twice inconsistencies") fills the plate instead of losing its second line.
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        label.LineSpacing = 0.9f;
        label.Color = Color.White;
        label.RaycastTarget = false;
        return tip;
    }
}
