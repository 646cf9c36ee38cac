/*
 * Assembles the node tree of the stage reward panel and wires it to the components that run it.
 * Build makes the panel, title, tip and close button, and calls BuildCard once per entry in Homes.
 * The finished units go into the box's cardList, which InitBox later walks by index to deal the
 * prizes.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.Rewards.BoxLayout;

namespace Bubbles.Rewards.StageReward;

/// <summary>Builds the stage reward cards' panel (inactive) under a canvas root; the game's scene does not register it.</summary>
public static class StageRewardBoxBuilder
{
    private static readonly Vector2 CardSize = new(250, 320);

    /// <summary>
    /// List order is dealing order: InitBox deals cash to cards 0 and 1, then coins to 2 and 3, so
    /// the row at y 150 first shows cash. Centres 280 and 350 apart leave 30 between cards of 250
    /// by 320.
    /// </summary>
    private static readonly Vector2[] Homes = [new(-140, 150), new(140, 150), new(-140, -200), new(140, -200)];

    public static StageRewardBox Build(Transform canvasRoot)
    {
        var (box, _, card) = Panel<StageRewardBox>("StageRewardBox", canvasRoot, new Vector2(660, 960), new Vector2(0, 0));
        Ribbon(card, "STAGE REWARD", 470);
        Label("Tips", card, "Pick a card!", 34, new Vector2(0, 370), new Vector2(560, 56), Ink);
        for (var i = 0; i < Homes.Length; i++) box.cardList.Add(BuildCard(card, i, Homes[i]));
        var close = CloseButton(card, new Vector2(300, 460), box.OnCloseBtnClick);
        box.CloseBtn = close.GameObject;
        // Hidden until the box's Update has counted CloseDelaySeconds.
        close.GameObject.SetActive(false);
        return box;
    }

    private static StageRewardCardUnit BuildCard(Transform parent, int index, Vector2 home)
    {
        var root = Node("Card_" + index.ToString(CultureInfo.InvariantCulture), parent, home, CardSize);
        // A clear area over the whole card takes its taps.
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        var unit = root.GameObject.AddComponent<StageRewardCardUnit>();
        var button = root.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(Click);
        button.OnClick.AddListener(unit.OnChick);

        // Picture and amount are children of the front, so they narrow with it as the unit scales
        // its width during a turn.
        var front = Picture("Front", root, "day_cell", Vector2.Zero, CardSize);
        unit.Front = front.GameObject;
        unit.Card = Picture("Card", front.RectTransform, "prize_6", new Vector2(0, 30), new Vector2(170, 170));
        unit.Pnum = Label("Pnum", front.RectTransform, "", 40, new Vector2(0, -100), new Vector2(220, 60), new Color(0.55f, 0.3f, 0.05f));

        var back = Picture("Back", root, "panel_box", Vector2.Zero, CardSize);
        back.Color = new Color(1f, 0.62f, 0.55f);
        Picture("Mark", back.RectTransform, "icon_gift", Vector2.Zero, new Vector2(130, 130));
        unit.Back = back.GameObject;
        back.GameObject.SetActive(false);

        // Parented to the root, not a face, so turning leaves its width alone.
        var ad = Picture("adIcon", root, "icon_video", new Vector2(88, 128), new Vector2(64, 48));
        unit.adIcon = ad.GameObject;
        ad.GameObject.SetActive(false);
        return unit;
    }
}
