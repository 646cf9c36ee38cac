using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using static Bubbles.Game.Game.Scene.UiBuild;

namespace Bubbles.Game.Rewards.Gifts;

/// <summary>Builds the score-gift widgets: the round's achievement entry and its display-only copy.</summary>
public static class ScoreGiftBuilder
{
    public const float BarWidth = 480f;

    /// <summary>The achievement entry of the round: bar, the four chests on it, trophy and text. Built inactive.</summary>
    public static ScoreGiftUnit BuildEntry(Transform parent, Vector2 position)
    {
        var (node, text, fill, chests) = BuildBar(parent, "AchievementBox", position, ticks: false);
        var unit = node.GameObject.AddComponent<ScoreGiftUnit>();
        unit.ProgressText = text;
        unit.GifProgress = fill;
        unit.GiftObjList.AddRange(chests);
        return unit;
    }

    /// <summary>The display copy: the chests show a tick ("Select") once claimed and a card ("Pcard") before. Built inactive.</summary>
    public static ScoreGiftUnit2 BuildDisplay(Transform parent, Vector2 position)
    {
        var (node, text, fill, chests) = BuildBar(parent, "ScoreGiftUnit2", position, ticks: true);
        var unit = node.GameObject.AddComponent<ScoreGiftUnit2>();
        unit.ProgressText = text;
        unit.GifProgress = fill;
        unit.GiftObjList.AddRange(chests);
        return unit;
    }

    private static (RectTransform Node, Text Text, Image Fill, List<GameObject> Chests) BuildBar(Transform parent, string name, Vector2 position, bool ticks)
    {
        // One row: the bar with the chests standing on it at their shares, the trophy and the score at its end.
        var node = Node(name, parent, position, new Vector2(700, 70));
        node.GameObject.SetActive(false);
        var barCentre = new Vector2(-60, 0);
        Picture("Track", node, "progress_bg", barCentre, new Vector2(BarWidth + 20, 34));
        var fill = Picture("GifProgress", node, "progress_fill", barCentre, new Vector2(BarWidth, 22));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        Picture("Trophy", node, "icon_achievement", new Vector2(300, 8), new Vector2(64, 64));
        var text = Label("ProgressText", node, "0/0", 20, new Vector2(300, -28), new Vector2(130, 26));

        float[] shares = [0.1f, 0.5f, 0.75f, 1.0f];
        var chests = new List<GameObject>();
        for (var i = 0; i < shares.Length; i++)
        {
            var x = barCentre.X - BarWidth / 2 + shares[i] * BarWidth;
            var chest = Node("Gift" + i, node, new Vector2(x, 4), new Vector2(48, 48));
            if (ticks)
            {
                Picture("Pcard", chest, "giftbox_closed", Vector2.Zero, new Vector2(48, 48));
                Picture("Select", chest, "checkmark", Vector2.Zero, new Vector2(42, 42)).GameObject.SetActive(false);
            }
            else
            {
                Picture("Chest", chest, "giftbox_closed", Vector2.Zero, new Vector2(48, 48));
            }
            chests.Add(chest.GameObject);
        }
        return (node, text, fill, chests);
    }
}
