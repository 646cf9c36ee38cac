/*
 * Assembles the main menu page in code and hands back its MainPageBox with the panel still
 * inactive, so the caller decides when it appears. Build makes the panel, its canvas and the box
 * first, then runs one helper per region of the page; these create the widgets, subscribe the
 * box's handlers to the clicks and store the references in the box. The balance bar is the
 * exception: its widgets and taps belong to a TopUnit component. Nothing is kept between calls, so
 * a second Build makes a second panel. Positions are offsets in canvas units, with larger Y
 * further up.
 */
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Widgets;
using Bubbles.Play.Board;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Play.MainPage;

/// <summary>Builds the main page panel (inactive) with its balance bar, settings, language choice and play button.</summary>
internal static class MainPageBuilder
{
    public const string PanelName = "MainPageBox";

    /// <summary>The page's sorting order: under every box of the root canvas.</summary>
    public const int SortingOrder = -20;

    /// <summary>
    /// Gold colours the slot entry's label; Shadow, about half transparent, colours the darker copy
    /// behind the play caption.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.86f, 0.3f);
    private static readonly Color Shadow = new(0.05f, 0.15f, 0.35f, 0.55f);

    /// <summary>
    /// The dailyTaskEntrance callback runs once, inside this call and while the panel is still
    /// inactive, and receives the daily task button's object. It must not be null.
    /// </summary>
    public static MainPageBox Build(Transform root, Action<GameObject> dailyTaskEntrance)
    {
        var panel = Stretch(PanelName, root);
        var go = panel.GameObject;
        // Switched off before the first component is added, so the page is never active while its
        // references are only half filled.
        go.SetActive(false);

        // Its own sorting below the other boxes, with the logo animation between the page and them: a
        // skeleton draws after the canvas of its sorting order, so it would otherwise cover the boxes.
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;

        // With raycast on and the picture stretched over the panel, a tap between the buttons
        // lands on the background.
        var bg = Picture("bg", panel, "bg_main", Vector2.Zero, raycast: true);
        bg.RectTransform.StretchToParent();
        // Soap bubbles drift up behind the page, as on the playing screen.
        Stretch("BubbleGeneretor", panel).GameObject.AddComponent<BubbleGeneretor>();

        // Has to exist before the helpers run: they subscribe its methods as click handlers and
        // write its fields.
        var box = go.AddComponent<MainPageBox>();

        var logoNode = Node("logo", panel, new Vector2(0, 290), new Vector2(600, 300));
        var logo = logoNode.GameObject.AddComponent<SkeletalAnimator>();
        logo.Skeleton = "logo";
        // One step above the page, -20 + 1 = -19, which keeps the logo over the background but
        // still below the boxes. Changing SortingOrder moves both together.
        logo.SortingOrder = SortingOrder + 1;
        logoNode.GameObject.SetActive(false);
        box.logo = logo;

        BuildTopUnit(panel);
        BuildSettings(panel, box);
        BuildLanguage(panel, box);
        BuildEntries(panel, box, dailyTaskEntrance);
        BuildPlay(panel, box);
        return box;
    }

    private static void BuildTopUnit(RectTransform panel)
    {
        // Both balances fit the 560 wide bar: each is 250 wide and centred 150 from the middle, so
        // together they reach from -275 to 275 with a gap of 50 between them.
        var bar = Node("TopUnit", panel, new Vector2(-60, 600), new Vector2(560, 80));
        var unit = bar.GameObject.AddComponent<TopUnit>();

        var coin = Balance(bar, "Coin", "icon_coin", new Vector2(-150, 0), unit.OnCoinChick, out var coinIcon, out var coinNum);
        unit.CoinBg = coin;
        unit.CoinIcon = coinIcon;
        unit.CoinNum = coinNum;

        var cash = Balance(bar, "Paypal", "icon_cash", new Vector2(150, 0), unit.OnPaypalChick, out var cashIcon, out var cashNum);
        unit.PaypalBg = cash;
        unit.PaypalIcon = cashIcon;
        unit.PaypalNum = cashNum;
    }

    /// <summary>
    /// Makes one balance: a tappable plate carrying an icon and an amount. The plate's object is
    /// returned because TopUnit shows and hides the balance through it, and the icon and amount,
    /// being its children, go with it. The name is a prefix: "Coin" gives CoinBg, CoinIcon and
    /// CoinNum.
    /// </summary>
    private static GameObject Balance(RectTransform bar, string name, string icon, Vector2 position, Action onClick,
        out GameObject iconObject, out Text amount)
    {
        var bg = Picture(name + "Bg", bar, "bar_balance", position, new Vector2(250, 64), raycast: true);
        var button = bg.GameObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.PressScale = 0.95f;
        button.OnClick.AddListener(onClick);
        // The icon hangs over the plate's left end: its centre is at -112 and it is 80 wide, so it
        // starts at -152 while the plate starts at -125.
        iconObject = Picture(name + "Icon", bg.RectTransform, icon, new Vector2(-112, 2), new Vector2(80, 80)).GameObject;
        // Starts right of the icon: 22 - 90 = -68, against the icon's right edge at -72. The "0"
        // stands only until TopUnit writes the real amount.
        amount = Label(name + "Num", bg.RectTransform, "0", 34, new Vector2(22, 0), new Vector2(180, 56), Color.White);
        return bg.GameObject;
    }

    private static void BuildSettings(RectTransform panel, MainPageBox box)
    {
        IconButton("BtnSet", panel, "icon_settings", new Vector2(312, 600), box.OnSetBtnClick, new Vector2(100, 100));

        var shock = IconButton("BtnShock", panel, "ui_white", new Vector2(312, 490), box.OnShockClick, new Vector2(96, 96));
        MakeInvisibleHitArea(shock);
        // The on and off pictures share one spot and size, and neither is hidden here. The box
        // gets both references so that it can show the one matching the setting.
        box.ShockImageOn = Picture("ShockImageOn", shock.Transform, "icon_vibrate_on", Vector2.Zero, new Vector2(96, 96)).GameObject;
        box.ShockImageOff = Picture("ShockImageOff", shock.Transform, "icon_vibrate_off", Vector2.Zero, new Vector2(96, 96)).GameObject;
        box.BtnShock = shock.Transform;

        var sound = IconButton("BtnSounds", panel, "ui_white", new Vector2(312, 385), box.OnSoundBtnClick, new Vector2(96, 96));
        MakeInvisibleHitArea(sound);
        box.SoundImageOn = Picture("SoundImageOn", sound.Transform, "sound_on", Vector2.Zero, new Vector2(96, 96)).GameObject;
        box.SoundImageOff = Picture("SoundImageOff", sound.Transform, "sound_off", Vector2.Zero, new Vector2(96, 96)).GameObject;
        box.BtnSounds = sound.Transform;

        var privacy = IconButton("PrivacyBtn", panel, "icon_privacy", new Vector2(312, 280), box.OnPrivacyBtnClick, new Vector2(96, 96));
        box.PrivacyBtn = privacy.Transform;

        // These three start collapsed to nothing, while BtnSet above them keeps its size; they
        // stay invisible until something scales them up. The loop reads the box's fields, so it
        // must come after all three are assigned, and another button that should start collapsed
        // has to be added to the array.
        foreach (var t in new[] { box.BtnShock, box.BtnSounds, box.PrivacyBtn }) t.LocalScale = Vector3.Zero;
    }

    // The switch's pictures sit on a clear square that takes the taps for both states.
    private static void MakeInvisibleHitArea(Button button)
    {
        // Only the alpha drops to 0; the graphic stays in place as the button's target.
        if (button.TargetGraphic is { } g) g.Color = Color.White.WithAlpha(0f);
    }

    private static void BuildLanguage(RectTransform panel, MainPageBox box)
    {
        var node = Picture("languagesDropdown", panel, "btn_blue", new Vector2(-300, 490), new Vector2(140, 76), raycast: true);
        Picture("icon", node.RectTransform, "icon_language", new Vector2(-38, 4), new Vector2(56, 56));
        // "EN" is a starting text. The dropdown takes this label as its caption, and no choices
        // are added here; the box receives the dropdown for that.
        var caption = Label("Label", node.RectTransform, "EN", 30, new Vector2(24, 4), new Vector2(70, 50), Color.White);
        var dropdown = node.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = node;
        dropdown.CaptionText = caption;
        dropdown.ItemHeight = 64;
        dropdown.ItemFontSize = 30;
        box.languagesDropdown = dropdown;
    }

    private static void BuildEntries(RectTransform panel, MainPageBox box, Action<GameObject> dailyTaskEntrance)
    {
        var mail = IconButton("BtnMail", panel, "icon_mail", new Vector2(-282, -70), box.OnMailClick, new Vector2(110, 110));
        box.BtnMail = mail.Transform;

        var slot = IconButton("BtnSlot", panel, "icon_slot", new Vector2(282, -70), box.OnSlotBtnChick, new Vector2(130, 130));
        // The pill is wider than its 130 wide button and sits 14 left of the button's centre. Its
        // right edge is therefore at 282 - 14 + 90 = 358, inside the half screen width of 375 that
        // CircleGuidance works with.
        var pill = Picture("TextBg", slot.Transform, "panel_toast", new Vector2(-14, -88), new Vector2(180, 70));
        var slotLabel = Label("Text", pill.RectTransform, "", 21, Vector2.Zero, new Vector2(172, 66), Gold);
        slotLabel.LineSpacing = 0.9f;
        // The label is created empty; its wording comes from LanguageText through this key.
        slotLabel.GameObject.AddComponent<LanguageText>().LangKey = "LuckySlot";

        IconButton("BtnInvite", panel, "icon_invite", new Vector2(-282, -230), box.OnInviteTaskChick, new Vector2(110, 110));
        // The daily task's entrance shows itself only while the server switches the task on.
        var daily = IconButton("BtnDailyTask", panel, "icon_task", new Vector2(282, -250), static () => { }, new Vector2(110, 110));
        // The button's own click handler does nothing, so whatever a tap should do has to be
        // attached by this callback.
        dailyTaskEntrance(daily.GameObject);
    }

    private static void BuildPlay(RectTransform panel, MainPageBox box)
    {
        // The swell sits on a holder so it does not fight the button's press squeeze.
        var holder = Node("PlayBreath", panel, new Vector2(0, -330), new Vector2(380, 140));
        holder.GameObject.AddComponent<ButtonBreath>();
        var image = Picture("PlayBtn", holder, "btn_green", Vector2.Zero, new Vector2(380, 140), raycast: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressScale = 0.92f;
        // The click goes on the inner image, whose scale the press changes; the holder only
        // carries the swell.
        button.OnClick.AddListener(box.OnPlayBtnChick);
        // The caption is made twice, the dark copy first so that it comes before the white one in
        // child order. Offsets (3, 5) and (0, 9) put the shadow 3 to the right and 4 lower. Both
        // copies need the same key and font size, or they drift apart.
        var shadow = Label("Shadow", image.RectTransform, "", 64, new Vector2(3, 5), new Vector2(360, 110), Shadow);
        shadow.GameObject.AddComponent<LanguageText>().LangKey = "PLAY";
        var text = Label("Text", image.RectTransform, "", 64, new Vector2(0, 9), new Vector2(360, 110), Color.White);
        text.GameObject.AddComponent<LanguageText>().LangKey = "PLAY";
    }
}
