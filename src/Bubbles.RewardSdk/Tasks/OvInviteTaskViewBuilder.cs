/*
 * Constructs the invite screen's object tree in code and offers it as a prefab template. Build
 * creates the root and its OvInviteTaskView first, then assigns widgets to the view's fields as
 * they are made, so the view is wired by the time the root is returned. FriendRow adds the hidden
 * pattern row to the list, and BuildUserIdPopup adds the backdrop and box beside the main card.
 * Labels created with an empty string get no words here. The text keying pass comes last, because
 * it walks the finished tree.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.RewardSdk.TaskScreens.TaskViewBuild;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>
/// Builds the invite view: the award and target, the progress bar with the withdraw button, the share
/// button, the card button, the friend list and the user-id pop-up, under the names the view looks up.
/// </summary>
internal static class OvInviteTaskViewBuilder
{
    public const string TemplateName = "OvInviteTaskView";

    private static readonly Color Gold = new(0.85f, 0.45f, 0.05f);
    private static readonly Color Green = new(0.01f, 0.68f, 0.03f);

    /// <summary>
    /// Holds the Build method rather than a finished tree, so registering the template creates no
    /// objects. The initialiser runs once, and TaskScenes.Install registers this same object.
    /// </summary>
    public static Prefab Template { get; } = new(TemplateName, Build);

    public static GameObject Build(Transform? parent)
    {
        var go = Root(TemplateName, parent);
        var top = (RectTransform)go.Transform;
        var view = go.AddComponent<OvInviteTaskView>();

        // Everything except the pop-up hangs below this card, so its positions are relative to the
        // panel and it moves and scales with the card. The animation component sits on the card,
        // which leaves the pop-up out of its scaling.
        var card = Picture("Root", top, "panel_box", new Vector2(0, -10), new Vector2(700, 1160), raycast: true);
        card.GameObject.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;
        var panel = card.RectTransform;
        var ribbon = Picture("titleImage", panel, "panel_title", new Vector2(0, 566), new Vector2(560, 120));
        Fit(Label("Text", ribbon.RectTransform, "Invite friends", 44, new Vector2(0, 10), new Vector2(440, 76)));
        view.closeBtn = CloseButton(panel, new Vector2(318, 556));

        Picture("icon", panel, "icon_invite", new Vector2(-220, 410), new Vector2(150, 150));
        view.inviteTargetText = Fit(Label("inviteTargetText", panel, "", 34, new Vector2(70, 440), new Vector2(440, 60), Ink));
        var rewardBg = Picture("rewardBg", panel, "panel_inner", new Vector2(70, 370), new Vector2(300, 76));
        Picture("cash", rewardBg.RectTransform, "icon_cash", new Vector2(-110, 0), new Vector2(60, 60));
        view.inviteReward = Fit(Label("inviteReward", rewardBg.RectTransform, "", 44, new Vector2(30, 2), new Vector2(200, 64), Green));

        var bar = Picture("sliderBg", panel, "progress_bg", new Vector2(-94, 270), new Vector2(400, 48));
        var fill = Picture("slider", bar.RectTransform, "progress_fill", Vector2.Zero, new Vector2(380, 32));
        // With the horizontal fill, FillAmount is the share of the 380-wide picture that is drawn:
        // 0.5 shows 190 of it. It starts at 0, so the bar looks empty until progress is set.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        view.slider = fill;

        var store = SpriteStore.Of(World.Current);
        // Both looks are kept on the view so that the withdraw button can be switched between them
        // later. The button itself starts grey.
        view.sprite_withdraw = store.Get("btn_yellow");
        view.sprite_withdraw_grey = store.Get("btn_grey");
        view.withdraw = TextButton("withdraw", panel, "btn_grey", "Withdraw", new Vector2(214, 270), new Vector2(180, 88), 30);
        // The cast relies on TextButton having set an Image as the target graphic. Another graphic
        // type would throw here, while the view is being built.
        view.withdrawImg = (Image)view.withdraw.TargetGraphic!;

        view.inviteBtn = TextButton("inviteBtn", panel, "btn_green", "Invite now", new Vector2(-110, 160), new Vector2(340, 104), 40);
        view.creditCardBtn = TextButton("creditCardBtn", panel, "btn_blue", "My card", new Vector2(200, 160), new Vector2(220, 104), 34);
        // Starts hidden, so the card button appears only after other code activates it.
        view.creditCardBtn.GameObject.SetActive(false);

        Fit(Label("FriendsTitle", panel, "Invited friends", 32, new Vector2(-160, 72), new Vector2(320, 50), Ink, TextAnchor.MiddleLeft));
        var (content, _) = TaskViewBuild.List(panel, new Vector2(0, -250), new Vector2(640, 600));
        view.InviteItemContent = content;
        // The pattern row lives inside the list it is the pattern for. Code that empties the
        // content must spare this child, or view.InviteItem is left pointing at a destroyed
        // object.
        view.InviteItem = FriendRow(content);

        // Built after the card under the same parent, so the pop-up is a later sibling and is
        // drawn over the card.
        BuildUserIdPopup(top, view);
        // Must follow the last label: a text added below this call would not be visited by the
        // keying pass.
        TableText.KeyAll(go.Transform, TaskViewBuild.Words);
        go.SetActive(true);
        return go;
    }

    /// <summary>
    /// Makes one friend's row, an avatar button beside a column of game lines, and returns it
    /// inactive as a pattern to copy. The widths add up to the row: padding 12 + avatar 96 +
    /// spacing 16 + column 460 + padding 12 = 596 of 600.
    /// </summary>
    private static GameObject FriendRow(RectTransform content)
    {
        var row = Picture("InviteItem", content, "ui_white", Vector2.Zero, new Vector2(600, 120));
        row.Color = new Color(1f, 1f, 1f, 0.8f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(12, 12, 10, 10);
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // The row's height follows its layout, so the 120 given above is only a starting value.
        row.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var item = row.GameObject.AddComponent<InviteItem>();

        var avatar = Picture("avatar_btn", row.RectTransform, "friend_avatar", Vector2.Zero, new Vector2(96, 96), raycast: true);
        avatar.GameObject.AddComponent<LayoutElement>().PreferredWidth = 96;
        item.avatar_btn = avatar.GameObject.AddComponent<Button>();
        // The button is added by hand instead of through TextButton, so its graphic has to be
        // linked explicitly.
        item.avatar_btn.TargetGraphic = avatar;

        var games = Node("task_content", row.RectTransform, Vector2.Zero, new Vector2(460, 100));
        var column = games.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4;
        column.ChildControlWidth = column.ChildForceExpandWidth = true;
        games.GameObject.AddComponent<LayoutElement>().PreferredWidth = 460;
        item.task_content = games;
        // The first child of the game lines stays: it is the hidden line template.
        var line = Node("taskItem", games, Vector2.Zero, new Vector2(460, 44));
        line.GameObject.AddComponent<LayoutElement>().PreferredHeight = 44;
        // No field receives these two labels, so code filling a copied line must reach them
        // through the line's children; keep their names and order. Around the line's centre, the
        // description spans -230 to 90 and the progress 110 to 230, so they do not overlap.
        Label("des", line, "", 28, new Vector2(-70, 0), new Vector2(320, 44), Ink, TextAnchor.MiddleLeft, bold: false);
        Label("progress", line, "", 28, new Vector2(170, 0), new Vector2(120, 44), Ink, TextAnchor.MiddleRight);
        line.GameObject.SetActive(false);
        item.taskItem = line.GameObject;

        // A copy of an inactive object is inactive too, so each copied row has to be activated
        // after it is filled.
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>
    /// Backdrop and box are siblings under the root, not parent and child, so showing or hiding one
    /// does not affect the other. The box is added second to lie in front of the half-transparent
    /// black backdrop, which stretches over the whole root and takes the pointer hits there.
    /// </summary>
    private static void BuildUserIdPopup(RectTransform top, OvInviteTaskView view)
    {
        var bg = Picture("userIdBg", top, "ui_white", Vector2.Zero, raycast: true);
        bg.RectTransform.StretchToParent();
        bg.Color = new Color(0, 0, 0, 0.5f);
        bg.GameObject.SetActive(false);
        view.userIdBg = bg.GameObject;
        var content = Picture("userIdContent", top, "panel_box", Vector2.Zero, new Vector2(520, 340), raycast: true);
        Title(content.RectTransform, "Friend's user id", 100, 440);
        view.userIdText = Fit(Label("userIdText", content.RectTransform, "", 40, new Vector2(0, 10), new Vector2(440, 60), Gold));
        view.userId_btn_ok = TextButton("userId_btn_ok", content.RectTransform, "btn_green", "OK", new Vector2(0, -100), new Vector2(220, 96));
        view.userIdContent = content.RectTransform;
    }
}
