/*
 * Builds the developer overlay and opens its entries. Install schedules one short unscaled timer;
 * in its callback every source builds its boxes and hands over its entries, BuildOverlay turns the
 * collected list into a scrolling menu with a DEV button, and the two command-line switches
 * schedule their openings. A click in the menu, --dev-open and --dev-open-all all end in Run,
 * which logs an exception instead of letting it out. The class keeps no mutable state of its own:
 * the context and the entry list travel in the callbacks.
 */
using System.Numerics;
using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;
using Bubbles.Play.Scene;

namespace Bubbles.Desktop.DevTools;

/// <summary>
/// The desktop game's developer mode (--dev): every box the scene leaves out is built and registered, and a
/// "DEV" button in the top-left corner opens a list of every box and view with sample arguments.
/// <c>--dev-open NAME</c> opens one entry a few seconds in (after the login), for screenshots; <c>--dev-open-all</c>
/// opens every entry in turn.
/// Without --dev none of this exists, so the registry and the reachable screens are the game's own.
/// </summary>
public static class DevMode
{
    /// <summary>Seconds after start at which --dev-open opens its entry: the start-up screen is gone by then.</summary>
    public const float OpenDelay = 6f;

    /// <summary>
    /// Text colour that Label gives by default; labels on dark backgrounds set white afterwards.
    /// </summary>
    private static readonly Color Ink = new(0.1f, 0.12f, 0.2f);

    /// <summary>One of each file under DevTools/Entries/ (listed at build time), by type name.</summary>
    public static IReadOnlyList<IDevEntries> Sources() =>
        DevEntrySources.All().OrderBy(static s => s.GetType().Name, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Does not look for --dev itself, so calling it is what turns the mode on. It returns before
    /// any box is built; the work happens in the timer callback.
    /// </summary>
    public static void Install(World world, GameScene scene, string[] args)
    {
        var context = new DevContext(world, scene);
        // Set at once, not in the callback below, so it is already in place while the timer runs.
        Bubbles.RewardSdk.Gate.SdkGate.AutoPop = new DevAutoPopOff();
        // The box manager registers its own boxes on the first frame; ours come after.
        world.Timers.After(0.05f, () =>
        {
            // Filled completely before the overlay and the timers get it; they share this one
            // list.
            var entries = new List<DevEntry>();
            foreach (var source in Sources())
            {
                // The try sits inside the loop so that a failing source costs its own entries and
                // the others still load.
                try
                {
                    // Must run before Entries: a source may keep what it builds in a field and
                    // choose or open its entries by it.
                    source.BuildBoxes(context);
                    // The sources write Entries as iterators, so their bodies run here, inside the
                    // try. Entries yielded before an exception stay in the list.
                    entries.AddRange(source.Entries(context));
                }
                catch (Exception ex)
                {
                    Log.Error($"dev: {source.GetType().Name} failed: {ex}");
                }
            }
            BuildOverlay(context, entries);
            Log.Info($"dev: {entries.Count} entries");
            // Matches the whole argument with exact case, so --dev-open-all is not taken for it.
            // Without a name after it the switch is ignored.
            var open = Array.IndexOf(args, "--dev-open");
            if (open >= 0 && open + 1 < args.Length)
            {
                var name = args[open + 1];
                // The delay counts from this callback, so the entry opens about 6.05 seconds after
                // Install.
                world.Timers.After(OpenDelay, () => Open(context, entries, name), unscaled: true);
            }
            if (args.Contains("--dev-open-all")) OpenAll(context, entries);
        }, unscaled: true);
    }

    private static void Open(DevContext context, List<DevEntry> entries, string name)
    {
        // Case is ignored, and of two entries with the same name the first in source order wins.
        var entry = entries.FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));
        if (entry is null)
        {
            Log.Error($"dev: no entry '{name}'; there are: {string.Join(", ", entries.Select(static e => e.Name))}");
            return;
        }
        Run(context, entry);
    }

    /// <summary>Seconds each entry of --dev-open-all has before the next one opens.</summary>
    public const float OpenAllStep = 1.5f;

    /// <summary>--dev-open-all: every entry once, in list order, one every <see cref="OpenAllStep"/> seconds (a check of them all).</summary>
    private static void OpenAll(DevContext context, List<DevEntry> entries)
    {
        // Entry i opens at 6 + 1.5 * i seconds: the first at 6, the fifth at 12. The order is that
        // of the collected list, not the grouped order of the menu.
        for (var i = 0; i < entries.Count; i++)
        {
            // A local per pass, because the callbacks share i: by the time they run it equals
            // Count, and entries[i] would be out of range.
            var entry = entries[i];
            context.World.Timers.After(OpenDelay + i * OpenAllStep, () => Run(context, entry), unscaled: true);
        }
        // Falls one step after the last opening. The count includes entries whose opening threw,
        // since Run logs that and returns.
        context.World.Timers.After(OpenDelay + entries.Count * OpenAllStep, () => Log.Info($"dev: opened all {entries.Count} entries"), unscaled: true);
    }

    /// <summary>
    /// Catches what the entry's delegate throws while it runs, so neither a timer nor a button
    /// callback sees it. Work an entry puts off to a later timer is outside this try.
    /// </summary>
    private static void Run(DevContext context, DevEntry entry)
    {
        Log.Info($"dev: open {entry.Name}");
        try
        {
            entry.Open(context);
        }
        catch (Exception ex)
        {
            Log.Error($"dev: {entry.Name} failed: {ex}");
        }
    }

    private static void BuildOverlay(DevContext context, List<DevEntry> entries)
    {
        // CreateRoot is given no world, so the context's world is made current first.
        World.Current = context.World;
        var canvas = Canvas.CreateRoot("DevCanvas", sortingOrder: 30000);
        var root = canvas.RectTransform;

        var list = Rect(root, "DevList", Vector2.Zero, new Vector2(700, 1180));
        var bg = list.GameObject.AddComponent<Image>();
        bg.Color = new Color(0.95f, 0.96f, 1f, 0.97f);
        list.GameObject.SetActive(false);
        var title = Label(list, "Title", "Developer: open a screen", 34, new Vector2(-40, 550), new Vector2(560, 60));
        title.Alignment = TextAnchor.MiddleLeft;
        var close = Rect(list, "Close", new Vector2(300, 550), new Vector2(80, 64));
        close.GameObject.AddComponent<Image>().Color = new Color(0.8f, 0.25f, 0.3f);
        Label(close, "X", "X", 34, Vector2.Zero, new Vector2(80, 64)).Color = Color.White;
        close.GameObject.AddComponent<Button>().OnClick.AddListener(() => list.GameObject.SetActive(false));

        // Spans y from -575 to 505 in the 1180-high list, which leaves 15 units below the title's
        // lower edge at 520.
        var view = Rect(list, "Viewport", new Vector2(0, -35), new Vector2(660, 1080));
        view.GameObject.AddComponent<Image>().Color = new Color(1, 1, 1, 0.01f);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Rect(view, "Content", Vector2.Zero, Vector2.Zero);
        // Anchored across the top edge with the pivot at the top, so the content is as wide as the
        // viewport and grows downwards as rows are added; the size fitter below supplies the
        // height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4;
        // The column sets the width of headings and rows, so the 100 passed to Rect for them is
        // not their final width.
        column.ChildControlWidth = column.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        string? group = null;
        var row = 0;
        // Sorting puts entries of one group side by side even when they come from different
        // sources, as "Boxes" does, so comparing with the previous group gives one heading per
        // group. OrderBy is stable: inside a group the source order stays.
        foreach (var entry in entries.OrderBy(static e => e.Group, StringComparer.Ordinal))
        {
            if (entry.Group != group)
            {
                group = entry.Group;
                var head = Rect(content, "Group " + group, Vector2.Zero, new Vector2(100, 50));
                Label(head, "Label", group, 28, new Vector2(0, -4), new Vector2(640, 46)).Alignment = TextAnchor.LowerLeft;
            }
            var line = Rect(content, entry.Name, Vector2.Zero, new Vector2(100, 52));
            // The counter runs on across headings, so the stripes do not restart with a group.
            line.GameObject.AddComponent<Image>().Color = row++ % 2 == 0 ? new Color(0.84f, 0.9f, 1f) : new Color(0.93f, 0.96f, 1f);
            var label = Label(line, "Label", "  " + entry.Name, 26, Vector2.Zero, new Vector2(640, 50));
            label.Alignment = TextAnchor.MiddleLeft;
            var chosen = entry;
            line.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
            {
                // Hidden first, so that the overlay does not cover the screen being opened.
                list.GameObject.SetActive(false);
                Run(context, chosen);
            });
        }

        // A child of the root, not of the list, so it stays visible while the list is hidden. Its
        // lower edge at 617 clears the list's top at 590, so it can also close an open list.
        var dev = Rect(root, "DevBtn", new Vector2(-340, 640), new Vector2(70, 46));
        dev.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f, 0.55f);
        Label(dev, "Label", "DEV", 24, Vector2.Zero, new Vector2(70, 46)).Color = Color.White;
        dev.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            list.GameObject.SetActive(!list.GameObject.ActiveSelf);
            list.SetAsLastSibling();
        });
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Centred text in Ink; callers change colour or alignment on the returned component.
    /// </summary>
    private static Text Label(Transform parent, string name, string text, float size, Vector2 position, Vector2 box)
    {
        var t = Rect(parent, name, position, box).GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = Ink;
        t.Alignment = TextAnchor.MiddleCenter;
        // Lets a click on the caption reach the button beneath it.
        t.RaycastTarget = false;
        return t;
    }
}
