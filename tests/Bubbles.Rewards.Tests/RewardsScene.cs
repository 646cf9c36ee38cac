/*
 * Provides the shared test bench for the reward boxes: a seeded headless world with a canvas, the
 * box manager, the coin and cash pop-ups and a fake video. Tests show a box through Ui, move time
 * with Run, press things with Tap and then read Data, Logs or the event counts. The constructor
 * subscribes to the static event centre, so every scene must be disposed to take its listeners off
 * again.
 */
using System.Numerics;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Play.Links;
using Bubbles.Rewards.Popups;

namespace Bubbles.Rewards.Tests;

/// <summary>
/// A canvas with the box manager and the two reward pop-ups registered (as developer mode does), a video
/// that waits for the test, and counts of the balance events. Buttons are pressed through taps.
/// </summary>
internal sealed class RewardsScene : IDisposable
{
    /// <summary>
    /// The three callbacks are kept in fields because RemoveListener has to be given the same
    /// delegates that were added.
    /// </summary>
    private readonly GameWorld world;
    private readonly EventCallback _coin;
    private readonly EventCallback _paypal;
    private readonly EventCallback _prop;

    public RewardsScene(double cash = 0, int seed = 7)
    {
        // The world comes first: the canvas and game objects below are created without being
        // handed one. The fixed seed makes random results repeat from run to run.
        world = new GameWorld(random: new SystemRandomSource(seed));
        Canvas = Canvas.CreateRoot("UICanvas");
        var managerObject = new GameObject("UIManager");
        managerObject.Transform.SetParent(Canvas.Transform, false);
        Ui = managerObject.AddComponent<UIManager>();
        // The manager gets one frame before any box is registered with it.
        Host.Step();
        (Coins, Cash) = RewardPopupBuilder.EnsureRegistered(Canvas.Transform, Ui);
        Coins.Video = Video;
        Cash.Video = Video;
        // The starting balance is stored before the listeners are added, so it never shows up in
        // PaypalEvents.
        Data.SetMoney(cash);

        _coin = () => CoinEvents++;
        _paypal = () => PaypalEvents++;
        _prop = () => PropEvents++;
        var bus = EventCenter.Instance;
        bus.AddListener(GameMessageNames.UPDATE_COIN, _coin);
        bus.AddListener(GameMessageNames.UPDATE_PAYPAL, _paypal);
        bus.AddListener(GameMessageNames.UPDATE_PROP_NUM, _prop);
    }

    public HeadlessHost Host => world.Host;
    public Canvas Canvas { get; }
    public UIManager Ui { get; }
    public RewardBox Coins { get; }
    public RewardPaypalBox Cash { get; }
    /// <summary>
    /// One fake serves both pop-ups, so a test controls the video in a single place whichever
    /// pop-up plays it.
    /// </summary>
    public FakeVideo Video { get; } = new();
    public LogCapture Logs => world.Logs;
    public PlayerData Data => PlayerData.Instance;
    public int CoinEvents { get; private set; }
    public int PaypalEvents { get; private set; }
    public int PropEvents { get; private set; }

    /// <summary>Taps an object where it is on screen (inactive objects take no tap).</summary>
    public void Tap(GameObject? target)
    {
        // The parameter is nullable so that tests can pass a box's optional buttons directly; a
        // missing one fails here and not as a tap on nothing.
        ArgumentNullException.ThrowIfNull(target);
        var p = target.Transform.Position;
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// The path is relative to the box, as in "BgNode/CloseBtn"; a wrong path throws with the path
    /// and the box's name.
    /// </summary>
    public void Tap(Component box, string path) =>
        Tap((box.Transform.Find(path) ?? throw new InvalidOperationException($"no '{path}' in {box.GameObject.Name}")).GameObject);

    public void Run(double seconds) => Host.RunSeconds(seconds);

    /// <summary>
    /// Counts exact matches only, so a message with anything added to it is not included.
    /// </summary>
    public int Count(string message) => Logs.Count(l => l.Message == message);

    /// <summary>
    /// Listeners come off before the world goes, so no later event reaches the counters of a
    /// finished scene.
    /// </summary>
    public void Dispose()
    {
        var bus = EventCenter.Instance;
        bus.RemoveListener(GameMessageNames.UPDATE_COIN, _coin);
        bus.RemoveListener(GameMessageNames.UPDATE_PAYPAL, _paypal);
        bus.RemoveListener(GameMessageNames.UPDATE_PROP_NUM, _prop);
        world.Dispose();
    }
}
