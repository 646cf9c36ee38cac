using System.Globalization;
using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Raylib;
using Bubbles.Engine.Storage;
using Bubbles.Engine.Text;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardServer;

namespace Bubbles.Desktop;

public static partial class Program
{
    /// <summary>
    /// Options: --frames N closes after N frames; --screenshot PATH [--shot-frame N] saves the window's picture;
    /// --demo opens the UI demo scene instead of the game; --foundation-demo the scene of the game's shared services;
    /// --presentation-demo the physics pile, sounds, particles and animations; --box-demo a dialog box
    /// opened and closed with its animations; --block-demo the block mode's board on the playing screen; --sdk-views-demo the SDK's toast, loading, ad-loading and guide views; --autoplay presses play and taps groups by itself (and skips the tutorial).
    /// The game starts the local reward server in-process and stops it on quit; --no-server leaves it out
    /// (logins then fail); --ad-demo plays one stand-in rewarded video a second after start; --open-scratch opens
    /// the scratch-card scene through its session five seconds in; --currency CODE logs in with that account currency; --reset-server clears the reward server's state first. --dev is the developer mode: every box is
    /// registered and a "DEV" button lists every box and view; --dev-open NAME opens one of them a few seconds in, --dev-open-all each of them in turn.
    /// --frame-log PATH writes every frame's length and texture switches when the window closes (the frame-rate probe).
    /// --startup-marks logs the milliseconds from process start to each step of start-up after the first frame.
    /// </summary>
    public static int Main(string[] args)
    {
        var marks = _marks = args.Contains("--startup-marks") ? new StartupMarks() : null;
        marks?.Mark("main");
        // The culture and the log's scope first: the work started below writes to them.
        EngineCulture.UseInvariant();
        Log.AddSink(new ConsoleLogSink());
        // Before anything is read or written there: a second copy must leave the first one's files alone.
        using var folderLock = TakeDataFolder();
        if (folderLock is null) return FolderInUseExitCode;
        // Without a display the window layer would only warn and the process die at its first drawing call.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return NoDisplayExitCode;
        }
        using var fileLog = TryFileLog();
        // First uses that cost tens of milliseconds each (JSON, sockets) start at once, side by side and beside
        // the opening window; the scene's build waits for what it needs.
        (int Width, int Height)? chosenSize = null;
        var preferences = Task.Run(() =>
        {
            var loaded = FilePreferences.OpenDefault();
            // Read here, before the scene's build uses the preferences on another thread.
            chosenSize = ChosenWindowSize(loaded);
            return loaded;
        });
        var playsGame = !DemoScenes.Any(args.Contains);
        var resetServer = args.Contains(RewardServerHost.GameResetOption);
        var server = playsGame && !args.Contains("--no-server") ? Task.Run(() => StartRewardServer(CurrencyOption(args), resetServer)) : null;

        // Worlds use the sound card when there is one and play silently when not.
        Bubbles.Engine.Raylib.Audio.RaylibAudioBackend.Install();
        // The world reads its preferences file beside the opening window, before anything in it reads them.
        using var world = new World();
        var options = ParseOptions(args, marks, () =>
        {
            preferences.Wait();
            return chosenSize;
        }, (width, height) =>
        {
            world.Preferences.SetInt(WindowWidthKey, width);
            world.Preferences.SetInt(WindowHeightKey, height);
        });
        // The fonts are read beside the opening window too; the scene's build waits for them before it lays
        // out any text.
        var fontLibrary = FontLibrary.Of(world);
        var fonts = Task.Run(fontLibrary.Preload);
        var host = new RaylibHost(world, options);
        var frameLog = Array.IndexOf(args, "--frame-log");
        var probe = frameLog >= 0 && frameLog + 1 < args.Length ? new DevTools.FrameProbe(host, args[frameLog + 1]) : null;
        try
        {
            // The scene is built beside the opening window; the first frame shows its start-up screen.
            host.Run(() =>
            {
                world.Preferences = preferences.GetAwaiter().GetResult();
                fonts.GetAwaiter().GetResult();
                marks?.Mark("preferences and fonts read");
                if (args.Contains("--demo")) Demo.DemoScene.Build(world);
                else if (args.Contains("--foundation-demo")) FoundationDemo.FoundationDemoScene.Build(world);
                else if (args.Contains("--presentation-demo")) PresentationDemo.PresentationDemoScene.Build(world);
                else if (args.Contains("--box-demo")) DevTools.BoxDemoScene.Build(world);
                else if (args.Contains("--block-demo")) StartBlockDemo(world);
                else if (args.Contains("--sdk-views-demo")) DevTools.SdkViewsDemoScene.Build(world);
                else StartGame(world, args, server?.GetAwaiter().GetResult());
            });
        }
        finally
        {
            probe?.Write();
            StopGame();
        }
        return 0;
    }

    /// <summary>The exit code of a start without a display (the one line on standard error says how to run under Xvfb).</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>The exit code of a start refused because another copy of the game holds the data folder.</summary>
    public const int FolderInUseExitCode = 4;

    /// <summary>
    /// The data folder's lock, or null when another copy of the game holds it (said on the console and in a
    /// window). A folder that cannot be locked at all is reported and the game goes on.
    /// </summary>
    private static IDisposable? TakeDataFolder()
    {
        var folder = AppFolders.DataDirectory;
        switch (DataFolderLock.TryTake(folder, out var taken, out var problem))
        {
            case DataFolderLock.Outcome.Taken:
                return taken;
            case DataFolderLock.Outcome.HeldByAnother:
                Log.Error($"Another copy of the game is running with the data folder {folder}; this one does not start, and the other's files are left as they are.");
                FolderInUseNotice.Show(["Bubbles is already running.", "", "Another copy of the game uses this data folder:", Shorten(folder), "Close it, then start again."]);
                return null;
            default:
                Log.Warning($"The data folder {folder} cannot be locked ({problem}); a second copy of the game would not be kept out.");
                return new DataFolderUnlocked();
        }
    }

    private static string Shorten(string path) => path.Length <= 44 ? path : "..." + path[^41..];

    /// <summary>Stands for the lock of a folder that could not be locked.</summary>
    private sealed class DataFolderUnlocked : IDisposable
    {
        public void Dispose()
        {
        }
    }

    /// <summary>The options that open a demo scene instead of the game.</summary>
    private static readonly string[] DemoScenes =
        ["--demo", "--foundation-demo", "--presentation-demo", "--box-demo", "--block-demo", "--sdk-views-demo"];

    private static Task<RewardServerHandle>? _serverStart;
    private static StartupMarks? _marks;
    private static DesktopHost? _host;

    /// <summary>
    /// The game's scene behind the desktop host: the start-up screen logs in through the SDK gate and
    /// leads to the main page. The reward server starts on the thread pool while the scene is built and the
    /// window opens; its port and host key are settled first, so the host and the SDK know where it will be,
    /// and the host's requests wait for it (the start-up screen's bar holds meanwhile).
    /// </summary>
    private static void StartGame(World world, string[] args, (RewardServerAddress Address, string HostKey)? server)
    {
        var hostOptions = new DesktopHostOptions
        {
            SessionUrl = server is null ? null : new Uri(server.Value.Address.SessionUrl),
            CoinServiceUrl = server is null ? null : new Uri(server.Value.Address.CoinServiceUrl),
            HostKey = server?.HostKey,
            ServerStarting = _serverStart,
            DeviceIdFile = DeviceIdentity.DefaultPath,
            AdAnswer = AdAnswerOption(args),
        };
        var game = GameComposition.Install(world, new GameOptions
        {
            InstallHost = w => _host = DesktopHost.Install(w, hostOptions),
            SetClipboardText = static text => Raylib_cs.Raylib.SetClipboardText(text),
            // The SDK's own requests go to the same server, whose port is chosen at run time.
            SdkServer = server?.Address.BaseAddress.ToString(),
            OnSceneBuilt = args.Contains("--autoplay") ? StartAutoplay : null,
        });
        var scene = game.Scene;
        world.Timers.After(StartupTrimSeconds, TrimStartupMemory, unscaled: true);
        if (args.Contains("--dev")) DevTools.DevMode.Install(world, scene, args);
        // Developer option: open one SDK scene view a few seconds in, e.g. --open-view PopupBox.
        var view = Array.IndexOf(args, "--open-view");
        if (view >= 0 && view + 1 < args.Length && Enum.TryParse<RewardSdk.Session.SceneType>(args[view + 1], out var viewType))
            world.Timers.After(5f, () => RewardSdk.Views.SDKViewManager.Instance.OpenView(viewType, null), unscaled: true);
        // Developer option: open the scratch-card scene through its session a few seconds in.
        if (args.Contains("--open-scratch"))
            world.Timers.After(5f, static () => RewardSdk.Scratch.OvScratchCardController.Instance.Open(null), unscaled: true);
        if (args.Contains("--ad-demo"))
            world.Timers.After(1f, static () => SDKBridge.Instance.PlayAd("ad_demo", "0", "size_smart",
                static e => Log.Info("ad demo event: " + e)), unscaled: true);
    }

    private static void StartAutoplay(GameScene scene)
    {
        // The tutorial waits for taps on its spotlight, which the autoplayer does not make.
        Foundation.Data.PlayerData.Instance.setBubbleGuide(0);
        scene.Manager.GameObject.AddComponent<DevTools.AutoPlayer>();
    }

    /// <summary>"--ad-answer loadFail|willShowFail" makes the host stand-in fail every ad that way.</summary>
    /// <summary>Seconds after the scene is built at which start-up's garbage is handed back (the start-up screen still shows).</summary>
    private const float StartupTrimSeconds = 2f;

    /// <summary>
    /// Start-up reads every table, font and picture once and leaves most of it behind; one compacting collection
    /// while the start-up screen shows gives those pages back to the system (about 4 MB resident) instead of
    /// keeping them for the whole session. It pauses one frame by a few milliseconds.
    /// </summary>
    private static void TrimStartupMemory()
    {
        var before = GC.GetTotalPauseDuration();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"start-up memory handed back: heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0.0} MB, paused {(GC.GetTotalPauseDuration() - before).TotalMilliseconds:0.0} ms"));
    }

    private static HostAdAnswer AdAnswerOption(string[] args)
    {
        var i = Array.IndexOf(args, "--ad-answer");
        if (i < 0 || i + 1 >= args.Length) return HostAdAnswer.Play;
        if (Enum.TryParse<HostAdAnswer>(args[i + 1], ignoreCase: true, out var answer)) return answer;
        Log.Warning($"--ad-answer {args[i + 1]}: expected Play, LoadFail or WillShowFail");
        return HostAdAnswer.Play;
    }

    /// <summary>The dormant block mode on the playing screen, for a look at it; its board is saved as in play.</summary>
    private static void StartBlockDemo(World world)
    {
        var scene = GameScene.Build(world);
        Play.Block.BlockModeScene.AddBoardNode(scene.Canvas.Transform);
        // The boxes register on the first frame; the block tutorial has no dialog in this scene.
        world.Timers.After(0.05f, () =>
        {
            Foundation.Data.PlayerData.Instance.setBlockGuide(0);
            Play.Block.BlockModeScene.UseBlockMode();
            scene.Manager.ShowBox(Foundation.Boxes.BoxType.GameUIBox);
        });
    }

    /// <summary>
    /// --currency CODE logs the desktop's player in with that account currency, so each withdrawal path can
    /// be played: "USD" the virtual card, "IDR" an e-wallet, any other three letters e-mail.
    /// </summary>
    private static string? CurrencyOption(string[] args)
    {
        var at = Array.IndexOf(args, "--currency");
        if (at < 0) return null;
        var code = at + 1 < args.Length ? args[at + 1].Trim().ToUpperInvariant() : "";
        if (code.Length == 3 && code.All(char.IsAsciiLetterUpper)) return code;
        Log.Warning("--currency wants three letters, for example IDR; the server's own setting stays");
        return null;
    }

    private static string CurrencySymbol(string code) => code switch
    {
        "USD" => "$",
        "IDR" => "Rp",
        "EUR" => "€",
        "GBP" => "£",
        _ => code + " ",
    };

    /// <summary>Starts the server on the thread pool; its address and host key at once, or null when even they cannot be had.</summary>
    private static (RewardServerAddress Address, string HostKey)? StartRewardServer(string? currency, bool reset)
    {
        int port;
        string hostKey;
        try
        {
            if (reset)
            {
                RewardServerHost.ResetState();
                Log.Info($"reward server: state cleared ({RewardServerHost.GameResetOption})");
            }
            hostKey = RewardServerHost.HostKeyFor();
            port = RewardServerHost.FreeLoopbackPort();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
        {
            Log.Error($"reward server did not start: {ex.Message}");
            return null;
        }
        var options = new RewardServerOptions
        {
            Port = port,
            Log = static line => LogServerLine("reward server: " + line),
            Currency = currency,
            Symbol = currency is null ? null : CurrencySymbol(currency),
        };
        _serverStart = Task.Run(() => RewardServerHost.StartAsync(options));
        if (_marks is { } marks) _serverStart.ContinueWith(_ => marks.Mark("server up"), TaskScheduler.Default);
        _serverStart.ContinueWith(static t => Log.Error($"reward server did not start: {t.Exception!.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        return (RewardServerAddress.Loopback(port), hostKey);
    }

    /// <summary>A request the server answered is detail for the log file; its start, settings and failures show on the console.</summary>
    private static void LogServerLine(string line)
    {
        if (AnsweredRequest().IsMatch(line)) Log.Debug(line);
        else Log.Info(line);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^reward server: [A-Z]+ \S+ -> http [1-4][0-9][0-9] ")]
    private static partial System.Text.RegularExpressions.Regex AnsweredRequest();

    private static void StopGame()
    {
        _host?.Dispose();
        _host = null;
        var start = _serverStart;
        _serverStart = null;
        if (start is null) return;
        // A start that failed was logged when it happened.
        try { start.Wait(); }
        catch (AggregateException) { return; }
        try
        {
            start.Result.StopAsync().GetAwaiter().GetResult();
            Log.Info("reward server stopped");
        }
        catch (Exception ex)
        {
            Log.Warning($"reward server did not stop cleanly: {ex.Message}");
        }
    }

    private static FileLogSink? TryFileLog()
    {
        try
        {
            var sink = new FileLogSink(Path.Combine(AppFolders.DataDirectory, "logs", "bubbles.log"));
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file: {ex.Message}");
            return null;
        }
    }

    /// <summary>Where the window keeps the size the player gave it.</summary>
    public const string WindowWidthKey = "window_width", WindowHeightKey = "window_height";

    private static (int Width, int Height)? ChosenWindowSize(IPreferences preferences)
    {
        var width = preferences.GetInt(WindowWidthKey);
        var height = preferences.GetInt(WindowHeightKey);
        return width > 0 && height > 0 ? (width, height) : null;
    }

    private static RaylibHostOptions ParseOptions(string[] args, StartupMarks? marks, Func<(int Width, int Height)?> chosenSize, Action<int, int> sizeChosen)
    {
        long? frames = null, shotFrame = null;
        string? shot = null;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--frames" when value is not null: frames = long.Parse(value, CultureInfo.InvariantCulture); i++; break;
                case "--screenshot" when value is not null: shot = value; i++; break;
                case "--shot-frame" when value is not null: shotFrame = long.Parse(value, CultureInfo.InvariantCulture); i++; break;
            }
        }
        if (shot is not null) shotFrame ??= Math.Max(1, (frames ?? 30) - 1);
        return new RaylibHostOptions
        {
            ExitAfterFrames = frames, ScreenshotPath = shot, ScreenshotAtFrame = shotFrame, StartupMarks = marks,
            FitToScreen = true,
            ChosenSize = chosenSize,
            SizeChosen = sizeChosen,
            // The next start decodes the start-up screen's pictures while its window opens.
            FirstFramePicturesFile = Path.Combine(AppFolders.DataDirectory, "first-frame-pictures.txt"),
        };
    }
}
