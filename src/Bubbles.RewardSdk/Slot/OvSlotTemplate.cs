/*
 * Builds the slot machine view in code and offers it as a prefab under OvSlotView's template name.
 * Build lays out the backdrop, machine body, reels, counter and buttons on a new canvas and
 * assigns each part to the view as it is made. The view is added first and checks its parts in
 * Start, so they must all be set by the time Build returns. BuildReel is called once per reel and
 * prepares the cell and sprites its ScrollMachine works with.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.RewardSdk.Slot;

/// <summary>Builds the slot machine's scene objects: the machine body with its three masked reels, the counter, the spin button and the close button.</summary>
internal static class OvSlotTemplate
{
    /// <summary>The reel pictures in award order: the eight slot symbols, then the gift box for a ninth award.</summary>
    public static readonly string[] SymbolSprites =
    [
        "symbol_cherry", "symbol_seven", "symbol_bell", "symbol_diamond", "symbol_star",
        "symbol_clover", "symbol_coin", "symbol_cash", "icon_gift",
    ];

    /// <summary>
    /// The burst, the body and the close button are placed from this point and move with it; the
    /// counter and the spin button have fixed places of their own.
    /// </summary>
    private static readonly Vector2 MachineCentre = new(0f, 90f);
    /// <summary>
    /// Measured from centre to centre; with reels 168 wide it leaves 12 between neighbours.
    /// </summary>
    private const float ReelGap = 180f;
    private static readonly Vector2 ReelSize = new(168f, 276f);

    public static Prefab Prefab { get; } = new(OvSlotView.TemplateName, Build);

    public static GameObject Build(Transform? parent)
    {
        var canvas = Canvas.CreateRoot(OvSlotView.TemplateName + "(Clone)", 0.01f);
        var top = canvas.Transform;
        top.SetParent(parent, false);
        var view = canvas.GameObject.AddComponent<OvSlotView>();
        view.gate = canvas.GameObject.AddComponent<FreePlayGate>();

        // Larger than the 750 by 1334 root, so the dimming reaches past the layout on screens of
        // other proportions, and it takes the touches that miss the machine.
        var dim = UiBuild.Picture("BlackMask", top, "ui_white", Vector2.Zero, new Vector2(1600, 2600), raycast: true);
        dim.Color = new Color(0.05f, 0.02f, 0.12f, 0.82f);

        var root = UiBuild.Node("Root", top, Vector2.Zero, new Vector2(750, 1334));
        root.GameObject.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;

        var burst = UiBuild.Picture("Burst", root, "fx_burst", MachineCentre, new Vector2(1000, 1000));
        burst.Color = new Color(1f, 0.8f, 0.45f, 0.3f);
        burst.GameObject.AddComponent<SlowSpin>().DegreesPerSecond = -10f;

        var frame = UiBuild.Picture("Frame", root, "slot_frame", MachineCentre, new Vector2(660, 460));
        // The dark window of the body sits a little below its middle.
        var window = UiBuild.Node("Reels", frame.Transform, new Vector2(0f, -10f), new Vector2(550, 290));
        var reels = new ScrollMachine[3];
        for (var i = 0; i < 3; i++) reels[i] = BuildReel(window, i);
        // Left to right, and the order matters: the view stops the first two reels on the same
        // symbol, while the third decides between a win and a near miss and reports the end of the
        // spin.
        view.match1 = reels[0];
        view.match2 = reels[1];
        view.match3 = reels[2];
        foreach (var side in new[] { -1f, 1f })
        {
            // A small square that the rotation below turns into a diamond. At 283 from the centre
            // it straddles the window's edge at 275, level with the middle of the reels.
            var marker = UiBuild.Picture(side < 0 ? "LineMarkLeft" : "LineMarkRight", window, "ui_white", new Vector2(side * 283f, 0f), new Vector2(24, 24));
            marker.Color = new Color(1f, 0.82f, 0.2f, 1f);
            marker.Transform.LocalRotation = 45f;
        }

        // The marquee: eight quick taps open the log console.
        var marquee = UiBuild.Picture("DebugTarget", frame.Transform, "ui_white", new Vector2(0f, 195f), new Vector2(330, 64), raycast: true);
        // Fully transparent but still a raycast target, so the button gets taps without being
        // seen.
        marquee.Color = new Color(1f, 1f, 1f, 0f);
        var debug = marquee.GameObject.AddComponent<Button>();
        debug.TargetGraphic = marquee;
        view.debugBtn = debug;

        var counterBack = UiBuild.Picture("CounterBack", root, "ui_white", new Vector2(0f, -205f), new Vector2(400, 66));
        counterBack.Color = new Color(0f, 0f, 0f, 0.4f);
        var counter = UiBuild.Label("CurrentText", counterBack.Transform, "", 36, Vector2.Zero, new Vector2(400, 66), new Color(1f, 0.93f, 0.55f, 1f));
        counter.GameObject.AddComponent<LocationController>();
        view.currentText = counter;

        // The handler given here does nothing; the view adds Play as a listener in Start.
        var play = UiBuild.IconButton("PlayBtn", root, "btn_orange", new Vector2(0f, -340f), static () => { }, new Vector2(340, 130));
        view.playBtn = play;
        var row = UiBuild.Node("PlayLayout", play.Transform, new Vector2(0f, 8f), new Vector2(300, 90));
        // Centres the icon and the label as one row, so the label moves to the middle when the
        // view hides the video icon.
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 14f;
        view.videoObj = UiBuild.Picture("Video", row, "icon_video", Vector2.Zero, new Vector2(64, 48)).GameObject;
        var spin = UiBuild.Label("PlayText", row, "Spin", 52, Vector2.Zero, new Vector2(170, 84));
        spin.GameObject.AddComponent<LocationController>().id = "Spin";

        // Lands at (318, 322), close to the body's upper right corner at (330, 320).
        view.backBtn = SdkCloseButton.Build(root, MachineCentre + new Vector2(318f, 232f), new Vector2(84, 84));
        return canvas.GameObject;
    }

    /// <summary>A reel: its lit cylinder, a window that clips the cells, the pay line's glow and the cell template.</summary>
    private static ScrollMachine BuildReel(Transform window, int index)
    {
        // The index runs from 0 to 2, which puts the reels at x -180, 0 and 180 in the window.
        var back = UiBuild.Picture("Reel" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), window,
            "slot_reel", new Vector2((index - 1) * ReelGap, 0f), ReelSize);
        // 160 by 264, so cells are clipped 4 inside the reel's sides and 6 inside its top and
        // bottom.
        var mask = UiBuild.Node("Mask", back.Transform, Vector2.Zero, ReelSize - new Vector2(8f, 12f));
        mask.GameObject.AddComponent<RectMask>();
        // Created before the reel's node so that the symbols are drawn over the glow.
        var glow = UiBuild.Picture("LineGlow", mask, "ui_white", Vector2.Zero, new Vector2(ReelSize.X, 100f));
        glow.Color = new Color(1f, 0.86f, 0.35f, 0.28f);

        var node = UiBuild.Node("match" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), mask, Vector2.Zero, new Vector2(117, 94));
        var reel = node.GameObject.AddComponent<ScrollMachine>();
        // Takes its size from the reel component, which therefore has to exist first.
        var cell = UiBuild.Picture("machineItem", node, SymbolSprites[0], Vector2.Zero, reel.itemSize);
        cell.PreserveAspect = true;
        cell.GameObject.AddComponent<MachineItem>().image = cell;
        // Serves only as the template for the reel's cells, so it must not show itself.
        cell.GameObject.SetActive(false);
        reel.matchineItem = cell.GameObject;
        var sprites = SpriteStore.Of(World.Current);
        // Keeps the order of SymbolSprites, which follows the awards; leaving out or moving a name
        // would shift the pictures after it.
        foreach (var name in SymbolSprites) reel.randomSprites.Add(sprites.Get(name));
        return reel;
    }
}
