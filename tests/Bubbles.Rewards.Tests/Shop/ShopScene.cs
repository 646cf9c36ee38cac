/*
 * Builds the world the shop tests run in and gives them short ways to open boxes, tap, and read
 * what shows. Construction first makes a temporary resource folder with the test's shop table,
 * then starts the base world on it, then builds the canvas, registers the panels and listens for
 * state broadcasts. Advance moves the clock, while Open runs the host for a moment. The scene owns
 * the folder and deletes it on disposal, so tests should hold it with using.
 */
using System.Numerics;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Resources;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Rewards.Shop;

namespace Bubbles.Rewards.Tests.Shop;

/// <summary>
/// A canvas with the box manager and the shop's boxes registered, over the game's assets with a shop table
/// of the test's own, a hand-set clock and a seeded random source.
/// </summary>
internal sealed class ShopScene : GameWorld
{
    public const long Start = 1_800_000_000_000L;
    /// <summary>
    /// 24 × 60 × 60 × 1000 milliseconds, the unit Start, Now and Advance also use, so Advance(3 *
    /// Day) is three days.
    /// </summary>
    public const long Day = 86_400_000L;

    // 1001, 1002 cash; 2001 a coin card; 3001 neither kind.
    public const string Table =
        "{\"PaypalConfig\":[" +
        "{\"id\":1001,\"num\":10,\"needNum\":10,\"pendingVideo\":10,\"pendingTime\":2,\"successVideo\":30,\"successTime\":3,\"type\":\"PayPal\",\"needCoin\":0,\"Sprite\":\"prize_12\"}," +
        "{\"id\":1002,\"num\":20,\"needNum\":20,\"pendingVideo\":20,\"pendingTime\":3,\"successVideo\":50,\"successTime\":5,\"type\":\"PayPal\",\"needCoin\":0,\"Sprite\":\"prize_12\"}," +
        "{\"id\":2001,\"num\":5,\"needNum\":0,\"pendingVideo\":5,\"pendingTime\":1,\"successVideo\":8,\"successTime\":2,\"type\":\"Amazon\",\"needCoin\":1000,\"Sprite\":\"icon_gift\"}," +
        "{\"id\":3001,\"num\":1,\"needNum\":1,\"pendingVideo\":1,\"pendingTime\":1,\"successVideo\":1,\"successTime\":1,\"type\":\"Other\",\"needCoin\":0,\"Sprite\":\"icon_gift\"}]," +
        "\"GoodsConfig\":[{\"id\":3001,\"type\":\"Amazon\",\"num\":10,\"needCoin\":500,\"Sprite\":\"icon_gift\",\"pendingTime\":3,\"successTime\":7}]}";

    private readonly string resources;

    /// <summary>
    /// The folder is written while the arguments are evaluated, before the base constructor runs,
    /// so the resource store is given a finished folder. The table must be the whole ShopConfig
    /// text, as nothing is merged in from the shipped one.
    /// </summary>
    public ShopScene(string table = Table)
        : this(ResourcesWith(table), new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(Start), TimeSpan.FromHours(2)))
    {
    }

    private ShopScene(string resources, ManualClock clock)
        : base(clock: clock, random: new SystemRandomSource(7), resources: new ResourceStore(resources))
    {
        this.resources = resources;
        Clock = clock;
        var canvas = Canvas.CreateRoot("UICanvas");
        Ui = canvas.GameObject.AddComponent<UIManager>();
        Screens = ShopScreens.Build(canvas.Transform);
        Host.Step();
        foreach (var (type, panel) in Screens.Panels()) Ui.RegisterBox(type, panel);
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE, CountState);
    }

    public ManualClock Clock { get; }
    public UIManager Ui { get; }
    public ShopScreens Screens { get; }
    public PlayerData Data => PlayerData.Instance;

    /// <summary>How often "UPDATE_SHOP_PAYPAL_STATE" went out.</summary>
    public int StateBroadcasts { get; private set; }

    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Changes the clock without stepping the host, so the caller has to run frames before an open
    /// box can react to the new time.
    /// </summary>
    public void Advance(long ms) => Clock.UtcNow = Clock.UtcNow.AddMilliseconds(ms);

    public void Open(BoxType type, object? param = null)
    {
        Ui.ShowBox(type, param);
        Host.RunSeconds(0.4);
    }

    public bool IsOpen(BoxType type) => Ui.uiBoxTable[type].ActiveSelf;

    /// <summary>Taps the named object of a box where it is on screen.</summary>
    public void Tap(Component within, string path)
    {
        // The tap goes to the object's position through the event system and calls no handler
        // directly, so what lies at that point matters. A wrong path throws here and names the
        // box.
        var target = within.Transform.Find(path) ?? throw new InvalidOperationException($"no '{path}' in {within.GameObject.Name}");
        var p = target.Position;
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>The texts of the floating tips shown so far.</summary>
    public List<string> Tips()
    {
        var holder = World.Current.Find("UICanvas")!.Transform.Find("TipsBase");
        // A missing TipsBase gives an empty list, so a test can ask before any tip has appeared.
        if (holder is null) return [];
        return Enumerable.Range(0, holder.ChildCount)
            .Select(i => holder.GetChild(i).GameObject)
            .Where(g => g.ActiveSelf)
            .Select(g => g.GetComponentInChildren<Text>(includeInactive: true)?.Value ?? "")
            .ToList();
    }

    /// <summary>
    /// Inactive children are left out, so this counts visible rows and not the objects the list
    /// holds.
    /// </summary>
    public static List<GameObject> Rows(Transform content) =>
        Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).GameObject).Where(g => g.ActiveSelf).ToList();

    private void CountState() => StateBroadcasts++;

    protected override void Dispose(bool disposing)
    {
        // The listener goes with the world's bus.
        base.Dispose(disposing);
        // A recursive delete removes the links to the real assets and leaves their targets alone.
        // An IOException merely leaves the temporary folder behind and does not fail the test.
        try { Directory.Delete(resources, recursive: true); } catch (IOException) { }
    }

    /// <summary>The game's assets, linked, with "json/ShopConfig" replaced by the given text.</summary>
    private static string ResourcesWith(string table)
    {
        var real = Path.Combine(AppContext.BaseDirectory, "assets");
        var dir = Path.Combine(Path.GetTempPath(), "shop-scene-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "json"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
        {
            var name = Path.GetFileName(entry);
            // The json folder is made afresh: linking it whole would make the write below land in
            // the real assets.
            if (name == "json") continue;
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(Path.Combine(dir, name), entry);
            else File.CreateSymbolicLink(Path.Combine(dir, name), entry);
        }
        foreach (var file in Directory.EnumerateFiles(Path.Combine(real, "json")))
        {
            if (Path.GetFileNameWithoutExtension(file) != "ShopConfig") File.CreateSymbolicLink(Path.Combine(dir, "json", Path.GetFileName(file)), file);
        }
        // Written as a plain file. The loop above left ShopConfig unlinked, since writing through
        // a link would overwrite the shipped table.
        File.WriteAllText(Path.Combine(dir, "json", "ShopConfig.json"), table);
        return dir;
    }
}
