/*
 * Builds the virtual card view in code and hands it out as a prefab. Build creates the objects
 * from the panel inwards and stores the parts that OvCreditCardView works with in its fields; the
 * view itself later fills the texts and adds rows. Some parts are found by name instead, so
 * "Root", "data" and "dollar" must stay the same in both classes. The root is activated only at
 * the end, when the fields are complete.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.RewardSdk.TaskScreens.TaskViewBuild;

namespace Bubbles.RewardSdk.CreditCard;

/// <summary>Builds the virtual card view: the card with its numbers, and the scrolling list of movements.</summary>
internal static class OvCreditCardViewBuilder
{
    public const string TemplateName = "OvCreditCardView";
    /// <summary>
    /// Used for both the picture and its layout height, so they agree. With the list's spacing of
    /// 6, a page of 20 rows takes 20 x 96 + 19 x 6 = 2034, well over the list's 560, so it can
    /// scroll to the bottom that loads the next page.
    /// </summary>
    public const float RowHeight = 96;

    private static readonly Color CardInk = new(0.96f, 0.97f, 1f);
    private static readonly Color Green = new(0.1f, 0.62f, 0.2f);

    public static Prefab Template { get; } = new(TemplateName, Build);

    public static GameObject Build(Transform? parent)
    {
        var go = Root(TemplateName, parent, dim: 0.8f);
        var top = (RectTransform)go.Transform;
        var view = go.AddComponent<OvCreditCardView>();

        // Awake looks this node up by name and lowers its top edge below the screen cut-out; the
        // dimmed root around it keeps its size.
        var root = Stretch("Root", top);
        var page = Picture("Bg", root, "panel_box", new Vector2(0, -20), new Vector2(700, 1180), raycast: true);
        var panel = page.RectTransform;
        Title(panel, "My virtual card", 536);
        view.btn_close = CloseButton(panel, new Vector2(316, 560));

        var card = Picture("Card", panel, "credit_card", new Vector2(0, 300), new Vector2(600, 360));
        var face = card.RectTransform;
        Label("BalanceTip", face, "Balance (USD)", 26, new Vector2(-150, 120), new Vector2(260, 40), CardInk, TextAnchor.MiddleLeft, bold: false);
        // The dashes here and in the labels below stay visible while there is no card, since
        // Refresh then returns before filling them.
        view.labBalance = Fit(Label("labBalance", face, "--", 56, new Vector2(-100, 70), new Vector2(360, 70), CardInk, TextAnchor.MiddleLeft));
        var number = Node("btn_card_number", face, new Vector2(0, -40), new Vector2(540, 64));
        // A faint image behind the number gives the button an area that takes taps, so the player
        // can hit the whole strip and not just the digits.
        var numberHit = number.GameObject.AddComponent<Image>();
        numberHit.SpriteName = "ui_white";
        numberHit.Color = new Color(1f, 1f, 1f, 0.12f);
        numberHit.RaycastTarget = true;
        view.btn_card_number = number.GameObject.AddComponent<Button>();
        view.btn_card_number.TargetGraphic = numberHit;
        view.labCardNumber = Fit(Label("labCardNumber", number, "---- ---- ---- ----", 40, new Vector2(-20, 0), new Vector2(460, 60), CardInk));
        Label("Copy", number, "COPY", 22, new Vector2(236, 0), new Vector2(70, 40), CardInk);
        view.labDeadLine = Fit(Label("labDeadLine", face, "DEADLINE: --/--", 28, new Vector2(-140, -120), new Vector2(260, 44), CardInk, TextAnchor.MiddleLeft));
        view.labCVV = Fit(Label("labCVV", face, "CVV2: ---", 28, new Vector2(150, -120), new Vector2(220, 44), CardInk, TextAnchor.MiddleRight));

        Fit(Label("BillsTitle", panel, "Card movements", 34, new Vector2(-140, 76), new Vector2(360, 52), Ink, TextAnchor.MiddleLeft));

        var (content, scroll) = List(panel, new Vector2(0, -244), new Vector2(640, 560), "BillItemContent", spacing: 6);
        // The control needs the scroll area it watches; the view attaches its own handler to
        // OnBottom in Awake.
        view.ScrollRectControl = scroll.GameObject.AddComponent<OvScrollRectControl>();
        view.ScrollRectControl.billItemScrollRect = scroll;
        view.BillItemContent = content;

        // The row template is the container's first child, never removed and never shown.
        var row = Picture("BillItem", content, "ui_white", Vector2.Zero, new Vector2(600, RowHeight));
        row.Color = new Color(1f, 1f, 1f, 0.75f);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        // This label takes the movement's date; AddRow finds it and "dollar" by these names.
        Label("data", row.RectTransform, "", 30, new Vector2(-130, 0), new Vector2(330, 60), Ink, TextAnchor.MiddleLeft, bold: false);
        Label("dollar", row.RectTransform, "", 30, new Vector2(150, 0), new Vector2(270, 60), Green, TextAnchor.MiddleRight);
        row.GameObject.SetActive(false);
        view.BillItem = row.GameObject;

        // Comes last because the view's Awake checks that its parts are set.
        go.SetActive(true);
        return go;
    }
}
