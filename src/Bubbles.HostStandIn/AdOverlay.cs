using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>
/// The desktop host's full-screen advert: a canvas above everything with "Ad", the placement and a
/// countdown. It swallows taps while it shows, as a real advert does; the host closes it.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string ObjectName = "HostAdOverlay";

    /// <summary>Drawn after every other layer.</summary>
    public const string SortingLayer = "HostOverlay";

    private Text? _countdown;
    private double _endsAt;

    public string Placement { get; private set; } = "";

    public float SecondsLeft => (float)Math.Max(0, _endsAt - World.Time.UnscaledTime);

    public static AdOverlay Open(World world, string placement, float seconds)
    {
        var canvas = OverlayUi.Screen(world, ObjectName, new Color(0.05f, 0.06f, 0.1f, 0.96f));
        var root = canvas.RectTransform;

        OverlayUi.Label("Title", root, "Ad", 160, new Vector2(0, 160), new Color(1f, 0.86f, 0.3f));
        OverlayUi.Label("Placement", root, placement, 40, new Vector2(0, 10), new Color(0.8f, 0.84f, 0.9f));
        var countdown = OverlayUi.Label("Countdown", root, "", 48, new Vector2(0, -120), Color.White);

        var overlay = canvas.GameObject.AddComponent<AdOverlay>();
        overlay.Placement = placement;
        overlay._countdown = countdown;
        overlay._endsAt = world.Time.UnscaledTime + seconds;
        overlay.Refresh();
        return overlay;
    }

    public void Close()
    {
        if (GameObject.IsLive(this)) GameObject.Destroy(GameObject);
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_countdown is null) return;
        var left = (int)Math.Ceiling(SecondsLeft);
        _countdown.Value = left > 0 ? "Closes in " + left.ToString(CultureInfo.InvariantCulture) : "Closing";
    }
}
