using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using static Bubbles.Foundation.Widgets.UiBuild;

namespace Bubbles.Play.Startup;

/// <summary>Builds the start-up screen (inactive): background, logo, progress bar, loading and status lines.</summary>
internal static class StartupBuilder
{
    public const string PanelName = "LogoBox";

    public const int SortingOrder = -10;

    public static LogoBox Build(Transform root)
    {
        var panel = Stretch(PanelName, root);
        var go = panel.GameObject;
        go.SetActive(false);

        // Over the main page, under the root canvas (see the main page for why the logo needs its own order).
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;

        // The background takes every tap, so nothing under the screen reacts while it loads.
        var bg = Picture("bg", panel, "bg_main", Vector2.Zero, raycast: true);
        bg.RectTransform.StretchToParent();

        var box = go.AddComponent<LogoBox>();

        var logoNode = Node("logo", panel, new Vector2(0, 220), new Vector2(600, 300));
        var logo = logoNode.GameObject.AddComponent<SkeletalAnimator>();
        logo.Skeleton = "logo";
        logo.SortingOrder = SortingOrder + 1;
        logoNode.GameObject.SetActive(false);
        box.logo = logo;

        var track = Picture("ProgressBg", panel, "progress_bg", new Vector2(0, -430), new Vector2(320, 44));
        var fill = Picture("ProgressBar", track.RectTransform, "progress_fill", new Vector2(-LogoBox.BarWidth / 2, 0),
            new Vector2(0, LogoBox.BarHeight));
        // Grows to the right from the track's left end.
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        fill.GameObject.SetActive(false);
        box.ProgressBar = fill.RectTransform;

        var ink = new Color(0.1f, 0.25f, 0.55f);
        box.LoadText = Label("LoadText", panel, "", 40, new Vector2(0, -486), new Vector2(500, 60), ink);
        box.StatusText = Label("StatusText", panel, "", 28, new Vector2(0, -545), new Vector2(640, 50), ink);
        return box;
    }
}
