/*
 * Lays out the information boxes in code: Build calls one method per box, and each of those makes
 * its panel, fills the card and connects the buttons to the box's own handlers. Panel returns both
 * the box component and its card, so content goes on the card while handlers come from the
 * component. Ribbon, Body, TextButton and Shaded hold the shared look. Texts that change later are
 * handed to the box as properties during building, and the box rewrites them itself. Build hands
 * the finished boxes to the private constructor, and All pairs them with their BoxType for
 * registration.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Audio;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Widgets;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Play.Info;

/// <summary>
/// Builds the about, terms, rules, prize-offer and test boxes (inactive) under a canvas. The game's box
/// manager registers none of them; whoever builds them decides whether to register them.
/// </summary>
public sealed class InfoBoxes
{
    /// <summary>
    /// Body draws this in a 540 by 360 area at size 28, so a longer text needs a larger area and
    /// card in BuildAbout.
    /// </summary>
    public const string AboutText =
        "Bubbles is a casual puzzle game: tap groups of two or more touching bubbles of one colour to clear them, " +
        "reach the level's goal and collect rewards on the way.\n\nRewards are play money for fun and have no cash value.";

    public const string TermsText =
        "By playing you agree to use the game for personal entertainment only. Rewards, coins and cash shown in the game " +
        "are virtual, are granted at our discretion and may change or end at any time. Do not try to cheat, automate play " +
        "or exploit faults. We keep only the data the game needs to run.";

    /// <summary>
    /// The line breaks put one rule on each line; BuildRules aligns the text left so that the
    /// numbers stand in a column.
    /// </summary>
    public const string RulesText =
        "1. Rewards come from rounds, videos and daily activities.\n" +
        "2. Each activity has its own daily limit.\n" +
        "3. Balances and their thresholds are shown in the game.\n" +
        "4. Rewards obtained by abuse are removed.";

    private static readonly Color Ink = new(0.13f, 0.25f, 0.5f);
    /// <summary>
    /// Black at 35 percent opacity lets the button's own colour show through, so one shade serves
    /// the blue, green, orange, yellow, red and grey sprites. Ribbon passes its own dark red
    /// instead.
    /// </summary>
    private static readonly Color ButtonShade = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// Private, so instances come from Build with all five boxes already made.
    /// </summary>
    private InfoBoxes(AboutBox about, TermsServiceBox terms, ActivityRulesBox rules, ToastBox toast, TestBox test)
    {
        About = about;
        Terms = terms;
        Rules = rules;
        Toast = toast;
        Test = test;
    }

    public AboutBox About { get; }
    public TermsServiceBox Terms { get; }
    public ActivityRulesBox Rules { get; }
    public ToastBox Toast { get; }
    public TestBox Test { get; }

    /// <summary>Every box with its type, for a registry.</summary>
    public IEnumerable<(BoxType Type, UIBoxBase Box)> All =>
    [
        (BoxType.AboutBox, About), (BoxType.TermsService, Terms), (BoxType.ActivityRulesBox, Rules),
        (BoxType.ToastBox, Toast), (BoxType.TestBox, Test),
    ];

    /// <summary>
    /// Arguments are evaluated from left to right, so the panels are created under the canvas in
    /// the order about, terms, rules, toast, test.
    /// </summary>
    public static InfoBoxes Build(Transform canvasRoot) =>
        new(BuildAbout(canvasRoot), BuildTerms(canvasRoot), BuildRules(canvasRoot), BuildToast(canvasRoot), BuildTest(canvasRoot));

    /// <summary>
    /// The numbers follow the card size, as in the other builders: the ribbon sits 15 below the top
    /// edge and the close button 28 in from the top right corner. For this 620 by 700 card that
    /// gives 350 - 15 = 335 for the ribbon, and 310 - 28 = 282 and 350 - 28 = 322 for the button. A
    /// resized card needs all three worked out again.
    /// </summary>
    private static AboutBox BuildAbout(Transform root)
    {
        var (box, card) = Panel<AboutBox>("AboutBox", root, new Vector2(620, 700));
        Ribbon(card, "ABOUT", 335);
        Body(card, AboutText, new Vector2(0, 80), new Vector2(540, 360));
        TextButton(card, "TermsServiceBtn", "btn_blue", "Terms of Service", new Vector2(0, -210), new Vector2(420, 110), box.OnTermsServiceClick, 38);
        IconButton("CloseBtn", card, "btn_close", new Vector2(282, 322), box.OnCloseBtnClick, new Vector2(80, 80)).OnClick.AddListener(Click);
        return box;
    }

    /// <summary>
    /// AGREE and the corner button share OnCloseBtnClick, which stores the agreement, so this box
    /// has no button that closes it without agreeing.
    /// </summary>
    private static TermsServiceBox BuildTerms(Transform root)
    {
        var (box, card) = Panel<TermsServiceBox>("TermsServiceBox", root, new Vector2(640, 760));
        Ribbon(card, "TERMS", 365);
        Body(card, TermsText, new Vector2(0, 70), new Vector2(560, 460));
        TextButton(card, "AgreeBtn", "btn_green", "AGREE", new Vector2(0, -260), new Vector2(360, 112), box.OnCloseBtnClick);
        IconButton("CloseBtn", card, "btn_close", new Vector2(292, 352), box.OnCloseBtnClick, new Vector2(80, 80)).OnClick.AddListener(Click);
        return box;
    }

    private static ActivityRulesBox BuildRules(Transform root)
    {
        var (box, card) = Panel<ActivityRulesBox>("ActivityRulesBox", root, new Vector2(620, 640));
        Ribbon(card, "RULES", 305);
        Body(card, RulesText, new Vector2(0, 40), new Vector2(540, 400), TextAnchor.MiddleLeft);
        TextButton(card, "OkBtn", "btn_green", "OK", new Vector2(0, -220), new Vector2(300, 110), box.OnCloseBtnClick);
        IconButton("CloseBtn", card, "btn_close", new Vector2(282, 292), box.OnCloseBtnClick, new Vector2(80, 80)).OnClick.AddListener(Click);
        return box;
    }

    private static ToastBox BuildToast(Transform root)
    {
        var (box, card) = Panel<ToastBox>("ToastBox", root, new Vector2(600, 600));
        Ribbon(card, "FREE PROP", 285);
        // Created before the prize picture and centred on the same point, so that the
        // half-transparent burst lies behind the prize.
        Picture("Light", card, "fx_burst", new Vector2(0, 70), new Vector2(380, 380)).Color = new Color(1f, 1f, 1f, 0.5f);
        // prize_1 is only the starting picture; ToastBox.InitBox swaps the sprite when it is given
        // a prize kind.
        box.PrizeImg = Picture("PrizeImg", card, "prize_1", new Vector2(0, 70), new Vector2(190, 190));
        // The label is built from the constant that OnSureBtnClick's reward request also uses, so
        // the amount shown and the amount requested stay equal.
        Label("Amount", card, "x" + ToastBox.PrizeAmount, 44, new Vector2(0, -60), new Vector2(200, 60), Ink);
        // TextButton returns the label, not the button, so the video icon below becomes a child of
        // the label. The label is shifted 30 to the right to make room, which puts the icon at 30
        // - 100 = -70 from the button's middle.
        var sure = TextButton(card, "SureBtn", "btn_orange", "GET", new Vector2(0, -180), new Vector2(360, 116), box.OnSureBtnClick, textOffset: 30);
        Picture("icon", sure.Transform, "icon_video", new Vector2(-100, 4), new Vector2(64, 48));
        IconButton("CloseBtn", card, "btn_close", new Vector2(272, 272), box.OnCloseBtnClick, new Vector2(80, 80)).OnClick.AddListener(Click);
        return box;
    }

    private static TestBox BuildTest(Transform root)
    {
        var (box, card) = Panel<TestBox>("TestBox", root, new Vector2(640, 820));
        Ribbon(card, "TEST", 395);
        Label("InviteTitle", card, "Invite code", 30, new Vector2(-140, 270), new Vector2(240, 50), Ink, TextAnchor.MiddleLeft);
        var code = Picture("InviteBg", card, "panel_inner", new Vector2(110, 270), new Vector2(300, 64));
        // Starts empty; TestBox.RefreshInviteCode writes the code when the box opens and when the
        // code changes.
        box.InviteCode = Label("InviteCode", code.Transform, "", 30, Vector2.Zero, new Vector2(280, 56), Ink);

        TextButton(card, "AddMoneyBtn", "btn_green", "Cash +" + TestBox.AddedMoney, new Vector2(-150, 150), new Vector2(270, 116), box.onAddMoneyChick, 36);
        // This amount is written by hand, unlike the cash and video labels, so it must be changed
        // together with TestBox.AddedCoins.
        TextButton(card, "AddCoinBtn", "btn_orange", "Coins +100K", new Vector2(150, 150), new Vector2(270, 116), box.onAddCoinChick, 36);
        TextButton(card, "AddVideoBtn", "btn_blue", "Videos +" + TestBox.AddedVideos, new Vector2(-150, 10), new Vector2(270, 116), box.onAddVideoChick, 36);
        // The two switches keep their returned labels because TestBox rewrites them with the
        // current state. They start empty and use the two-line layout, since the name and the
        // state stand on separate lines.
        box.IsOpen = TextButton(card, "IsOpenBtn", "btn_yellow", "", new Vector2(150, 10), new Vector2(270, 116), box.onIsOpenChick, 32, twoLines: true);
        box.SkipAd = TextButton(card, "SkipAdBtn", "btn_red", "", new Vector2(-150, -130), new Vector2(270, 116), box.onSkipAdChick, 32, twoLines: true);
        TextButton(card, "CloseTextBtn", "btn_grey", "CLOSE", new Vector2(150, -130), new Vector2(270, 116), box.OnCloseBtnClick, 36);
        Label("Hint", card, "Developer tools: changes are stored like in play.", 26, new Vector2(0, -290), new Vector2(560, 80), Ink, bold: false);
        IconButton("CloseBtn", card, "btn_close", new Vector2(292, 382), box.OnCloseBtnClick, new Vector2(80, 80)).OnClick.AddListener(Click);
        return box;
    }

    /// <summary>
    /// The new() constraint lets the component be created by type; callers name T explicitly
    /// because no argument reveals it.
    /// </summary>
    private static (T Box, Transform Card) Panel<T>(string name, Transform root, Vector2 size) where T : UIBoxBase, new() =>
        BoxPanel<T>(name, root, size);

    private static void Ribbon(Transform card, string title, float y)
    {
        var ribbon = Picture("Title", card, "panel_title", new Vector2(0, y), new Vector2(520, 124));
        Shaded(ribbon.Transform, "TitleText", title, 48, new Vector2(0, 12), new Vector2(440, 80), new Color(0.45f, 0.05f, 0.12f));
    }

    /// <summary>
    /// The background is 30 larger than the text in both directions, leaving a margin of 15 on each
    /// side: a 540 by 360 text gets a 570 by 390 panel.
    /// </summary>
    private static void Body(Transform card, string text, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        Picture("TextBg", card, "panel_inner", position, size + new Vector2(30, 30));
        Label("Text", card, text, 28, position, size, Ink, alignment, bold: false);
    }

    /// <summary>A nine-slice button with a white, shaded text; returns the text on top.</summary>
    private static Text TextButton(Transform parent, string name, string sprite, string text, Vector2 position, Vector2 size,
        Action onClick, float fontSize = 44, float textOffset = 0, bool twoLines = false)
    {
        // The picture takes raycasts so that presses reach the button placed on it.
        var img = Picture(name, parent, sprite, position, size, raycast: true);
        var button = img.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        button.PressScale = 0.92f;
        // The click sound is registered ahead of the action, so it does not depend on what the
        // action does to the box.
        button.OnClick.AddListener(Click);
        button.OnClick.AddListener(onClick);
        // The text area is smaller than the sprite. A 270 by 116 button leaves 240 by 86 for one
        // line, or 240 by 100 for two, which also sit 4 lower.
        var box = new Vector2(size.X - 30, twoLines ? size.Y - 16 : size.Y - 30);
        return Shaded(img.Transform, "Text", text, fontSize, new Vector2(textOffset, twoLines ? 2 : 6), box, ButtonShade);
    }

    private static Text Shaded(Transform parent, string name, string text, float fontSize, Vector2 position, Vector2 size, Color shade)
    {
        // The shade is made first so that it lies behind the white text, 3 units lower. The caller
        // gets only the upper label, and CopyText carries later changes down to the shade.
        var under = Label(name + "Shade", parent, text, fontSize, position + new Vector2(0, -3), size, shade);
        var over = Label(name, parent, text, fontSize, position, size, Color.White);
        // The shade follows the text whenever the box rewrites it.
        under.GameObject.AddComponent<CopyText>().Source = over;
        return over;
    }

    /// <summary>
    /// The audio manager is looked up at each click, so it may be created after the boxes; while
    /// there is none, the click is silent.
    /// </summary>
    private static void Click() => MyAudioManager.Instance?.ButtonClick();
}
