using System.Collections;
using System.Collections.Frozen;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Routines;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Views.Common;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.RewardSdk.TaskScreens;

/// <summary>Pieces shared by the builders of the task, withdrawal and card views.</summary>
internal static class TaskViewBuild
{
    public static readonly Color Ink = new(0.30f, 0.18f, 0.06f);
    public static readonly Color Faint = new(0.55f, 0.57f, 0.62f);

    /// <summary>A reward-scene canvas named as a clone, built inactive under a dimmed backdrop that takes the taps.</summary>
    public static GameObject Root(string name, Transform? parent, float dim = 0.72f)
    {
        var canvas = Canvas.CreateRoot(name + "(Clone)", 0.01f);
        var go = canvas.GameObject;
        go.SetActive(false);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.AddComponent<GraphicRaycaster>();
        var mask = Picture("BlackMask", canvas.RectTransform, "ui_white", Vector2.Zero, raycast: true);
        mask.RectTransform.StretchToParent();
        mask.Color = new Color(0, 0, 0, dim);
        return go;
    }

    /// <summary>A button with a caption; the caption shrinks rather than overflow.</summary>
    public static Button TextButton(string name, Transform parent, string sprite, string caption, Vector2 position, Vector2 size, float fontSize = 38)
    {
        var image = Picture(name, parent, sprite, position, size, raycast: true);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressScale = 0.92f;
        var label = Label("Text", image.RectTransform, caption, fontSize, new Vector2(0, 4), size - new Vector2(24, 16));
        label.GameObject.AddComponent<ShrinkToFit>();
        return button;
    }

    /// <summary>The task screens' own words and their keys in the language table.</summary>
    public static readonly FrozenDictionary<string, string> Words = new Dictionary<string, string>
    {
        ["Daily tasks"] = "DailyTask",
        ["Days left:"] = "DaysLeft",
        ["My card"] = "MyCard",
        ["Today's tasks"] = "TodaysTasks",
        ["Withdraw"] = "Withdraw",
        ["Finish today's tasks and withdraw cash"] = "DailyTaskTip",
        ["Go"] = "Go",
        ["Invite friends"] = "InviteFriends",
        ["Invite now"] = "InviteNow",
        ["Invited friends"] = "InvitedFriends",
        ["Friend's user id"] = "FriendUserId",
        ["OK"] = "OK",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static Button CloseButton(Transform parent, Vector2 position) => SdkCloseButton.Build(parent, position, new Vector2(80, 80));

    public static InputField Input(string name, Transform parent, string placeholder, Vector2 position, Vector2 size,
        InputContentType type = InputContentType.Standard, int limit = 0)
    {
        var box = Picture(name, parent, "panel_inner", position, size, raycast: true);
        var field = box.GameObject.AddComponent<InputField>();
        var inner = size - new Vector2(36, 12);
        var text = Label("Text", box.RectTransform, "", 30, Vector2.Zero, inner, Ink, TextAnchor.MiddleLeft, bold: false);
        var hint = Label("Placeholder", box.RectTransform, placeholder, 30, Vector2.Zero, inner, Faint, TextAnchor.MiddleLeft, bold: false);
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = type;
        field.CharacterLimit = limit;
        return field;
    }

    public static Text Title(Transform parent, string text, float y, float width = 520) =>
        Fit(Label("Title", parent, text, 42, new Vector2(0, y), new Vector2(width, 64), Ink));

    public static Text Fit(Text label)
    {
        label.GameObject.AddComponent<ShrinkToFit>();
        return label;
    }

    /// <summary>Takes a row out at once (layouts skip it this frame) and destroys it at the end of the frame.</summary>
    public static void Remove(GameObject row)
    {
        row.SetActive(false);
        GameObject.Destroy(row);
    }

    /// <summary>Every child but the first (the container's template slot) is removed.</summary>
    /// <summary>A masked scroll list whose content grows with its rows; its first child is the (hidden) row template.</summary>
    public static (RectTransform Content, ScrollRect Scroll) List(RectTransform parent, Vector2 position, Vector2 size,
        string contentName = "Content", float spacing = 8)
    {
        var viewport = Picture("Scroll View", parent, "panel_inner", position, size, raycast: true);
        viewport.GameObject.AddComponent<RectMask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = Node(contentName, viewport.RectTransform, Vector2.Zero, Vector2.Zero);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = new RectOffset(10, 10, 10, 10);
        column.ChildControlWidth = column.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        return (content, scroll);
    }

    /// <summary>Shows a dollar account's card button; the first time ever, the finger guide points at it.</summary>
    public static void ShowCardButton(Button button, string guideKey)
    {
        button.GameObject.SetActive(true);
        var prefs = button.World.Preferences;
        if (prefs.GetInt(guideKey) != 0) return;
        prefs.SetInt(guideKey, 1);
        OvGuideView.ShowView()?.ShowButton(button);
    }

    /// <summary>Lays a list out again once its new rows have settled.</summary>
    public static IEnumerator RebuildAfter(RectTransform content, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
    }

    public static void ClearAllButFirst(Transform? content)
    {
        if (content is null) return;
        var children = content.Children.ToList();
        for (var i = 1; i < children.Count; i++) Remove(children[i].GameObject);
    }
}
