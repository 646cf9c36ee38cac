using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Bubbles.Engine.Core;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Routines;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Session.LogRecords;
using Bubbles.RewardSdk.Views;
using EngineLog = Bubbles.Engine.Logging.Log;
using EngineLogEntry = Bubbles.Engine.Logging.LogEntry;
using EngineLogLevel = Bubbles.Engine.Logging.LogLevel;

namespace Bubbles.RewardSdk.LogConsole;

/// <summary>
/// The in-game log console (scene view <see cref="SceneType.Log"/>): while it exists it captures every
/// engine log message into the session's record list and shows it as a coloured, time-stamped row; it
/// shows the SDK version, configuration and login, copies either to the clipboard with secrets hidden,
/// and opens the host's mediation debugger. Three quick taps on the switch close it for good.
/// </summary>
public sealed class OvLog : OvView
{
    public const string TemplateName = "OvLog";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss ";
    public const double QuickTapMilliseconds = 250;
    public const string NotLoggedIn = "<color=#FF0000>未登录或登陆失败</color>\n";

    public GameObject? logRoot;
    public Transform? textParent;
    public GameObject? logTxtObj;
    public Button? switchBtn;
    public Button? clearBtn;
    public Button? copyBtn;
    public Button? configCopyBtn;
    public Button? showAdDebugBtn;
    public Text? configText;

    /// <summary>The rows in display order, oldest first.</summary>
    public readonly List<LogLine> logList = [];

    /// <summary>Quick switch taps in a row.</summary>
    public int click;

    public DateTime lastClickTime = DateTime.MinValue;

    private readonly WaitForSeconds _layoutDelay = new(0.1f);
    private Action<EngineLogEntry>? _receiver;

    // Set while a message is being captured: whatever the capture itself logs is not captured again.
    private bool _capturing;

    private sealed class Live
    {
        public OvLog? Console;
    }

    /// <summary>The live console of the running world.</summary>
    public static OvLog? Instance => World.HasCurrent ? GameContext.Part<Live>().Console : null;

    /// <summary>Opens the console unless it already shows (the SDK root object's log switch).</summary>
    public static void ShowLogView()
    {
        if (!SDKViewManager.Instance.IsShowing(SceneType.Log)) SDKViewManager.Instance.OpenView(SceneType.Log, null);
    }

    protected override void Awake()
    {
        GameContext.Of(World).Get<Live>().Console = this;
        _receiver = OnEngineLog;
        EngineLog.MessageReceived += _receiver;
    }

    protected override void Start()
    {
        switchBtn?.OnClick.AddListener(OnSwitchClick);
        clearBtn?.OnClick.AddListener(ClearLogs);
        copyBtn?.OnClick.AddListener(CopyLogs);
        configCopyBtn?.OnClick.AddListener(CopyConfig);
        showAdDebugBtn?.OnClick.AddListener(ShowAdDebugger);
        RefreshConfigText();
    }

    protected override void OnDestroy()
    {
        if (_receiver is not null) EngineLog.MessageReceived -= _receiver;
        _receiver = null;
        var live = GameContext.Of(World).Get<Live>();
        if (ReferenceEquals(live.Console, this)) live.Console = null;
    }

    public static LogType ToLogType(EngineLogLevel level) => level switch
    {
        EngineLogLevel.Warning => LogType.Warning,
        EngineLogLevel.Error => LogType.Error,
        EngineLogLevel.Exception => LogType.Exception,
        _ => LogType.Log,
    };

    private void OnEngineLog(EngineLogEntry entry) => OnLogMessage(entry.Message, entry.StackTrace, ToLogType(entry.Level));

    public void OnLogMessage(string message, string stackTrace, LogType type)
    {
        if (_capturing || !IsAlive) return;
        _capturing = true;
        try
        {
            var keepsStack = type is LogType.Error or LogType.Exception;
            var entry = new LogEntry(message ?? "", keepsStack ? stackTrace ?? "" : "", type);
            var records = OvSdkSession.logList;
            // Checked before adding, so the list holds at most one more than the limit.
            if (records.Count > OvSdkSession.maxLogs) records.RemoveAt(0);
            records.Add(entry);
            AddLogLine(entry);
        }
        finally
        {
            _capturing = false;
        }
    }

    public void AddLogLine(LogEntry entry)
    {
        LogLine line;
        if (logList.Count > OvSdkSession.maxLogs)
        {
            // The oldest row shows the new record, so a chatty log does not grow the scene.
            line = logList[0];
            logList.RemoveAt(0);
            line.log = entry;
        }
        else
        {
            if (logTxtObj is null || textParent is null) return;
            var obj = GameObject.Instantiate(logTxtObj, textParent);
            line = new LogLine(obj, obj.GetComponent<Text>() ?? obj.GetComponentInChildren<Text>(true), entry);
        }
        logList.Add(line);
        var row = line.obj;
        if (textParent is not null) row.Transform.SetParent(textParent, false);
        row.SetActive(true);
        row.Transform.LocalScale = System.Numerics.Vector3.One;
        if (line.text is { } text)
        {
            text.Color = ColorOf(entry.type);
            text.Value = World.Clock.GetLocalNow().ToString(TimeFormat, CultureInfo.InvariantCulture) + LogSecrets.Mask(entry.message);
        }
        row.Transform.SetAsLastSibling();
    }

    public static Color ColorOf(LogType type) => type switch
    {
        LogType.Error or LogType.Exception => Color.Red,
        LogType.Warning => Color.Yellow,
        _ => Color.White,
    };

    public void OnSwitchClick()
    {
        var now = World.Clock.GetUtcNow().UtcDateTime;
        if ((now - lastClickTime).TotalMilliseconds <= QuickTapMilliseconds)
        {
            click++;
            if (click >= 3)
            {
                click = 0;
                World.Preferences.SetInt(SDKGaming.LogOpenKey, 0);
                if (!isLockView) Destroy();
                return;
            }
        }
        else
        {
            click = 1;
        }
        lastClickTime = now;
        logRoot?.SetActive(!logRoot.ActiveSelf);
        RefreshConfigText();
    }

    public void ClearLogs()
    {
        OvSdkSession.logList.Clear();
        foreach (var line in logList) GameObject.Destroy(line.obj);
        logList.Clear();
    }

    /// <summary>Every record's message, each followed by a line break, with secrets hidden.</summary>
    public void CopyLogs()
    {
        var text = new StringBuilder();
        foreach (var entry in OvSdkSession.logList) text.Append(LogSecrets.Mask(entry.message)).Append('\n');
        SDKBridge.Instance.CopyToClipboard(text.ToString());
    }

    public void CopyConfig() => SDKBridge.Instance.CopyToClipboard(LogSecrets.Mask(configText?.Value));

    public void ShowAdDebugger() => SDKBridge.Instance.ShowMediationDebugger();

    public void RefreshConfigText()
    {
        if (configText is null) return;
        configText.Value = BuildConfigText();
        if (IsAlive && GameObject.ActiveInHierarchy) StartCoroutine(RefreshLayoutLater());
    }

    /// <summary>The version, the login settings, the game server, the share link id and the login, keys and tokens hidden.</summary>
    public static string BuildConfigText()
    {
        var config = SDKConfig.Instance;
        var text = new StringBuilder();
        text.Append("<color=#00FF00>SDK版本</color>: ").Append(config?.SDK_VERSION ?? "");
        text.Append(" \n<color=#00FF00>配置信息</color>: ").Append(config is null ? "" : MaskedLoginConfig(config.loginConfig));
        text.Append(" \n<color=#00FF00>域名信息</color>: ").Append(config?.serverHost ?? "");
        text.Append(" \n<color=#00FF00>oneLink</color>: ").Append(SDKExtendsResConfig.Instance?.shareConfig.OneLinkId_Android ?? "");
        text.Append(" \n");
        if (OvSdkSession.loginInfo is { } info)
            text.Append("<color=#00FF00>登陆信息</color>: ").Append(MaskedLoginInfo(info)).Append(" \n");
        else
            text.Append(NotLoggedIn);
        return LogSecrets.Mask(text.ToString());
    }

    public void RefreshConfigLayout()
    {
        if (configText?.Transform.Parent?.GameObject.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } layout) layout.Spacing = 1f;
    }

    private IEnumerator RefreshLayoutLater()
    {
        yield return _layoutDelay;
        RefreshConfigLayout();
    }

    private static string MaskedLoginConfig(LoginConfig login)
    {
        var node = JsonNode.Parse(login.ToJson())!;
        node["is_AppKey"] = LogSecrets.Hidden;
        node["ascribeKey"] = LogSecrets.Hidden;
        if (node["applovinConfig"] is JsonObject mediation) mediation["sdkKey"] = LogSecrets.Hidden;
        return node.ToJsonString(SdkJson.Options);
    }

    private static string MaskedLoginInfo(OvLoginInfo info)
    {
        var node = JsonNode.Parse(SdkJson.Serialize(info))!;
        if (node["accountDto"] is JsonObject account)
        {
            account["accessToken"] = LogSecrets.Hidden;
            if (account["email"]?.GetValue<string>() is { Length: > 0 }) account["email"] = LogSecrets.Hidden;
        }
        return node.ToJsonString(SdkJson.Options);
    }
}
