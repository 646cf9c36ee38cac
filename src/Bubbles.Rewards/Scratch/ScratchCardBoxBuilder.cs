/*
 * Assembles the scratch card panel in code and returns its box component. Build makes the frame,
 * ribbon and close button, fills the box's icon and cover lists from the sprite store of the
 * current world, then calls BuildCard twice and hands the results to the box as its current and
 * next card. The two cards have the same structure and differ in name, position and scale. Within
 * a card the mask node, with its RawImage and EraseHandler, is added after the icon grid it
 * covers.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.Rewards.BoxLayout;

namespace Bubbles.Rewards.Scratch;

/// <summary>Builds the scratch card box's panel (inactive) under a canvas root; the game's scene does not register it.</summary>
public static class ScratchCardBoxBuilder
{
    /// <summary>Icons by id: 0 cherry, 1 bell, 2 clover, 3 diamond, 4 star.</summary>
    public static readonly string[] IconSprites = ["symbol_cherry", "symbol_bell", "symbol_clover", "symbol_diamond", "symbol_star"];

    /// <summary>Covers in the list; the last one is never drawn.</summary>
    public const int Covers = 5;

    private static readonly Vector2 CardSize = new(480, 640);
    /// <summary>
    /// Side of both the icon grid and the mask, which also share an offset, so the mask covers all
    /// the cells: the outer ones reach 135 + 62.5 = 197.5 from the centre, within 210.
    /// </summary>
    private const float CoverSize = 420f;

    public static ScratchCardBox Build(Transform canvasRoot)
    {
        var (box, _, content) = Panel<ScratchCardBox>("ScratchCardBox", canvasRoot, new Vector2(560, 820), new Vector2(0, -10), cardSprite: "");
        Ribbon(content, "SCRATCH CARD", 420);
        var store = SpriteStore.Of(World.Current);
        // Adding in array order makes a sprite's index in IconList equal to its icon id, so
        // reordering IconSprites changes what an id shows.
        foreach (var name in IconSprites) box.IconList.Add(store.Get(name));
        for (var i = 0; i < Covers; i++)
        {
            // A cover that does not load is skipped, not added as null, so later covers move down:
            // without scratch_cover_1, scratch_cover_2 lands at index 1.
            if (store.LoadPixels("scratch_cover_" + i.ToString(CultureInfo.InvariantCulture)) is { } cover) box.ScratchCardBgList.Add(cover);
        }

        var cards = Node("Cards", content, new Vector2(0, -30), CardSize);
        box.BackCardX = 0f;
        var back = BuildCard(cards, "CardB");
        back.Transform.LocalPosition = new Vector3(box.BackCardX, ScratchCardBox.BackCardY, 0);
        back.Transform.LocalScale = new Vector3(ScratchCardBox.BackCardScale, ScratchCardBox.BackCardScale, 1f);
        var front = BuildCard(cards, "CardA");
        box.currentCard = front;
        box.nextCard = back;

        CloseButton(content, new Vector2(250, 410), box.OnCloseBtnClick);
        return box;
    }

    private static GameObject BuildCard(Transform parent, string name)
    {
        var body = Picture(name, parent, "scratch_card", Vector2.Zero, CardSize, raycast: true);
        var card = body.RectTransform;
        Label("Rule", card, "Find 3", 34, new Vector2(-40, 262), new Vector2(200, 50), Ink);
        Picture("Target", card, "symbol_star", new Vector2(90, 262), new Vector2(70, 70));

        var grid = Node("GridLayout", card, new Vector2(0, -40), new Vector2(CoverSize, CoverSize));
        for (var i = 0; i < ScratchCardBox.GridCells; i++)
        {
            // Column is i % 3 and row is i / 3, counted from the top: cell 0 sits at (-135, 135),
            // cell 5 at (135, 0), cell 8 at (135, -135). The 135 pitch leaves 10 units between
            // cells 125 wide.
            var cell = Node("Item_" + i.ToString(CultureInfo.InvariantCulture), grid, new Vector2((i % 3 - 1) * 135, (1 - i / 3) * 135), new Vector2(125, 125));
            Picture("Bg", cell, "panel_inner", Vector2.Zero, new Vector2(125, 125));
            var icon = Picture("Icon", cell, "symbol_star", Vector2.Zero, new Vector2(96, 96));
            var bounce = icon.GameObject.AddComponent<BounceTween>();
            bounce.scale = 1.15f;
            bounce.jumpY = 6f;
        }

        var maskNode = Node("Mask", card, new Vector2(0, -40), new Vector2(CoverSize, CoverSize));
        var raw = maskNode.GameObject.AddComponent<RawImage>();
        raw.Color = Color.White;
        raw.RaycastTarget = true;
        maskNode.GameObject.AddComponent<EraseHandler>();
        return body.GameObject;
    }
}
