using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;

namespace Bubbles.Platform.Bridge;

/// <summary>
/// The one doorway to the host application. Operations that expect an answer take a text callback,
/// registered with the root object's router; the answer arrives later as the callback's payload
/// ("0" failure, "1|json" success, or the formats of each operation). Main thread only.
/// </summary>
public abstract class SDKBridge
{
    public const string NotSupportedOnAndroid = "<color=#FF0000>Android暂不支持此接口调用</color>";

    private sealed class State
    {
        public SDKBridge? Instance;
        public Func<SDKBridge> Factory = static () => new SDKBridgeAndroid();
    }

    private static State S => GameContext.Part<State>();

    /// <summary>
    /// Makes the world's bridge on first use. Setting it drops a bridge made before, so the next use makes one
    /// with the new maker.
    /// </summary>
    public static Func<SDKBridge> Factory
    {
        get => S.Factory;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var s = S;
            s.Factory = value;
            s.Instance = null;
        }
    }

    public static SDKBridge Instance
    {
        get
        {
            var s = S;
            return s.Instance ??= s.Factory();
        }
    }

    public abstract void CopyToClipboard(string text);

    public abstract void RequireATT(Action<string> callback);

    public abstract void LoginAgain(Action<string> callback);

    public abstract void SDKInit(Action<string> callback);

    /// <summary><paramref name="adType"/> is the ad type's number as text; <paramref name="adSize"/> the size's name.</summary>
    public abstract void PlayAd(string placement, string adType, string adSize, Action<string> callback);

    public abstract void GetCoinConfigList(Action<string> callback);

    public abstract void GetUserCoinInfo(string sysCode, Action<string> callback);

    public abstract void GetUserCoinInfoSysCode(string sysCode, string coinCode, Action<string> callback);

    public abstract void GenerateCoinSysCode(string sysCode, Action<string> callback);

    /// <summary>sysCode, coin code, remark and the amount as decimal text.</summary>
    public abstract void AddUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback);

    public abstract void SubUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback);

    public abstract void ReportEvent(string eventName, IReadOnlyDictionary<string, string> properties, Action<string> callback);

    public abstract void ReportUserProfile(IReadOnlyDictionary<string, string> properties, Action<string> callback);

    public abstract void OpenWithdraw(string withdrawType, Action<string> callback);

    public abstract void GetLanguagesAndCountry(Action<string> callback);

    public abstract void OpenRateGuide();

    public abstract void ShowMediationDebugger();

    public abstract void InitApplovinMax();

    public abstract void Invite(Action<string> callback);

    /// <summary>Registers a callback with the root object; null (and an error) when there is no root object.</summary>
    protected static string? Bind(Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (SDKGaming.instance is { } root) return root.bindCallBack(callback);
        Log.Error("SDKGaming is missing: no host answer can be routed");
        return null;
    }
}
