/*
 * Lays out two developer pages in code and wires their widgets to the components that do the work.
 * Build makes the diagnostics page first, because the last operation button of the test page
 * captures it and opens it through Show. Both pages start from Screen and are filled by the small
 * widget helpers below, which all colour their boxes through Fill. The builders store the created
 * widgets in public fields and lists of ADController and JudgePanel, so the order of those lists
 * is part of the contract. No state is kept here beyond the references to the two components.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Views;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.RewardSdk.TestPanel;

/// <summary>
/// Builds the SDK test panel and the diagnostics panel (both inactive) under a canvas: plain developer
/// screens with one button per operation. Nothing in the game opens them.
/// </summary>
public sealed class TestPanels
{
    private static readonly Color Back = new(0.93f, 0.95f, 0.99f, 0.98f);
    private static readonly Color Ink = new(0.12f, 0.15f, 0.25f);
    /// <summary>
    /// The three button colours group the operations: this one for general SDK calls, SceneColor
    /// for whatever opens a scene or entrance, LedgerColor for coin, score and withdrawal calls.
    /// </summary>
    private static readonly Color ButtonColor = new(0.27f, 0.45f, 0.8f);
    private static readonly Color SceneColor = new(0.2f, 0.6f, 0.4f);
    private static readonly Color LedgerColor = new(0.6f, 0.42f, 0.15f);
    private static readonly Color Field = Color.White;

    /// <summary>
    /// Private, so an instance exists only with both panels already built.
    /// </summary>
    private TestPanels(ADController controller, JudgePanel judge)
    {
        Controller = controller;
        Judge = judge;
    }

    public ADController Controller { get; }
    public JudgePanel Judge { get; }

    /// <summary>
    /// Nothing is cached: a second call builds a second pair of panels under the same root.
    /// </summary>
    public static TestPanels Build(Transform canvasRoot)
    {
        var judge = BuildJudge(canvasRoot);
        var controller = BuildController(canvasRoot, judge);
        return new TestPanels(controller, judge);
    }

    /// <summary>Shows a panel over everything else of its canvas.</summary>
    public static void Show(Component panel)
    {
        panel.GameObject.SetActive(true);
        // The last sibling is drawn on top. Both panels share one parent, so the diagnostics page
        // opened from the test page covers it, and closing it uncovers the test page, which stayed
        // active beneath.
        panel.Transform.SetAsLastSibling();
    }

    private static ADController BuildController(Transform root, JudgePanel judge)
    {
        var panel = Screen("ADController", root, "SDK 测试面板");
        // The component joins a page that Screen has already made inactive, so the fields below
        // are filled before Show first activates it.
        var c = panel.GameObject.AddComponent<ADController>();

        // Settings.
        Caption(panel, "离线宝箱间隔(秒)", new Vector2(-250, 520));
        c.offlineInternal = Input(panel, "OfflineInternal", new Vector2(-250, 475), new Vector2(220, 50), InputContentType.Standard);
        Caption(panel, "prdid", new Vector2(0, 520));
        c.prdidInput = Input(panel, "PrdidInput", new Vector2(0, 475), new Vector2(220, 50), InputContentType.Standard);
        Caption(panel, "cversion", new Vector2(250, 520));
        c.versionInput = Input(panel, "VersionInput", new Vector2(250, 475), new Vector2(220, 50), InputContentType.IntegerNumber);
        c.countryInput = Input(panel, "CountryInput", new Vector2(250, 410), new Vector2(220, 50), InputContentType.Standard);
        c.debugToggle = Toggle(panel, "DebugToggle", "isDebug 测试服", new Vector2(-230, 410));
        var newAccount = Node("NewAccount", panel, new Vector2(0, 410), new Vector2(240, 50));
        c.newAccountToggle = Toggle(newAccount, "NewAccountToggle", "新用户", Vector2.Zero);
        Caption(panel, "语言", new Vector2(-250, 360));
        c.languagesDropdown = Dropdown(panel, "LanguagesDropdown", new Vector2(-80, 360), new Vector2(250, 50));

        // The account and its balances.
        c.userIdText = Label("UserIdText", panel, "UserId: -", 26, new Vector2(-180, 300), new Vector2(360, 44), Ink, TextAnchor.MiddleLeft, bold: false);
        // The field receives the value label that Balance returns; the caption above it is fixed
        // text.
        c.cashTxt = Balance(panel, "CashTxt", "现金 A", new Vector2(90, 300));
        c.coinTxt = Balance(panel, "CoinTxt", "金币 B", new Vector2(270, 300));
        c.text = Label("Text", panel, "สวัสดี · 你好 · Hello", 24, new Vector2(0, 255), new Vector2(700, 40), Ink, bold: false);

        // One button per operation, three to a row.
        (string Label, Action Run, Color Color)[] operations =
        [
            ("SDKInit", c.SDKInit, ButtonColor),
            ("OpenPopupBox", c.OpenPopupBox, SceneColor),
            ("OpenTurntable", c.OpenTurntable, SceneColor),
            ("OpenScratchCard", c.OpenScratchCard, SceneColor),
            ("OpenSlot", c.OpenSlot, SceneColor),
            ("OpenFloatBox", c.OpenFloatBox, SceneColor),
            ("OpenBubbleBox", c.OpenBubbleBox, SceneColor),
            ("OpenOfflineBox", c.OpenOfflineBox, SceneColor),
            ("OpenSignInView", c.OpenSignInView, SceneColor),
            ("AdPlay", c.AdPlay, ButtonColor),
            ("OpenRateGuide", c.OpenRateGuide, ButtonColor),
            ("ShowApplovinAdConfig", c.ShowApplovinAdConfig, ButtonColor),
            ("RequireATT", c.RequireATT, ButtonColor),
            ("ReportEvent", c.ReportEvent, ButtonColor),
            ("ReportUserProfile", c.ReportUserProfile, ButtonColor),
            ("GetCoinConfigList", c.GetCoinConfigList, LedgerColor),
            ("GetUserCoinInfo", c.GetUserCoinInfo, LedgerColor),
            ("GetUserCoinInfoSysCode", c.GetUserCoinInfoSysCode, LedgerColor),
            ("GenerateCoinSysCode", c.GenerateCoinSysCode, LedgerColor),
            ("AddUserScore", c.AddUserScore, LedgerColor),
            ("SubUserScore", c.SubUserScore, LedgerColor),
            ("Withdraw(0)", () => c.Withdraw(0), LedgerColor),
            ("Withdraw(1)", () => c.Withdraw(1), LedgerColor),
            ("withdrawAccountTest", c.withdrawAccountTest, LedgerColor),
            ("UploadTransformInfo", c.UploadTransformInfo, ButtonColor),
            ("诊断面板", () => Show(judge), ButtonColor),
        ];
        for (var i = 0; i < operations.Length; i++)
        {
            var (label, run, color) = operations[i];
            // The remainder picks the column and the whole-number quotient the row. For i = 7 that
            // is column 1 and row 2, so x = 0 and y = 190 - 132 = 58. Steps of 240 by 66 leave 10
            // units between buttons of the default 230 by 56.
            var at = new Vector2(-240 + i % 3 * 240, 190 - i / 3 * 66);
            Action click = run;
            Button(panel, "Op " + label, label, at, color, click);
        }

        // The test button, after the operations: the host's mediation debugger.
        var last = operations.Length;
        // Takes the grid cell after the last operation: with 26 operations, column 2 of row 8, at
        // (240, -338). That fills the row, so one more operation pushes this button to y = -404,
        // where it overlaps the entrance row at -425; move the rows below when adding one. The
        // empty handler is a placeholder, as the real listener needs a component on the finished
        // button.
        var testBtn = Button(panel, "TestBtn", "TestBtn", new Vector2(-240 + last % 3 * 240, 190 - last / 3 * 66), new Color(0.45f, 0.35f, 0.5f), static () => { });
        var tester = testBtn.GameObject.AddComponent<TestBtn>();
        testBtn.OnClick.AddListener(tester.onTestClick);

        // Entrances of the scenes that have one, shown while the server switches them on.
        var entranceRow = -425f;
        Caption(panel, "入口", new Vector2(-300, entranceRow));
        var scenes = new[] { SceneType.Slot, SceneType.Turntable, SceneType.ScratchCard };
        for (var i = 0; i < scenes.Length; i++)
        {
            // The button's own handler does nothing; the scene is identified by the sceneType set
            // on the OvEntrance, which the controller reaches through its entrances list. The
            // three scenes stand at x = -185, -65 and 55.
            var entrance = Button(panel, "Entrance " + scenes[i], scenes[i].ToString(), new Vector2(-185 + i * 120, entranceRow), SceneColor, static () => { }, new Vector2(112, 56));
            var component = entrance.GameObject.AddComponent<OvEntrance>();
            component.sceneType = scenes[i];
            c.entrances.Add(component);
        }
        var tasks = new[] { OvExtendsSceneType.DailyTask, OvExtendsSceneType.InviteTask };
        for (var i = 0; i < tasks.Length; i++)
        {
            // Starts at 175, which is the next step of 120 after the last scene, so the two loops
            // form one row of five. A fourth scene would land on the first task.
            var entrance = Button(panel, "Entrance " + tasks[i], tasks[i].ToString(), new Vector2(175 + i * 120, entranceRow), SceneColor, static () => { }, new Vector2(112, 56));
            // Tasks use their own enum, so they need a different component and go into a separate
            // list.
            var component = entrance.GameObject.AddComponent<OvExtendsEntrance>();
            component.sceneType = tasks[i];
            c.extendsEntrances.Add(component);
        }

        // The achievement: its entrance and the chest panel that opens and closes.
        var achievement = Node("AchievementEntrance", panel, new Vector2(-120, -505), new Vector2(460, 60));
        Button(achievement, "OpenAchievement", "OpenAchievement", new Vector2(-115, 0), SceneColor, c.OpenAchievement, new Vector2(225, 56));
        Button(achievement, "ReachAchievement", "ReachAchievement", new Vector2(118, 0), SceneColor, c.ReachAchievement, new Vector2(225, 56));
        c.AchievementEntrance = achievement.GameObject;
        var chest = Node("AchievementView", panel, new Vector2(245, -505), new Vector2(200, 80));
        Fill(chest, new Color(1f, 0.85f, 0.4f));
        Picture("Icon", chest, "icon_achievement", new Vector2(-60, 0), new Vector2(60, 60));
        Label("Text", chest, "成就宝箱", 24, new Vector2(30, 0), new Vector2(120, 40), Ink, bold: false);
        // Closed means a scale of zero, not an inactive object: opening the chest takes scaling it
        // up, and SetActive alone would show nothing.
        chest.LocalScale = Vector3.Zero;
        c.AchievementView = chest;
        return c;
    }

    private static JudgePanel BuildJudge(Transform root)
    {
        var panel = Screen("JudgePanel", root, "诊断面板");
        var judge = panel.GameObject.AddComponent<JudgePanel>();
        // The position of a name is the index of its row in judge.texts, so reordering or removing
        // one shifts what the panel's code finds there.
        string[] textNames = ["产品名称", "国家", "", "版本号", "注册时间"];
        for (var i = 0; i < textNames.Length; i++)
        {
            // Five rows run from 500 down to 252, which keeps them clear of the status rows that
            // start at 170.
            var y = 500 - i * 62;
            Caption(panel, textNames[i], new Vector2(-220, y));
            var holder = Node("Text " + i, panel, new Vector2(110, y), new Vector2(420, 50));
            Fill(holder, Field);
            Label("Value", holder, "", 26, Vector2.Zero, new Vector2(400, 46), Ink, TextAnchor.MiddleLeft, bold: false);
            // The list gets the row's holder, not its label; the text to fill in is the child
            // named Value.
            judge.texts.Add(holder.GameObject);
        }
        string[] selectNames = ["登录状态", "Checkin", "LuckyScratch", "LuckyWheel", "Slot", "弹窗宝箱", "气泡宝箱", "离线宝箱", "Balance"];
        for (var i = 0; i < selectNames.Length; i++)
        {
            // Nine rows run from 170 down to 170 - 8 * 66 = -358.
            var y = 170 - i * 66;
            Caption(panel, selectNames[i], new Vector2(-220, y));
            var holder = Node("Select " + i, panel, new Vector2(110, y), new Vector2(420, 54));
            Label("Value", holder, "", 26, new Vector2(40, 0), new Vector2(330, 46), Ink, TextAnchor.MiddleLeft, bold: false);
            var toggle = Toggle(holder, "Toggle", null, new Vector2(-180, 0));
            // The tick only displays a state: code can still set it, but a tap cannot change it.
            toggle.Interactable = false;
            // As with the texts, the holder is stored; its children Value and Toggle carry the
            // result, and the index follows selectNames.
            judge.selects.Add(holder.GameObject);
        }
        return judge;
    }

    /// <summary>A full-screen developer page with its title and a close button that hides it.</summary>
    private static RectTransform Screen(string name, Transform root, string title)
    {
        var panel = Stretch(name, root);
        // Hidden before any child is added, so a page never appears half built.
        panel.GameObject.SetActive(false);
        var back = Fill(panel, Back);
        // Fill turns raycasts off, so this turns them back on: the page then catches taps that
        // would otherwise reach the screen behind it.
        back.RaycastTarget = true;
        Label("Title", panel, title, 40, new Vector2(0, 600), new Vector2(560, 60), Ink);
        var go = panel.GameObject;
        // Closing only deactivates the page; its widgets and their contents remain for the next
        // Show.
        Button(panel, "CloseBtn", "关闭", new Vector2(300, 600), new Color(0.8f, 0.3f, 0.3f), () => go.SetActive(false), new Vector2(110, 56));
        return panel;
    }

    private static void Caption(Transform parent, string text, Vector2 position) =>
        Label("Caption " + text, parent, text, 24, position, new Vector2(220, 40), Ink, bold: false);

    /// <summary>
    /// Stacks a caption 22 units above the given position and a white value box 12 below it. Only
    /// the value label is returned, starting as "-" until a balance is written to it.
    /// </summary>
    private static Text Balance(Transform parent, string name, string caption, Vector2 position)
    {
        Label(name + "Caption", parent, caption, 22, position + new Vector2(0, 22), new Vector2(170, 30), Ink, bold: false);
        var holder = Node(name + "Bg", parent, position + new Vector2(0, -12), new Vector2(170, 40));
        Fill(holder, Field);
        return Label(name, holder, "-", 26, Vector2.Zero, new Vector2(160, 36), Ink);
    }

    /// <summary>
    /// Without a size the button is 230 by 56, which leaves a label box of 220 by 50. The handler
    /// is added as a listener, so callers can attach further ones to the returned button, as the
    /// TestBtn code does.
    /// </summary>
    private static Button Button(Transform parent, string name, string label, Vector2 position, Color color, Action onClick, Vector2? size = null)
    {
        var box = size ?? new Vector2(230, 56);
        var rt = Node(name, parent, position, box);
        var image = Fill(rt, color);
        // Without this the button would get no taps, since its image comes from Fill with raycasts
        // off.
        image.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressScale = 0.95f;
        button.OnClick.AddListener(onClick);
        var text = Label("Text", rt, label, 21, Vector2.Zero, box - new Vector2(10, 6));
        text.GameObject.AddComponent<ShrinkToFit>();
        return button;
    }

    private static InputField Input(Transform parent, string name, Vector2 position, Vector2 size, InputContentType type)
    {
        var rt = Node(name, parent, position, size);
        Fill(rt, Field).RaycastTarget = true;
        var field = rt.GameObject.AddComponent<InputField>();
        // The text box is 16 units narrower and 6 lower than the field, so a field of 220 by 50
        // keeps its text within 204 by 44.
        field.TextComponent = Label("Text", rt, "", 26, Vector2.Zero, size - new Vector2(16, 6), Ink, TextAnchor.MiddleLeft, bold: false);
        field.ContentType = type;
        return field;
    }

    private static Toggle Toggle(Transform parent, string name, string? caption, Vector2 position)
    {
        // With no caption the toggle is a 48-unit square with the box in its middle. With one it
        // is 260 wide: the box at -105 spans -125 to -85 and the label -75 to 125, a gap of 10.
        var rt = Node(name, parent, position, new Vector2(caption is null ? 48 : 260, 48));
        // A nearly invisible fill over the whole width makes the caption tappable as well as the
        // box.
        var hit = Fill(rt, new Color(1, 1, 1, 0.01f));
        hit.RaycastTarget = true;
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var x = caption is null ? 0 : -105;
        var box = Node("Box", rt, new Vector2(x, 0), new Vector2(40, 40));
        Fill(box, new Color(0.55f, 0.6f, 0.7f));
        var check = Node("Checkmark", box, Vector2.Zero, new Vector2(28, 28));
        // Only the inner mark is handed to the toggle, so the grey box around it is not part of
        // what the toggle switches.
        toggle.Graphic = Fill(check, new Color(0.15f, 0.65f, 0.35f));
        if (caption is not null) Label("Label", rt, caption, 24, new Vector2(25, 0), new Vector2(200, 44), Ink, TextAnchor.MiddleLeft, bold: false);
        return toggle;
    }

    /// <summary>
    /// Sets up the look and list measures only; no options are added here.
    /// </summary>
    private static Dropdown Dropdown(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = Node(name, parent, position, size);
        Fill(rt, Field).RaycastTarget = true;
        var dropdown = rt.GameObject.AddComponent<Dropdown>();
        // Shifted left and narrowed to leave room for the arrow. At a width of 250 the caption
        // spans -120 to 90, and the arrow, centred on 107, spans 92 to 122.
        dropdown.CaptionText = Label("Label", rt, "", 24, new Vector2(-15, 0), size - new Vector2(40, 6), Ink, TextAnchor.MiddleLeft, bold: false);
        Label("Arrow", rt, "▼", 20, new Vector2(size.X / 2 - 18, 0), new Vector2(30, 40), Ink, bold: false);
        dropdown.MaxVisibleItems = 8;
        dropdown.ItemFontSize = 24;
        dropdown.ItemHeight = 50;
        return dropdown;
    }

    /// <summary>
    /// Adds a tinted white image that ignores taps, so decorative layers such as a toggle's box do
    /// not block the surface beneath. Callers that need taps set RaycastTarget on the returned
    /// image.
    /// </summary>
    private static Image Fill(RectTransform rt, Color color)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.SpriteName = "ui_white";
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
