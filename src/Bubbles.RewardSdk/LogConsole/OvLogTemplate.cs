/*
 * Builds the log console's object tree in code and hands the parts to the OvLog component that
 * runs it. LogConsoleSetup registers the Prefab, whose Build creates a canvas with two siblings:
 * the panel, which the switch shows and hides, and the button bar, which stays outside the panel
 * so it can still be tapped while the panel is hidden. Build fills OvLog's public fields as it
 * goes; OvLog.Start then attaches the click handlers, and its null-conditional calls silently skip
 * a button left unassigned. Scroller, BarButton and Fill make the repeated pieces.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.RewardSdk.LogConsole;

/// <summary>
/// Builds the console: a slim bar of five buttons along the top edge (rows on or off, clear, copy the log,
/// copy the configuration, mediation debugger) and, under it, the panel with the configuration text and
/// the scrolling rows. The panel starts hidden, so a console opened at start leaves the game usable.
/// </summary>
internal static class OvLogTemplate
{
    public const float CanvasScale = 0.01f;
    public const float RowFontSize = 20f;

    private static readonly Color Bar = new(0.08f, 0.09f, 0.12f, 0.85f);
    private static readonly Color Panel = new(0.05f, 0.06f, 0.08f, 0.97f);

    public static Prefab Prefab { get; } = new(OvLog.TemplateName, Build);

    public static GameObject Build(Transform? parent)
    {
        var canvas = Canvas.CreateRoot(OvLog.TemplateName + "(Clone)", CanvasScale);
        var top = canvas.Transform;
        if (parent is not null) top.SetParent(parent, false);
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var view = canvas.GameObject.AddComponent<OvLog>();

        // The panel's top edge is at -25 + 1284 / 2 = 617, exactly the bar's bottom edge at 642 -
        // 50 / 2, so the two meet without overlapping. A change to either height or position has
        // to keep these equal.
        var root = Node("LogRoot", top, new Vector2(0, -25), new Vector2(750, 1284));
        Fill(root, Panel, raycast: true);
        view.logRoot = root.GameObject;

        // The configuration: a scrolling text under a layout group, so the text's box follows its length.
        var configView = Scroller("ConfigView", root, new Vector2(0, 480), new Vector2(730, 300), out var configContent);
        _ = configView;
        view.configText = Label("ConfigText", configContent, "", RowFontSize, Vector2.Zero, new Vector2(710, 40), Color.White, TextAnchor.UpperLeft, bold: false);

        Fill(Node("Rule", root, new Vector2(0, 322), new Vector2(730, 2)), new Color(1f, 1f, 1f, 0.3f), raycast: false);

        // In the panel's coordinates the rows span -635 to 315, just below the rule at 322, while
        // the configuration above it spans 330 to 630.
        var rowsView = Scroller("Rows", root, new Vector2(0, -160), new Vector2(730, 950), out var rows);
        view.textParent = rows;
        // LogFollow does nothing until its scroll field is set, so the ScrollRect that Scroller
        // put on the viewport is passed on here.
        rowsView.GameObject.AddComponent<LogFollow>().scroll = rowsView.GameObject.GetComponent<ScrollRect>();
        // OvLog.AddLogLine clones this label into the rows and activates each clone. The template
        // itself stays inactive under the canvas, outside the row list, so clearing the rows
        // leaves it in place.
        var template = Label("LogTxt", top, "", RowFontSize, Vector2.Zero, new Vector2(710, 26), Color.White, TextAnchor.UpperLeft, bold: false);
        template.GameObject.SetActive(false);
        view.logTxtObj = template.GameObject;
        root.GameObject.SetActive(false);

        var bar = Node("Bar", top, new Vector2(35, 642), new Vector2(680, 50));
        Fill(bar, Bar, raycast: true);
        view.switchBtn = BarButton(bar, "SwitchBtn", "Log", -270, new Color(0.2f, 0.55f, 0.3f));
        view.clearBtn = BarButton(bar, "ClearBtn", "Clear", -135, new Color(0.55f, 0.25f, 0.25f));
        view.copyBtn = BarButton(bar, "CopyBtn", "Copy", 0, new Color(0.25f, 0.35f, 0.6f));
        view.configCopyBtn = BarButton(bar, "ConfigCopyBtn", "Config", 135, new Color(0.25f, 0.35f, 0.6f));
        view.showAdDebugBtn = BarButton(bar, "ShowAdDebugBtn", "AdDebug", 270, new Color(0.45f, 0.35f, 0.15f));
        return canvas.GameObject;
    }

    /// <summary>A masked, vertically scrolling area whose content stacks its children top to bottom.</summary>
    private static RectTransform Scroller(string name, Transform parent, Vector2 position, Vector2 size, out RectTransform content)
    {
        var viewport = Node(name, parent, position, size);
        Fill(viewport, new Color(1f, 1f, 1f, 0.02f), raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        content = Node("Content", viewport, Vector2.Zero, new Vector2(size.X, 0));
        // Anchored across the viewport's top edge with its pivot at the top, the content grows
        // downwards as rows arrive. The width delta of -20 makes it 730 - 20 = 710 wide, the width
        // given to the labels.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(-20, 0);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildForceExpandWidth = true;
        column.ChildControlHeight = true;
        column.Spacing = 2f;
        // Takes the content's height from its stacked children; LogFollow compares that height
        // with the viewport's to tell whether there is anything to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        return viewport;
    }

    private static Button BarButton(Transform bar, string name, string label, float x, Color color)
    {
        // Buttons are 126 wide and placed 135 apart, which leaves gaps of 9; the outermost reach
        // 333 from the centre, inside the bar's half width of 340.
        var rt = Node(name, bar, new Vector2(x, 0), new Vector2(126, 42));
        var image = Fill(rt, color, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label("Text", rt, label, 24, Vector2.Zero, new Vector2(120, 40));
        return button;
    }

    private static Image Fill(RectTransform rt, Color color, bool raycast)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.SpriteName = "ui_white";
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }
}
