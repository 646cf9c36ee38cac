using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Config;

namespace Bubbles.RewardSdk.Session;

/// <summary>
/// The SDK's state for the running world: the login info and authorization value of the last SDK start, the
/// scene tables, the service base addresses and the log console's records.
/// </summary>
public static class OvSdkSession
{
    public const string GameServicePath = "/overseas_game_service";
    public const string CoinServicePath = "/overseas_coin_service";
    public const string AccountServicePath = "/overseas_account_service";
    public const string PayServicePath = "/overseas_pay_service";

    public const string SDK_GAME_START_TIME = "sdk_game_start_time";
    public const string SDK_GAME_PAUSE_TIME = "sdk_game_pause_time";

    public const int maxLogs = 1000;

    /// <summary>Default of both server addresses: the stand-alone reward server on its usual port.</summary>
    public const string DefaultServer = "http://127.0.0.1:5080";

    private sealed class State
    {
        public string TestServer = DefaultServer;
        public string ProductionServer = DefaultServer;
        public OvLoginInfo? LoginInfo;
        public string? AdHeader;
        public readonly List<LogRecords.LogEntry> LogList = [];
    }

    private static State S => GameContext.Part<State>();

    // Log masking reads the secrets on any line, also before the first world and after the last one.
    private static State? IfAny => World.HasCurrent ? S : null;

    /// <summary>Null until the first successful SDK start.</summary>
    public static OvLoginInfo? loginInfo { get => IfAny?.LoginInfo; set => S.LoginInfo = value; }

    /// <summary>The log console's records, oldest first.</summary>
    public static List<LogRecords.LogEntry> logList => S.LogList;

    public static readonly IReadOnlyDictionary<SceneType, OvGameCode> gameCodeMap = new Dictionary<SceneType, OvGameCode>
    {
        [SceneType.SignIn] = OvGameCode.Checkin,
        [SceneType.Slot] = OvGameCode.Slot,
        [SceneType.ScratchCard] = OvGameCode.LuckyScratch,
        [SceneType.Turntable] = OvGameCode.LuckyWheel,
        [SceneType.PopupBox] = OvGameCode.Openbox__popup,
        [SceneType.BubbleBox] = OvGameCode.Openbox__bubble,
        [SceneType.FloatBox] = OvGameCode.Openbox__float,
        [SceneType.OfflineBox] = OvGameCode.Openbox__offline,
        [SceneType.Balance] = OvGameCode.Balance,
        [SceneType.Achievement] = OvGameCode.Achievement,
    };

    public static readonly IReadOnlyDictionary<SceneType, string> gameStaticMap = new Dictionary<SceneType, string>
    {
        [SceneType.SignIn] = "check-in",
        [SceneType.Slot] = "slot",
        [SceneType.ScratchCard] = "scratchcard",
        [SceneType.Turntable] = "spin",
        [SceneType.PopupBox] = "popbox",
        [SceneType.BubbleBox] = "bubblebox",
        [SceneType.FloatBox] = "floatbox",
        [SceneType.OfflineBox] = "offlinebox",
        [SceneType.Balance] = "balance",
        [SceneType.Achievement] = "achievement",
    };

    /// <summary>The "Authorization" header of server requests; null until an SDK start supplies it. Never log it.</summary>
    public static string? AdHeader { get => IfAny?.AdHeader; set => S.AdHeader = value; }

    /// <summary>The test server (scheme, host and port, no path): used while the login settings' isDebug is on.</summary>
    public static string TestServer
    {
        get => S.TestServer;
        set
        {
            var server = CheckServer(value, nameof(TestServer));
            S.TestServer = server;
        }
    }

    /// <summary>The production server (scheme, host and port, no path) of the coin, account and pay services.</summary>
    public static string ProductionServer
    {
        get => S.ProductionServer;
        set
        {
            var server = CheckServer(value, nameof(ProductionServer));
            S.ProductionServer = server;
        }
    }

    public static bool IsDebug => SDKConfig.Instance?.loginConfig.isDebug ?? true;

    public static string GameServiceUrl => IsDebug ? S.TestServer + GameServicePath : (SDKConfig.Instance?.serverHost ?? "").TrimEnd('/');

    public static string CoinServiceUrl => ServiceServer() + CoinServicePath;

    public static string AccountServiceUrl => ServiceServer() + AccountServicePath;

    public static string PayServiceUrl => ServiceServer() + PayServicePath;

    /// <summary>
    /// Points every service, test and production alike, at one server: the desktop does this at start-up
    /// with the address of its in-process reward server, whose port is chosen at run time.
    /// </summary>
    public static void UseServer(string address)
    {
        var server = CheckServer(address, nameof(address));
        var state = S;
        state.TestServer = server;
        state.ProductionServer = server;
        if (SDKConfig.Instance is { } config) config.serverHost = server + GameServicePath;
        Log.Info("SDK services at " + server);
    }

    public static bool TryGetGameCode(SceneType type, out OvGameCode code) => gameCodeMap.TryGetValue(type, out code);

    /// <summary>The analytics page name of a scene, or null when it has none.</summary>
    public static string? GetPageName(SceneType type) => gameStaticMap.TryGetValue(type, out var name) ? name : null;

    private static string ServiceServer() => IsDebug ? S.TestServer : S.ProductionServer;

    private static string CheckServer(string? value, string what)
    {
        if (!Uri.TryCreate(value?.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.PathAndQuery.TrimEnd('/').Length > 0 || uri.UserInfo.Length > 0)
            throw new ArgumentException($"{what} must be an http or https address without a path, for example {DefaultServer}.", what);
        return uri.GetLeftPart(UriPartial.Authority);
    }
}
