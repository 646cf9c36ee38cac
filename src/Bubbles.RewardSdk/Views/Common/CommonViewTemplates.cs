using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>
/// The builders of the SDK's own small views (toast, loading, ad loading, finger guide), under the
/// template names of the resource configurations. Each makes a reward-scene canvas (0.01 world units
/// per canvas unit) carrying its view component.
/// </summary>
internal static class CommonViewTemplates
{
    public const string ToastName = "OvToastView";
    public const string LoadingName = "OvLoadingView";
    public const string AdLoadName = "OvAdLoadView";
    public const string GuideName = "OvGuideView";
    public const float CanvasScale = 0.01f;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    public static IReadOnlyList<Prefab> All { get; } =
    [
        new Prefab(ToastName, BuildToast),
        new Prefab(LoadingName, BuildLoading),
        new Prefab(AdLoadName, BuildAdLoad),
        new Prefab(GuideName, BuildGuide),
    ];

    private static Canvas Root(string name, Transform? parent)
    {
        var canvas = Canvas.CreateRoot(name, CanvasScale);
        if (parent is not null) canvas.Transform.SetParent(parent, false);
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A full-screen dark cover that swallows taps.</summary>
    private static Image Backdrop(Transform parent)
    {
        var rt = Stretch("BlackMask", parent);
        var img = rt.GameObject.AddComponent<Image>();
        img.SpriteName = "ui_white";
        img.Color = Dim;
        img.RaycastTarget = true;
        return img;
    }

    private static GameObject BuildToast(Transform? parent)
    {
        var canvas = Root(ToastName, parent);
        var view = canvas.GameObject.AddComponent<OvToastView>();

        // Taps go through: the toast only informs.
        // Wide enough that a two-line message (the withdrawal limit's) keeps each line whole.
        var panel = Picture("Toast", canvas.Transform, "panel_toast", new Vector2(0, -300), new Vector2(680, 120));
        var rt = (RectTransform)panel.Transform;
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var layout = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(36, 36, 26, 26);
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false; // the text keeps its width and wraps in it
        layout.ChildControlHeight = true;
        var fitter = panel.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;

        var text = Label("ContentText", panel.Transform, "", 30, Vector2.Zero, new Vector2(608, 60));
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;

        view.toast = rt;
        view.contentText = text;
        view.canvasGroup = group;
        return canvas.GameObject;
    }

    private static GameObject BuildLoading(Transform? parent)
    {
        var canvas = Root(LoadingName, parent);
        canvas.GameObject.AddComponent<OvLoadingView>();
        Backdrop(canvas.Transform);
        var panel = Picture("Panel", canvas.Transform, "panel_toast", Vector2.Zero, new Vector2(220, 220));
        Picture("Track", panel.Transform, "timer_ring_bg", new Vector2(0, 16), new Vector2(120, 120));
        var arc = Picture("Spinner", panel.Transform, "timer_ring_fill", new Vector2(0, 16), new Vector2(120, 120));
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillAmount = 0.3f;
        arc.GameObject.AddComponent<LoadingSpinner>();
        Label("Text", panel.Transform, "Loading", 26, new Vector2(0, -76), new Vector2(200, 40));
        return canvas.GameObject;
    }

    private static GameObject BuildAdLoad(Transform? parent)
    {
        var canvas = Root(AdLoadName, parent);
        var view = canvas.GameObject.AddComponent<OvAdLoadView>();
        Backdrop(canvas.Transform);
        var panel = Picture("Panel", canvas.Transform, "panel_toast", Vector2.Zero, new Vector2(380, 200));
        Picture("AdIcon", panel.Transform, "icon_video", new Vector2(0, 36), new Vector2(96, 72));
        // Left-aligned in a fixed box so the growing dots do not push the words about.
        view.text = Label("Text", panel.Transform, OvAdLoadView.Label, 32, new Vector2(14, -50), new Vector2(196, 48), alignment: TextAnchor.MiddleLeft);
        return canvas.GameObject;
    }

    private static GameObject BuildGuide(Transform? parent)
    {
        var canvas = Root(GuideName, parent);
        var view = canvas.GameObject.AddComponent<OvGuideView>();
        Backdrop(canvas.Transform);
        var target = Node("Target", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        var hand = Picture("Hand", target, "guide_hand", Vector2.Zero);
        // The fingertip (38, 10 from the picture's top left) touches the target and stays put while the hand pulses.
        ((RectTransform)hand.Transform).Pivot = new Vector2(38f / 140f, 1f - 10f / 160f);
        view.target = target;
        view.hand = hand;
        return canvas.GameObject;
    }
}
