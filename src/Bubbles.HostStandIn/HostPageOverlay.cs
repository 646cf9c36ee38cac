using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;

namespace Bubbles.HostStandIn;

/// <summary>
/// A screen the desktop host opens over the game where a phone's host would open one of its own (the
/// agreement page, the share sheet): a title, what that screen would hold, and "Close". It swallows taps
/// while it shows.
/// </summary>
public sealed class HostPageOverlay : Component
{
    public const string ObjectName = "HostPageOverlay";

    public string Title { get; private set; } = "";

    public string Body { get; private set; } = "";

    /// <summary>Opens the page, in place of one still showing.</summary>
    public static HostPageOverlay Open(World world, string title, string body)
    {
        if (world.Find(ObjectName) is { } open) GameObject.Destroy(open);
        var canvas = OverlayUi.Screen(world, ObjectName, new Color(0.05f, 0.06f, 0.1f, 0.94f));
        var root = canvas.RectTransform;
        var panel = OverlayUi.Node("Panel", root);
        panel.SizeDelta = new Vector2(680, 720);
        var image = panel.GameObject.AddComponent<Image>();
        image.Color = new Color(0.96f, 0.97f, 1f, 1f);
        image.RaycastTarget = true;
        OverlayUi.Label("Host", panel, "Host stand-in", 30, new Vector2(0, 300), new Color(0.45f, 0.5f, 0.6f));
        OverlayUi.Label("Title", panel, title, 56, new Vector2(0, 235), new Color(0.1f, 0.15f, 0.3f));
        var text = OverlayUi.Label("Body", panel, body, 34, new Vector2(0, -10), new Color(0.2f, 0.22f, 0.3f), height: 380);
        text.Alignment = TextAnchor.UpperCenter;
        var page = canvas.GameObject.AddComponent<HostPageOverlay>();
        page.Title = title;
        page.Body = body;
        OverlayUi.Button("Close", panel, "Close", new Vector2(0, -270), page.Close);
        return page;
    }

    public void Close()
    {
        if (GameObject.IsLive(this)) GameObject.Destroy(GameObject);
    }
}
