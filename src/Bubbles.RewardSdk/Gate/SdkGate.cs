using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Gate;

/// <summary>
/// The game's way into the reward SDK: the login through the host, a repeated login, the server's scene
/// switches, and the offline box and sign-in that may open by themselves after login.
/// </summary>
public static class SdkGate
{
    /// <summary>Opens the auto-pop scenes; the scene controllers put themselves here.</summary>
    public static IAutoPopScenes AutoPop { get => GameContext.Part<State>().AutoPop; set => GameContext.Part<State>().AutoPop = value; }

    private sealed class State
    {
        public IAutoPopScenes AutoPop = new NoAutoPopScenes();
    }

    /// <summary>Starts the SDK and logs in; each successful answer replaces the stored login info.</summary>
    public static void SDKInit(Action<OvLoginInfo>? success, Action? fail, bool isAutoInitScoreInfo)
    {
        var started = World.Current.Clock.GetUtcNow();
        SDKBridge.Instance.SDKInit(answer =>
        {
            var seconds = (World.Current.Clock.GetUtcNow() - started).TotalSeconds;
            var fields = answer.Split('|');
            switch (fields[0])
            {
                case "0":
                    fail?.Invoke();
                    SdkEventReport.ReportLogin(seconds, false);
                    return;
                case "1":
                    break;
                default:
                    Log.Warning("SDK login answer ignored: it is neither success nor failure");
                    return;
            }

            // A success without readable login info cannot be used; it counts as a failed login.
            if (!TryReadLoginInfo(fields, out var info, out var error))
            {
                Log.Error("<color=#FF0000>SDK login answer unreadable</color>: " + error);
                fail?.Invoke();
                SdkEventReport.ReportLogin(seconds, false);
                return;
            }

            SdkEventReport.ReportLogin(seconds, true);
            OvSdkSession.loginInfo = info;
            if (fields.Length > 2) OvSdkSession.AdHeader = fields[2];
            if (isAutoInitScoreInfo) SDKCoinStore.RefreshCoins();

            var scenes = SDKConfig.Instance?.sceneCfg;
            if (IsSceneOpen(SceneType.OfflineBox) && scenes is { isAutoPopOfflineBox: true } && IsOfflineBoxDue())
                AutoPop.OpenOfflineBoxDirect();
            if (IsSceneOpen(SceneType.SignIn) && scenes is { isAutoPopSignIn: true })
                AutoPop.OpenSignInDirect();

            success?.Invoke(info);
        });
    }

    /// <summary>Logs in again; the answer goes to the callbacks only and the stored login info stays.</summary>
    public static void LoginAgain(Action<OvLoginInfo>? success, Action? fail)
    {
        SDKBridge.Instance.LoginAgain(answer =>
        {
            var fields = answer.Split('|');
            if (fields[0] == "0")
            {
                fail?.Invoke();
                return;
            }
            if (fields[0] != "1") return;
            if (TryReadLoginInfo(fields, out var info, out var error))
            {
                success?.Invoke(info);
                return;
            }
            Log.Error("<color=#FF0000>SDK login answer unreadable</color>: " + error);
            fail?.Invoke();
        });
    }

    /// <summary>
    /// Logs in again for a session the reward services no longer take: on success the new login info and
    /// authorization replace the stored ones (nothing pops up); <paramref name="done"/> hears whether it worked.
    /// </summary>
    public static void RenewSession(Action<bool> done)
    {
        SDKBridge.Instance.LoginAgain(answer =>
        {
            var fields = answer.Split('|');
            if (fields[0] != "1" && fields[0] != "0") return;
            if (fields[0] == "1" && fields.Length > 2 && fields[2].Length > 0 && TryReadLoginInfo(fields, out var info, out var error))
            {
                OvSdkSession.loginInfo = info;
                OvSdkSession.AdHeader = fields[2];
                done(true);
                return;
            }
            if (fields[0] == "1") Log.Error("<color=#FF0000>SDK login answer unreadable</color>: " + (fields.Length > 2 ? "no readable login info" : "no authorization"));
            done(false);
        });
    }

    /// <summary>Whether the server switched the scene on (its switch is exactly 1); false before login.</summary>
    public static bool IsSceneOpen(SceneType type)
    {
        var switches = OvSdkSession.loginInfo?.configDto?.gameScenesMap;
        if (switches is null) return false;
        var value = type switch
        {
            SceneType.FloatBox => switches.Openbox__float,
            SceneType.BubbleBox => switches.Openbox__bubble,
            SceneType.PopupBox => switches.Openbox__popup,
            SceneType.OfflineBox => switches.Openbox__offline,
            SceneType.SignIn => switches.Checkin,
            SceneType.Slot => switches.Slot,
            SceneType.Turntable => switches.LuckyWheel,
            SceneType.ScratchCard => switches.LuckyScratch,
            SceneType.Balance => switches.Balance,
            SceneType.Achievement => switches.Achievement,
            _ => 0,
        };
        return value == 1;
    }

    /// <summary>
    /// Seconds the player was away: from when the game was last left (quit or paused) to when it came back
    /// (this run's start, or the last resume), never below 0 (a clock set back counts none). The very first
    /// run finds no leave time: it counts 0 and records the moment as that time.
    /// </summary>
    public static double GetOfflineSeconds()
    {
        var world = World.Current;
        var prefs = world.Preferences;
        var pauseText = prefs.GetString(OvSdkSession.SDK_GAME_PAUSE_TIME, "");
        if (string.IsNullOrEmpty(pauseText))
        {
            prefs.SetString(OvSdkSession.SDK_GAME_PAUSE_TIME, SDKGaming.FormatLocalTime(world.Clock.GetLocalNow().DateTime));
            return 0;
        }
        var startText = prefs.GetString(OvSdkSession.SDK_GAME_START_TIME, "");
        if (!SDKGaming.TryParseLocalTime(pauseText, out var pause))
        {
            Log.Warning($"offline time unknown: start \"{startText}\", pause \"{pauseText}\" are not times");
            return 0;
        }
        DateTime back;
        if (SDKGaming.ResumedAt is { } resumed) back = resumed;
        else if (!SDKGaming.TryParseLocalTime(startText, out back))
        {
            Log.Warning($"offline time unknown: start \"{startText}\", pause \"{pauseText}\" are not times");
            return 0;
        }
        return Math.Max(0, (back - pause).TotalSeconds);
    }

    public static bool IsOfflineBoxDue() =>
        (SDKConfig.Instance?.sceneCfg.autoPopOfflineBoxInternalSeconds ?? 0) <= GetOfflineSeconds();

    /// <summary>The host does not support the tracking question on the device; the bridge says so.</summary>
    public static void RequireATT(Action<string> callback) => SDKBridge.Instance.RequireATT(callback);

    private static bool TryReadLoginInfo(string[] fields, out OvLoginInfo info, out string error)
    {
        info = null!;
        if (fields.Length < 2)
        {
            error = "no login info after the success mark";
            return false;
        }
        if (!SdkJson.TryParse<OvLoginInfo>(fields[1], out var parsed, out error)) return false;
        info = parsed;
        return true;
    }
}
