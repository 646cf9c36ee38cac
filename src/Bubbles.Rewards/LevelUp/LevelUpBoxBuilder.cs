/*
 * Assembles the prize strip's node tree in one pass and wires it to the LevelUpBox component that
 * later animates it. Cells are created from the box's own prize and spacing constants and handed
 * over through Items, while the two buttons call back into the box. The panel is returned
 * inactive, and the box's InitBox puts the cells back at their starting x on opening.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.Rewards.BoxLayout;

namespace Bubbles.Rewards.LevelUp;

/// <summary>Builds the level-up prize strip's panel (inactive) under a canvas root; the game's scene does not register it.</summary>
public static class LevelUpBoxBuilder
{
    public static LevelUpBox Build(Transform canvasRoot)
    {
        var (box, _, card) = Panel<LevelUpBox>("LevelUpBox", canvasRoot, new Vector2(700, 640));
        Ribbon(card, "LEVEL UP", 300);
        Label("Tips", card, "Spin for a coin prize!", 34, new Vector2(0, 212), new Vector2(600, 50), Ink);

        // The strip runs inside a clipped window; the marker points at its middle.
        var window = Picture("Window", card, "panel_inner", new Vector2(0, 30), new Vector2(640, 230));
        window.GameObject.AddComponent<RectMask>();
        // Centred in the window, so a cell's local x of 0, where the box stops the drawn cell,
        // lies under the marker.
        var strip = Node("Strip", window.RectTransform, Vector2.Zero, new Vector2(640, 230));
        for (var i = 0; i < LevelUpBox.PrizeCoins.Count; i++)
        {
            // Cell 0 starts at 460 with its left edge at 370, beyond the window's half-width of
            // 320, so the strip starts out of view.
            var cell = Picture("Item_" + i.ToString(CultureInfo.InvariantCulture), strip, "day_cell",
                new Vector2(LevelUpBox.FirstCellX + LevelUpBox.CellSpacing * i, 0), new Vector2(180, 200));
            Picture("Icon", cell.RectTransform, "icon_coin", new Vector2(0, 22), new Vector2(100, 100));
            Label("Num", cell.RectTransform, LevelUpBox.PrizeCoins[i].ToString(CultureInfo.InvariantCulture), 40,
                new Vector2(0, -58), new Vector2(160, 56), new Color(0.55f, 0.3f, 0.05f));
            // Order matters: the box uses the drawn index for both Items and PrizeCoins.
            box.Items.Add(cell.GameObject);
        }
        // Parented to the card, not the strip, so it stays still while cells pass.
        Picture("Frame", card, "day_cell_today", new Vector2(0, 30), new Vector2(196, 216));
        var marker = Picture("Marker", card, "guide_arrow", new Vector2(0, 160), new Vector2(48, 60));
        marker.Transform.LocalRotation = 0f;

        var (spin, _) = TextButton(card, "GetBtn", "btn_green", "Spin", new Vector2(0, -160), new Vector2(380, 116), box.OnGetBtnChick, textOffset: 24);
        Picture("adIcon", spin.Transform, "icon_video", new Vector2(-110, 6), new Vector2(64, 48));
        var (skip, _) = TextButton(card, "SkipBtn", "btn_grey", "Skip", new Vector2(0, -275), new Vector2(260, 88), box.OnSkipBtnChick, fontSize: 36);
        box.SkipBtn = skip.GameObject;
        // Stays hidden until the box's ShowSkipLater delay of 3 s has run.
        skip.GameObject.SetActive(false);
        return box;
    }
}
