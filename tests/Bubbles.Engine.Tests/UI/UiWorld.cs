/*
 * Gives the UI tests a ready world: a headless host over the repository's assets and a root canvas
 * to put elements on. Tests build elements with the static helpers, send input through Events,
 * advance frames with Host.Step and read the outcome from the components, the hit name or the draw
 * list. Disposing it disposes the host.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Resources;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

/// <summary>A headless world whose resources are the repository's assets (fonts, sprites), with a root canvas.</summary>
internal sealed class UiWorld : IDisposable
{
    public UiWorld()
    {
        // Subscribed before the world exists, so messages logged while it is being built are kept
        // in Logs too.
        Log.MessageReceived += e => Logs.Add(e);
        Host = new HeadlessHost(new World(resources: new ResourceStore(AssetsDirectory)));
        Canvas = Canvas.CreateRoot("UICanvas");
    }

    public static string AssetsDirectory
    {
        get
        {
            // Climbs from the test binaries towards the drive root until a directory holds the
            // solution file, so the result does not depend on the build output's depth. Parent is
            // null at the root, which ends the loop and leads to the exception.
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Bubbles.slnx"))) return Path.Combine(d.FullName, "assets");
            throw new InvalidOperationException("Repository root not found.");
        }
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;
    public List<LogEntry> Logs { get; } = [];
    public UISystem Ui => UISystem.Of(World);
    public EventSystem Events => Ui.Events;
    public DrawList Draw => DrawList.Of(World);

    /// <summary>
    /// Creates the object with a RectTransform from the start, which is what makes the cast valid.
    /// The position is the anchored one and defaults to zero.
    /// </summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// An Image on a new rectangle, white unless a colour is given; tests use it as something that
    /// taps can hit.
    /// </summary>
    public static Image Box(Transform parent, string name, Vector2 size, Vector2 position = default, Color? color = null)
    {
        var img = Rect(parent, name, size, position).GameObject.AddComponent<Image>();
        img.Color = color ?? Color.White;
        return img;
    }

    /// <summary>The name of the topmost object under a canvas point, or null.</summary>
    public string? HitName(Vector2 point)
    {
        // Relies on RaycastAll listing the topmost hit first; an empty list becomes null.
        var hits = new List<RaycastResult>();
        Events.RaycastAll(point, hits);
        return hits.Count > 0 ? hits[0].GameObject.Name : null;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
