using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Play.MainPage;

/// <summary>Builds the contact box (inactive): a dimmed screen, a card with its title, tip, link and copy button.</summary>
internal static class MailBoxBuilder
{
    public const string PanelName = "MailBox";

    public static MailBox Build(Transform root)
    {
        var panel = Stretch(PanelName, root);
        var go = panel.GameObject;
        go.SetActive(false);

        var mask = Picture("BlackMask", panel, "ui_white", Vector2.Zero, raycast: true);
        mask.RectTransform.StretchToParent();
        mask.Color = new Color(0, 0, 0, 0);

        // The "Copy Success" tip shows across the screen's middle: the card puts its copy button there, so the
        // tip covers the button just pressed and never the contact text or the link above it.
        var card = Picture("BgNode", panel, "panel_box", new Vector2(0, 190), new Vector2(620, 600), raycast: true);
        var ink = new Color(0.15f, 0.25f, 0.45f);

        var ribbon = Picture("Title", card.RectTransform, "panel_title", new Vector2(0, 290), new Vector2(520, 120));
        Label("Text", ribbon.RectTransform, "", 44, new Vector2(0, 10), new Vector2(480, 80))
            .GameObject.AddComponent<LanguageText>().LangKey = "CONTACTUS";

        Picture("icon", card.RectTransform, "icon_mail", new Vector2(0, 180), new Vector2(100, 100));
        var tips = Label("Tips", card.RectTransform, "", 30, new Vector2(0, 60), new Vector2(540, 130), ink, bold: false);
        tips.GameObject.AddComponent<LanguageText>().LangKey = "MailTips";

        var linkBg = Picture("LinkBg", card.RectTransform, "panel_inner", new Vector2(0, -65), new Vector2(540, 70));
        Label("Link", linkBg.RectTransform, MailBox.ContactLink, 28, Vector2.Zero, new Vector2(520, 60), new Color(0.1f, 0.4f, 0.85f), bold: false);

        var box = go.AddComponent<MailBox>();
        box.BgNode = card.GameObject;
        box.BlackMask = mask.GameObject;

        var copy = Picture("CopyBtn", card.RectTransform, "btn_green", new Vector2(0, -190), new Vector2(300, 110), raycast: true);
        var copyButton = copy.GameObject.AddComponent<Button>();
        copyButton.TargetGraphic = copy;
        copyButton.PressScale = 0.92f;
        copyButton.OnClick.AddListener(box.OnCopyClick);
        Label("Text", copy.RectTransform, "COPY", 44, new Vector2(0, 8), new Vector2(280, 90))
            .GameObject.AddComponent<LanguageText>().LangKey = "COPY";

        IconButton("CloseBtn", card.RectTransform, "btn_close", new Vector2(275, 265), box.OnCloseBtnClick, new Vector2(80, 80));
        return box;
    }
}
