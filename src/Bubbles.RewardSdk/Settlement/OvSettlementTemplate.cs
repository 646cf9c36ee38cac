/*
 * Builds the settlement screen's object tree in code and hands the parts to an OvSettlementView.
 * SettlementSetup registers Prefab, which wraps Build. Build creates the canvas and the view
 * first, then fills the view's public fields as it makes each part. The view's Start later checks
 * those fields, attaches the click handlers and replaces the fixed texts, while its InitView fills
 * in amounts and coin icons. A field left unset here makes Start return early, so neither button
 * would respond.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.RewardSdk.Settlement;

/// <summary>Builds the settlement's scene objects: a panel with the prize over light rays, the balance, the claim button and "No, thanks".</summary>
public static class OvSettlementTemplate
{
    public static Prefab Prefab { get; } = new(OvSettlementView.TemplateName, Build);

    public static GameObject Build(Transform? parent)
    {
        var canvas = Canvas.CreateRoot(OvSettlementView.TemplateName + "(Clone)", 0.01f);
        var top = canvas.Transform;
        top.SetParent(parent, false);
        var view = canvas.GameObject.AddComponent<OvSettlementView>();

        // Created first so it lies behind the rest, and takes raycasts so that clicks beside the
        // panel do not reach the view below.
        var dim = UiBuild.Picture("BlackMask", top, "ui_white", Vector2.Zero, new Vector2(1600, 2600), raycast: true);
        // Dark enough that the view it settles (a calendar, a slot) does not read through around "No, thanks".
        dim.Color = new Color(0f, 0f, 0f, 0.86f);

        var root = UiBuild.Node("Root", top, new Vector2(0, 40), new Vector2(600, 560));
        view.root = root;
        // Made before the panel so the rays lie behind it; at 900 units they reach past its 600 by
        // 560. At 20 degrees per second one turn takes 18 seconds.
        var burst = UiBuild.Picture("Burst", root, "fx_burst", new Vector2(0, 110), new Vector2(900, 900));
        burst.GameObject.AddComponent<SlowSpin>().DegreesPerSecond = -20f;
        UiBuild.Picture("Panel", root, "panel_box", Vector2.Zero, new Vector2(600, 560));
        var title = UiBuild.Picture("Title", root, "panel_title", new Vector2(0, 270), new Vector2(500, 120));
        view.titleText = UiBuild.Label("TitleText", title.Transform, "CONGRATULATIONS", 40, new Vector2(0, 8), new Vector2(440, 80));

        var awardLayout = UiBuild.Node("AwardLayout", root, new Vector2(0, 95), new Vector2(520, 180));
        view.awardLayout = awardLayout;
        view.awardIcon = UiBuild.Picture("AwardIcon", awardLayout, "icon_coin", new Vector2(0, 30), new Vector2(150, 150));
        view.awardTxt = UiBuild.Label("AwardTxt", awardLayout, "", 66, new Vector2(0, -80), new Vector2(520, 84), new Color(1f, 0.55f, 0.05f, 1f));

        var balanceLayout = UiBuild.Node("BalanceLayout", root, new Vector2(0, -70), new Vector2(440, 64));
        view.balanceLayout = balanceLayout;
        var pill = UiBuild.Picture("BalanceBack", balanceLayout, "ui_white", Vector2.Zero, new Vector2(440, 64));
        pill.Color = new Color(0.16f, 0.33f, 0.62f, 0.12f);
        // Measured from part centres, the right-aligned label ends at -25, the icon spans -16 to
        // 32 and the left-aligned amount starts at 44, so the texts grow away from the icon.
        view.balanceLabel = UiBuild.Label("BalanceLabel", balanceLayout, "Balance:", 30, new Vector2(-110, 0), new Vector2(170, 60), new Color(0.25f, 0.3f, 0.45f, 1f), TextAnchor.MiddleRight);
        view.balanceIcon = UiBuild.Picture("BalanceIcon", balanceLayout, "icon_coin", new Vector2(8, 0), new Vector2(48, 48));
        view.balanceTxt = UiBuild.Label("BalanceTxt", balanceLayout, "", 32, new Vector2(144, 0), new Vector2(200, 60), new Color(0.16f, 0.22f, 0.4f, 1f), TextAnchor.MiddleLeft);

        // The click action is empty because the view adds GetAward in its Start.
        var get = UiBuild.IconButton("GetBtn", root, "btn_orange", new Vector2(0, -190), static () => { }, new Vector2(380, 120));
        view.getBtn = get;
        // The view hides the video mark and "x2" when no doubling is offered, then rebuilds this
        // row. With all three the widths are 64 + 12 + 150 + 12 + 70 = 308; a label at
        // MaxClaimWidth (220) makes 378, just inside the 380 button.
        var layout = UiBuild.Node("GetLayout", get.Transform, new Vector2(0, 6), new Vector2(340, 90));
        var row = layout.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = 12f;
        view.getLayout = layout;
        view.playIcon = UiBuild.Picture("PlayIcon", layout, "icon_video", Vector2.Zero, new Vector2(64, 48)).Transform;
        view.getText = UiBuild.Label("GetText", layout, "Claim", 44, Vector2.Zero, new Vector2(150, 80));
        var badge = UiBuild.Label("DoubleIcon", layout, "x2", 46, Vector2.Zero, new Vector2(70, 80), new Color(1f, 0.95f, 0.35f, 1f));
        view.doubleIcon = badge.Transform;

        // Hangs on the canvas, not on root, below the panel. The view shows it only while doubling
        // is offered; otherwise the claim button closes.
        var close = UiBuild.Label("CloseBtn", top, "No, thanks", 34, new Vector2(0, -420), new Vector2(300, 70), new Color(1f, 1f, 1f, 0.8f));
        view.closeBtn = SdkCloseButton.Add(close);
        view.closeText = close;
        return canvas.GameObject;
    }
}
