using System.Diagnostics;
using System.Numerics;
using Bubbles.Composition;
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Resources;
using Bubbles.Engine.UI;
using Bubbles.HostStandIn;
using Bubbles.RewardServer;

namespace Bubbles.TestSupport;

/// <summary>
/// The base of the game's test fixtures: a fresh headless world with a capture of its own log lines, stepped by
/// hand. <see cref="Install"/> puts the game in through the same composition root as the desktop program, with
/// the desktop host stand-in (fast ads, the reward server when one is given) and the test's overrides.
/// Everything the game keeps lives in the world, so tests running side by side never share state.
/// </summary>
internal class GameWorld : IDisposable
{
    private bool disposed;

    public GameWorld(IPreferences? preferences = null, TimeProvider? clock = null, IRandomSource? random = null,
        ResourceStore? resources = null, float frameSeconds = 1f / 60f)
    {
        Logs = new LogCapture();
        Preferences = preferences ?? new MemoryPreferences();
        Host = new HeadlessHost(new World(Preferences, resources, clock, random), frameSeconds);
    }

    public LogCapture Logs { get; }

    public IPreferences Preferences { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>What <see cref="Install"/> put in; null before.</summary>
    public InstalledGame? Game { get; private set; }

    private GameScene? scene;

    /// <summary>The scene <see cref="Install"/> or <see cref="BuildScene"/> made.</summary>
    public GameScene Scene => scene ?? throw new InvalidOperationException("no scene yet; call Install or BuildScene first");

    /// <summary>The desktop host stand-in <see cref="Install"/> put in, unless the test gave a host of its own.</summary>
    public DesktopHost? Desktop { get; protected set; }

    /// <summary>Log lines at error level or above.</summary>
    public IEnumerable<LogEntry> Errors => Logs.Entries.Where(e => e.Level >= LogLevel.Error);

    /// <summary>
    /// Installs the game as the desktop does. Without a <paramref name="server"/> the host has none (logins fail,
    /// as with "--no-server"); <paramref name="installHost"/> replaces the desktop host (a fake bridge's host).
    /// </summary>
    public InstalledGame Install(RewardServerHandle? server = null, DesktopHostOptions? host = null, bool startAtEntry = true,
        Action<GameScene>? onSceneBuilt = null, Func<World, IDisposable>? installHost = null, Action<string>? clipboard = null)
    {
        var hostOptions = WithServer(host ?? new DesktopHostOptions { RewardedAdSeconds = 1f, InterstitialAdSeconds = 0.5f }, server);
        return Install(new GameOptions
        {
            InstallHost = installHost ?? (w => Desktop = DesktopHost.Install(w, hostOptions)),
            SdkServer = server?.BaseAddress.ToString(),
            SetClipboardText = clipboard,
            StartAtEntry = startAtEntry,
            OnSceneBuilt = onSceneBuilt,
        });
    }

    /// <summary>Installs the game with options exactly as given (the composition root's own tests).</summary>
    public InstalledGame Install(GameOptions options)
    {
        if (Game is not null) throw new InvalidOperationException("the game is already installed in this world");
        Game = GameComposition.Install(World, options);
        scene = Game.Scene;
        return Game;
    }

    /// <summary>The game's scene alone, without the platform or the gate: for the game's own screens.</summary>
    public GameScene BuildScene()
    {
        if (scene is not null) throw new InvalidOperationException("the scene is already built in this world");
        scene = GameScene.Build(World);
        return scene;
    }

    private static DesktopHostOptions WithServer(DesktopHostOptions options, RewardServerHandle? server) => server is null ? options : new DesktopHostOptions
    {
        SessionUrl = new Uri(server.SessionUrl),
        CoinServiceUrl = new Uri(server.CoinServiceUrl),
        HostKey = server.HostKey,
        DeviceIdFile = options.DeviceIdFile,
        RewardedAdSeconds = options.RewardedAdSeconds,
        InterstitialAdSeconds = options.InterstitialAdSeconds,
        AdAnswer = options.AdAnswer,
        RequestTimeout = options.RequestTimeout,
        VideoLimitOpenNum = options.VideoLimitOpenNum,
    };

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Steps frames until the condition holds; false when it did not within <paramref name="seconds"/> of game time.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10) => Host.RunUntil(condition, seconds);

    /// <summary>
    /// Steps frames until the condition holds while real time passes too, for answers that come from other
    /// threads (the network, the reward server); false when it did not within <paramref name="realSeconds"/>.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double realSeconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds) return false;
            Host.Step();
            Frames++;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Frames stepped so far by <see cref="RunUntil"/>.</summary>
    public int Frames { get; private set; }

    /// <summary>Finishes every running tween at its end value (completion callbacks included), then runs a frame.</summary>
    public int FinishAnimations()
    {
        var finished = World.Tweens.FinishAll();
        Host.Step();
        return finished;
    }

    /// <summary>Taps the object where the player sees it, through the event system, then runs a frame.</summary>
    public void Tap(Component target)
    {
        var at = target.Transform.Position;
        var point = new Vector2(at.X, at.Y);
        var canvas = target.GameObject.GetComponentInParent<Canvas>();
        Tap(canvas is null ? point : Vector2.Transform(point, canvas.WorldToCanvasMatrix));
    }

    public void Tap(GameObject target) => Tap(target.Transform);

    /// <summary>Taps a point of the canvas, then runs a frame.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        EventSystem.Current.Tap(canvasPoint);
        Host.Step();
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposed || !disposing) return;
        disposed = true;
        // The host the install put in (the desktop stand-in unless the test gave its own), and one put in by hand.
        Game?.Host.Dispose();
        if (Desktop is not null && !ReferenceEquals(Desktop, Game?.Host)) Desktop.Dispose();
        Host.Dispose();
        Logs.Dispose();
    }
}
