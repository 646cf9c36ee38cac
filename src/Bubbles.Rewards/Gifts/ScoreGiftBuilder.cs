using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Rewards.Gifts;

/// <summary>Builds the score-gift widgets: the round's achievement entry and its display-only copy.</summary>
public static class ScoreGiftBuilder
{
    private sealed record Layout(Vector2 Size, Vector2 BarCentre, float BarWidth, float BarHeight, float ChestSize, float ChestY,
        Vector2 Trophy, float TrophySize, Vector2 TextCentre, float FontSize);

    // The round's entry fits the top bar's lower edge: a short bar with small chests over it, the trophy beside
    // the red packet, the score on the bar.
    private static readonly Layout Entry = new(new Vector2(340, 70), new Vector2(-75, -13), 130, 16, 30, 13,
        new Vector2(135, 5), 64, new Vector2(-75, -12), 14);

    private static readonly Layout Wide = new(new Vector2(700, 70), new Vector2(-60, 0), 480, 22, 48, 4,
        new Vector2(300, 8), 64, new Vector2(300, -28), 20);

    /// <summary>The achievement entry of the round (the trophy lands at <paramref name="position"/> + (135, 5)). Built inactive.</summary>
    public static ScoreGiftUnit BuildEntry(Transform parent, Vector2 position)
    {
        var (node, text, fill, chests) = BuildBar(parent, "AchievementBox", position, ticks: false, Entry);
        var unit = node.GameObject.AddComponent<ScoreGiftUnit>();
        unit.ProgressText = text;
        unit.GifProgress = fill;
        unit.GiftObjList.AddRange(chests);
        return unit;
    }

    /// <summary>The display copy: the chests show a tick ("Select") once claimed and a card ("Pcard") before. Built inactive.</summary>
    public static ScoreGiftUnit2 BuildDisplay(Transform parent, Vector2 position)
    {
        var (node, text, fill, chests) = BuildBar(parent, "ScoreGiftUnit2", position, ticks: true, Wide);
        var unit = node.GameObject.AddComponent<ScoreGiftUnit2>();
        unit.ProgressText = text;
        unit.GifProgress = fill;
        unit.GiftObjList.AddRange(chests);
        return unit;
    }

    private static (RectTransform Node, Text Text, Image Fill, List<GameObject> Chests) BuildBar(Transform parent, string name, Vector2 position,
        bool ticks, Layout layout)
    {
        // The bar with the chests standing over it at their shares, the trophy and the score.
        var node = Node(name, parent, position, layout.Size);
        node.GameObject.SetActive(false);
        Picture("Track", node, "progress_bg", layout.BarCentre, new Vector2(layout.BarWidth + 12, layout.BarHeight + 12));
        var fill = Picture("GifProgress", node, "progress_fill", layout.BarCentre, new Vector2(layout.BarWidth, layout.BarHeight));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        Picture("Trophy", node, "icon_achievement", layout.Trophy, new Vector2(layout.TrophySize, layout.TrophySize));
        var text = Label("ProgressText", node, "0/0", layout.FontSize, layout.TextCentre, new Vector2(150, layout.FontSize + 8));

        float[] shares = [0.1f, 0.5f, 0.75f, 1.0f];
        var chests = new List<GameObject>();
        var size = new Vector2(layout.ChestSize, layout.ChestSize);
        for (var i = 0; i < shares.Length; i++)
        {
            var x = layout.BarCentre.X - layout.BarWidth / 2 + shares[i] * layout.BarWidth;
            var chest = Node("Gift" + i, node, new Vector2(x, layout.ChestY), size);
            if (ticks)
            {
                Picture("Pcard", chest, "giftbox_closed", Vector2.Zero, size);
                Picture("Select", chest, "checkmark", Vector2.Zero, size * 0.9f).GameObject.SetActive(false);
            }
            else
            {
                Picture("Chest", chest, "giftbox_closed", Vector2.Zero, size);
            }
            chests.Add(chest.GameObject);
        }
        return (node, text, fill, chests);
    }
}
