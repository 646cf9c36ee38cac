using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;

namespace Bubbles.Platform.Bridge;

/// <summary>
/// The reward SDK's root object on the scene object "SDKGaming": it hands out callback ids for host
/// calls and routes the host's answers to them, records when the game started and was last paused,
/// and is the owner of the SDK's routines. Main thread only.
/// </summary>
public sealed class SDKGaming : Component
{
    public const string ObjectName = "SDKGaming";
    // The SDK session reads the same two keys.
    public const string GameStartTimeKey = "sdk_game_start_time";
    public const string GamePauseTimeKey = "sdk_game_pause_time";
    public const string LogOpenKey = "zu_log_open";
    public const string AudioManagerName = "AudioManager";

    private sealed class State
    {
        public SDKGaming? Instance;
        public DateTime? ResumedAt;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The world's one root object; set when it wakes.</summary>
    public static SDKGaming? instance { get => S.Instance; private set => S.Instance = value; }

    private Dictionary<string, Action<string>>? callbackDic = new(StringComparer.Ordinal);
    private int callIdentifier;

    /// <summary>When the player last came back from a pause in this run (local time); null before the first.</summary>
    public static DateTime? ResumedAt { get => S.ResumedAt; private set => S.ResumedAt = value; }

    /// <summary>The last callback id handed out (0 before the first).</summary>
    public int CallIdentifier => callIdentifier;

    /// <summary>How many callbacks are registered.</summary>
    public int CallbackCount => callbackDic?.Count ?? 0;

    /// <summary>Makes the root object in the current world.</summary>
    public static SDKGaming Create() => new GameObject(ObjectName).AddComponent<SDKGaming>();

    /// <summary>Registers a callback under a new decimal id ("1", "2", ...) and returns the id.</summary>
    public string bindCallBack(Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callbackDic ??= new Dictionary<string, Action<string>>(StringComparer.Ordinal);
        callIdentifier = checked(callIdentifier + 1);
        var id = callIdentifier.ToString(CultureInfo.InvariantCulture);
        callbackDic[id] = callback;
        return id;
    }

    /// <summary>The host's answer: the callback id, "|" and the payload. The callback stays registered.</summary>
    public void SDKCallBack(string message)
    {
        message ??= "";
        Log.Debug("Sdk回调=" + SecretText.Mask(message));
        var fields = message.Split('|');
        var key = fields[0];
        var payload = fields.Length switch
        {
            1 => "",
            2 => fields[1],
            3 => fields[1] + "|" + fields[2],
            _ => fields[1] + "|" + fields[2] + "|" + fields[3],
        };
        if (callbackDic is not null && callbackDic.TryGetValue(key, out var callback))
        {
            callback(payload);
            return;
        }
        Log.Error("not find call-> " + key);
    }

    /// <summary>Opens the SDK log view unless it already shows.</summary>
    public void ShowLogView() => SdkRootHooks.ShowLogView?.Invoke();

    /// <summary>The date-and-time text form of the SDK's time keys.</summary>
    public static string FormatLocalTime(DateTime local) => local.ToString("G", CultureInfo.InvariantCulture);

    public static bool TryParseLocalTime(string text, out DateTime local) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out local);

    protected override void Awake()
    {
        instance = this;
        ResumedAt = null;
        SdkRootHooks.Woke?.Invoke(this);
        World.Preferences.SetString(GameStartTimeKey, FormatLocalTime(World.Clock.GetLocalNow().DateTime));
        callbackDic ??= new Dictionary<string, Action<string>>(StringComparer.Ordinal);
        if (SdkRootHooks.IsOpenLog() || World.Preferences.GetInt(LogOpenKey, 0) == 1) ShowLogView();
        if (SdkRootHooks.AddSoundPlayer is { } addSoundPlayer) addSoundPlayer(new GameObject(AudioManagerName));
        SDKBridge.Instance.InitApplovinMax();
    }

    protected override void Update() => SdkRootHooks.TickTimers?.Invoke();

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "the app pause status:{0}", paused ? "True" : "False"));
        var now = World.Clock.GetLocalNow().DateTime;
        if (paused) World.Preferences.SetString(GamePauseTimeKey, FormatLocalTime(now));
        else ResumedAt = now;
    }

    // Quitting is leaving the game too: the next start measures its offline time from here.
    protected override void OnApplicationQuit() =>
        World.Preferences.SetString(GamePauseTimeKey, FormatLocalTime(World.Clock.GetLocalNow().DateTime));

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        SdkRootHooks.Gone?.Invoke(this);
    }
}
