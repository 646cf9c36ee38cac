/*
 * Assembles the withdrawal screen in code and hands its controls to an OvWithdrawView component.
 * Template holds Build, which creates the root, adds the view, switches the object off, lets
 * BuildEmail and BuildAccount fill it, and switches it on again. Each of those two stacks an input
 * panel and a confirmation panel at the same centre and leaves the confirmation inactive. The
 * view's fields are the only link to what was built: no click handler is attached here, so a new
 * control also needs its field assigned before the root is reactivated.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.RewardSdk.TaskScreens.TaskViewBuild;

namespace Bubbles.RewardSdk.Withdraw;

/// <summary>
/// Builds the withdrawal view: an e-mail group and an e-wallet group, each an input panel and a
/// confirmation panel that replace each other, under the names the view looks up.
/// </summary>
internal static class OvWithdrawViewBuilder
{
    /// <summary>
    /// Names both the prefab and the root object that Build creates, so the two stay equal.
    /// </summary>
    public const string TemplateName = "OvWithdrawView";

    /// <summary>
    /// Receives Build as a delegate, not a finished object; every call to Build makes a separate
    /// tree with its own view.
    /// </summary>
    public static Prefab Template { get; } = new(TemplateName, Build);

    public static GameObject Build(Transform? parent)
    {
        var go = Root(TemplateName, parent);
        var top = (RectTransform)go.Transform;
        var view = go.AddComponent<OvWithdrawView>();
        // The view wakes when the object is first active: wire everything before that.
        go.SetActive(false);
        BuildEmail(top, view);
        BuildAccount(top, view);
        go.SetActive(true);
        return go;
    }

    /// <summary>
    /// Offsets run from the panel's centre, with y upwards. The two buttons, 230 wide at x -140 and
    /// 140, span -255 to -25 and 25 to 255, leaving a gap of 50. Both panels use the same rows, so
    /// the picture, tip, address and buttons keep their places when one replaces the other.
    /// </summary>
    private static void BuildEmail(RectTransform top, OvWithdrawView view)
    {
        var content = Node("emailContent", top, Vector2.Zero, new Vector2(660, 600));
        view.emailContent = content;

        var input = Picture("inputBg", content, "panel_box", Vector2.Zero, new Vector2(660, 600), raycast: true);
        // Each panel grows in as it replaces the other; the groups themselves are scaled by the view.
        input.GameObject.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;
        Title(input.RectTransform, "Withdraw by e-mail", 226);
        view.intPutWithdrawType = Picture("withdrawType", input.RectTransform, "ui_white", new Vector2(0, 118), new Vector2(200, 90));
        // Keeps a sprite of other proportions from being stretched to the 200 by 90 box.
        view.intPutWithdrawType.PreserveAspect = true;
        Fit(Label("Tip", input.RectTransform, "Enter the e-mail address of your payout account", 28, new Vector2(0, 30), new Vector2(560, 48), Ink, bold: false));
        // The length cap is read from WithdrawPatterns instead of being repeated here, so the
        // field follows that constant when it changes.
        view.emailInput = Input("emailInput", input.RectTransform, "name@example.com", new Vector2(0, -54), new Vector2(560, 88), limit: WithdrawPatterns.MaxEmailLength);
        view.btn_cancel = TextButton("btn_cancel", input.RectTransform, "btn_grey", "Cancel", new Vector2(-140, -196), new Vector2(230, 100));
        view.btn_ok = TextButton("btn_ok", input.RectTransform, "btn_green", "OK", new Vector2(140, -196), new Vector2(230, 100));
        view.inputBg = input.GameObject;

        var send = Picture("sendBg", content, "panel_box", Vector2.Zero, new Vector2(660, 600), raycast: true);
        send.GameObject.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;
        Title(send.RectTransform, "Confirm your e-mail", 226);
        view.sendWithdrawType = Picture("withdrawType", send.RectTransform, "ui_white", new Vector2(0, 118), new Vector2(200, 90));
        view.sendWithdrawType.PreserveAspect = true;
        Fit(Label("Tip", send.RectTransform, "The cash will be sent to", 28, new Vector2(0, 30), new Vector2(560, 48), Ink, bold: false));
        var line = Picture("emailBg", send.RectTransform, "panel_inner", new Vector2(0, -54), new Vector2(560, 88));
        // Starts empty, since the address is not known at build time. The 524 width inside the 560
        // box leaves 18 free on each side.
        view.emailText = Fit(Label("emailText", line.RectTransform, "", 32, Vector2.Zero, new Vector2(524, 70), Ink));
        view.btn_back = TextButton("btn_back", send.RectTransform, "btn_grey", "Back", new Vector2(-140, -196), new Vector2(230, 100));
        view.btn_send = TextButton("btn_send", send.RectTransform, "btn_green", "Send", new Vector2(140, -196), new Vector2(230, 100));
        view.sendBg = send.GameObject;
        // Both panels occupy the same rectangle, so only the input panel may start active.
        send.GameObject.SetActive(false);
    }

    private static void BuildAccount(RectTransform top, OvWithdrawView view)
    {
        var content = Node("accountContent", top, Vector2.Zero, new Vector2(680, 800));
        view.accountContent = content;
        // The sprites come from the current world's store, so Build depends on World.Current being
        // set up when it runs.
        var store = SpriteStore.Of(World.Current);
        view.spr_select = store.Get("select_on");
        view.spr_unselect = store.Get("select_off");

        var input = Picture("accountInputBg", content, "panel_box", Vector2.Zero, new Vector2(680, 800), raycast: true);
        input.GameObject.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;
        var panel = input.RectTransform;
        Title(panel, "Withdraw to e-wallet", 326);
        Fit(Label("Tip", panel, "Choose your wallet", 28, new Vector2(0, 262), new Vector2(560, 44), Ink, bold: false));
        (view.btn_ovo, view.img_ovo) = Wallet("btn_ovo", panel, "wallet_ovo", new Vector2(-140, 172));
        (view.btn_dana, view.img_dana) = Wallet("btn_dana", panel, "wallet_dana", new Vector2(140, 172));
        // Centred at -120 and 340 wide, the label begins at -290, which is also the left edge of
        // the 580 wide field below it; change one and the other must follow.
        Fit(Label("AccountTip", panel, "Wallet number (08...)", 28, new Vector2(-120, 74), new Vector2(340, 44), Ink, TextAnchor.MiddleLeft, bold: false));
        // The 08 in the texts is only a hint to the user; the field itself is given just the
        // integer content type and the 16 limit.
        view.accountInput = Input("accountInput", panel, "08123456789", new Vector2(0, 20), new Vector2(580, 88), InputContentType.IntegerNumber, 16);
        Fit(Label("NameTip", panel, "Account holder's name", 28, new Vector2(-120, -62), new Vector2(340, 44), Ink, TextAnchor.MiddleLeft, bold: false));
        view.nameInput = Input("nameInput", panel, "Name", new Vector2(0, -116), new Vector2(580, 88), limit: 45);
        view.account_btn_cancel = TextButton("account_btn_cancel", panel, "btn_grey", "Cancel", new Vector2(-150, -284), new Vector2(240, 100));
        view.account_btn_ok = TextButton("account_btn_ok", panel, "btn_green", "OK", new Vector2(150, -284), new Vector2(240, 100));
        view.accountInputBg = input.GameObject;

        // 100 lower than the input panel, so its top edge is at 350 instead of 400. The title
        // moves from 326 to 276 to stay 74 below that edge.
        var send = Picture("accountSendBg", content, "panel_box", Vector2.Zero, new Vector2(680, 700), raycast: true);
        send.GameObject.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;
        var confirm = send.RectTransform;
        Title(confirm, "Confirm your e-wallet", 276);
        // Shows the OVO picture until another sprite is assigned, so a DANA choice has to replace
        // it.
        view.img_select = Picture("img_select", confirm, "wallet_ovo", new Vector2(0, 160), new Vector2(220, 120));
        view.img_select.PreserveAspect = true;
        var number = Picture("accountBg", confirm, "panel_inner", new Vector2(0, 30), new Vector2(580, 84));
        view.accountText = Fit(Label("accountText", number.RectTransform, "", 32, Vector2.Zero, new Vector2(540, 66), Ink));
        var name = Picture("nameBg", confirm, "panel_inner", new Vector2(0, -70), new Vector2(580, 84));
        view.nameText = Fit(Label("nameText", name.RectTransform, "", 32, Vector2.Zero, new Vector2(540, 66), Ink));
        view.account_btn_back = TextButton("account_btn_back", confirm, "btn_grey", "Back", new Vector2(-150, -232), new Vector2(240, 100));
        view.account_btn_send = TextButton("account_btn_send", confirm, "btn_green", "Send", new Vector2(150, -232), new Vector2(240, 100));
        view.accountSendBg = send.GameObject;
        send.GameObject.SetActive(false);
    }

    /// <summary>A wallet button (its own picture) with its selection mark as a child, as the view expects.</summary>
    private static (Button, Image) Wallet(string name, RectTransform parent, string sprite, Vector2 position)
    {
        var picture = Picture(name, parent, sprite, position, new Vector2(220, 120), raycast: true);
        var button = picture.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.PressScale = 0.95f;
        // Overhangs the button's top right corner by 6: 92 + 24 is 116 against a half width of
        // 110, and 42 + 24 is 66 against a half height of 60. It starts with the unselected
        // sprite, so neither wallet looks chosen at first.
        var mark = Picture("mark", picture.RectTransform, "select_off", new Vector2(92, 42), new Vector2(48, 48));
        return (button, mark);
    }
}
