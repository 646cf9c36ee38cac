/*
 * Builds the daily-task view and its guide card from code and offers each as a Prefab. Build adds
 * OvDailyTaskView to the root and assigns every part its Awake requires; Step and TaskRow make the
 * inactive templates that the view clones for each withdraw step and task. Texts are keyed and the
 * root switched on at the end, once the whole tree and the view's fields are in place.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views;
using static Bubbles.Foundation.Widgets.UiBuild;
using static Bubbles.RewardSdk.TaskScreens.TaskViewBuild;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>Builds the daily-task view (the step line and the task list) and its guide card.</summary>
internal static class OvDailyTaskViewBuilder
{
    public const string TemplateName = "OvDailyTaskView";
    public const string GuideTemplateName = "OvDailyTaskGuideView";

    private static readonly Color Green = new(0.1f, 0.62f, 0.2f);

    public static Prefab Template { get; } = new(TemplateName, Build);

    public static Prefab GuideTemplate { get; } = new(GuideTemplateName, BuildGuide);

    public static GameObject Build(Transform? parent)
    {
        var go = Root(TemplateName, parent);
        var top = (RectTransform)go.Transform;
        var view = go.AddComponent<OvDailyTaskView>();

        var card = Picture("Root", top, "panel_box", new Vector2(0, -10), new Vector2(700, 1160), raycast: true);
        card.GameObject.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;
        var panel = card.RectTransform;
        var ribbon = Picture("titleImage", panel, "panel_title", new Vector2(0, 566), new Vector2(560, 120));
        Fit(Label("Text", ribbon.RectTransform, "Daily tasks", 44, new Vector2(0, 10), new Vector2(440, 76)));
        view.closeBtn = CloseButton(panel, new Vector2(318, 556));

        Fit(Label("RemainTip", panel, "Days left:", 32, new Vector2(-60, 456), new Vector2(240, 50), Ink, TextAnchor.MiddleRight));
        view.remainDaysText = Fit(Label("remainDaysText", panel, "", 40, new Vector2(120, 456), new Vector2(100, 56), Green, TextAnchor.MiddleLeft));

        // The step line: steps stand at 550 / n x (i + 1) from its left end.
        var bar = Picture("progressBg", panel, "progress_bg", new Vector2(-20, 320), new Vector2(OvDailyTaskView.LineWidth + 20, 44));
        // The fill is 20 narrower than its background, which leaves a border of 10 at each end.
        // Its width must stay LineWidth, because the view spaces the steps over that same length.
        var fill = Picture("progress", bar.RectTransform, "progress_fill", Vector2.Zero, new Vector2(OvDailyTaskView.LineWidth, 28));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty; UpdateProgress sets the real share, where 0.5 covers 275 of the
        // 550.
        fill.FillAmount = 0f;
        view.progress = fill;
        var line = Node("lineItemContent", bar.RectTransform, new Vector2(-OvDailyTaskView.LineWidth / 2, 0), new Vector2(OvDailyTaskView.LineWidth, 10));
        // Moving the pivot to the left edge changes what the position means, so the position is
        // set again afterwards: x = -275 is now the left end, and the line spans -275 to 275,
        // exactly over the fill.
        line.Pivot = new Vector2(0, 0.5f);
        line.AnchoredPosition = new Vector2(-OvDailyTaskView.LineWidth / 2, 0);
        view.lineItemContent = line;
        // The template has to be the line's first child, because UpdateProgress calls
        // ClearAllButFirst on the line and then clones the template again.
        view.lineItem = Step(line);

        // The list starts right under the steps' withdraw buttons; the card's button shares the list title's row,
        // so no band stays empty while it is hidden.
        Fit(Label("TasksTitle", panel, "Today's tasks", 32, new Vector2(-160, 180), new Vector2(320, 50), Ink, TextAnchor.MiddleLeft));
        // Its top edge, 180 + 36 = 216, stays just below the steps' withdraw buttons, which end at
        // 320 - 66 - 32 = 222.
        view.btn_credit = TextButton("btn_credit", panel, "btn_blue", "My card", new Vector2(200, 180), new Vector2(220, 72), 30);
        // Stays hidden until UpdateProgress finds a withdrawn step on a dollar account.
        view.btn_credit.GameObject.SetActive(false);
        var (content, _) = TaskViewBuild.List(panel, new Vector2(0, -152), new Vector2(640, 600));
        view.taskItemContent = content;
        // As with the steps, the row template must come first in its container, which RefreshView
        // clears in the same way.
        view.taskItem = TaskRow(content);

        // The card ends under the list: it loses the height the list moved up by, from its bottom edge only.
        const float cut = 96f;
        card.RectTransform.SizeDelta -= new Vector2(0, cut);
        // The height falls from 1160 to 1064 while the centre rises from -10 to 38, so the top
        // edge stays at 570 and the bottom edge moves up from -590 to -494.
        card.RectTransform.AnchoredPosition += new Vector2(0, cut / 2);
        // The parts would rise with the card's centre, so each is lowered by the same 48 to keep
        // its place on screen. A part added to the panel after this loop would stand 48 too high.
        foreach (var child in panel.Children)
            if (child is RectTransform part) part.AnchoredPosition -= new Vector2(0, cut / 2);

        // Runs after the last label is created, so that none is missed.
        TableText.KeyAll(go.Transform, TaskViewBuild.Words);
        go.SetActive(true);
        return go;
    }

    private static GameObject Step(RectTransform line)
    {
        var node = Node("lineItem", line, Vector2.Zero, new Vector2(120, 200));
        // Placed from the line's left end.
        node.AnchorMin = node.AnchorMax = new Vector2(0, 0.5f);
        var item = node.GameObject.AddComponent<LineItem>();
        var tick = Picture("Line", node, "ui_white", Vector2.Zero, new Vector2(6, 44));
        tick.Color = new Color(1f, 1f, 1f, 0.9f);
        item.Line = tick;
        item.icon = Picture("icon", node, "icon_cash", new Vector2(0, 0), new Vector2(56, 56)).GameObject;
        item.moneyText = Fit(Label("moneyText", node, "", 28, new Vector2(0, 58), new Vector2(120, 40), Ink));
        // The button hangs below the bar while the icon sits on it; LineItem shows one of the two.
        item.btn = TextButton("btn", node, "btn_yellow", "Withdraw", new Vector2(0, -66), new Vector2(130, 64), 24);
        // The template itself stays hidden, and UpdateProgress switches on each clone.
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    private static GameObject TaskRow(RectTransform content)
    {
        var row = Picture("taskItem", content, "ui_white", Vector2.Zero, new Vector2(600, 128));
        row.Color = new Color(1f, 1f, 1f, 0.8f);
        // Repeats the picture's height of 128; change both together.
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 128;
        var item = row.GameObject.AddComponent<TaskItem>();
        var panel = row.RectTransform;
        item.icon = Picture("icon", panel, "icon_task", new Vector2(-244, 0), new Vector2(96, 96));
        item.icon.PreserveAspect = true;
        // Ends short of the claim button, which reaches left to about x = 104.
        item.taskTitle = Fit(Label("taskTitle", panel, "", 28, new Vector2(-56, 28), new Vector2(260, 44), Ink, TextAnchor.MiddleLeft));
        // Its left edge, -86 - 100 = -186, matches the title's, -56 - 130, so the two texts line
        // up.
        item.moneyText = Fit(Label("moneyText", panel, "", 28, new Vector2(-86, -26), new Vector2(200, 40), Green, TextAnchor.MiddleLeft));
        var bg = Picture("claimBtn", panel, "btn_grey", new Vector2(200, 0), null, raycast: true);
        // The progress stands on the grey button while the task is not finished.
        item.taskProgress = Label("taskProgress", bg.RectTransform, "", 34, new Vector2(0, 6), new Vector2(150, 50), Color.White, TextAnchor.MiddleCenter);
        // One picture serves as the button's background, its tap area and its target graphic, so
        // TaskItem can reach it as an image and as a button.
        item.claimBtnBg = bg;
        item.claimBtn = bg.GameObject.AddComponent<Button>();
        item.claimBtn.TargetGraphic = bg;
        item.claimBtn.PressScale = 0.92f;
        // The claim picture shares the spot (0, 6) with taskProgress, so showing both at once
        // would draw one over the other.
        item.taskBtnText = Picture("taskBtnText", bg.RectTransform, "Claim", new Vector2(0, 6));
        item.taskBtnText.RectTransform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    private static GameObject BuildGuide(Transform? parent)
    {
        var go = Root(GuideTemplateName, parent, dim: 0.55f);
        var top = (RectTransform)go.Transform;
        var view = go.AddComponent<OvDailyTaskGuideView>();
        var card = Picture("Root", top, "panel_box", new Vector2(0, 0), new Vector2(600, 520), raycast: true);
        card.GameObject.AddComponent<OvViewAni>().viewType = ViewAniType.Scale_Outback;
        Picture("icon", card.RectTransform, "icon_task", new Vector2(0, 130), new Vector2(150, 150));
        Title(card.RectTransform, "Daily tasks", 20);
        Fit(Label("Tip", card.RectTransform, "Finish today's tasks and withdraw cash", 28, new Vector2(0, -50), new Vector2(520, 48), Ink, bold: false));
        // The only part the guide view's Awake requires, so it must be assigned before the card is
        // switched on.
        view.btn = TextButton("btn", card.RectTransform, "btn_green", "Go", new Vector2(0, -160), new Vector2(260, 104), 42);
        TableText.KeyAll(go.Transform, TaskViewBuild.Words);
        go.SetActive(true);
        return go;
    }
}
