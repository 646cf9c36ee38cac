/*
 * Turns bridge operations into static calls on the host's helper class, which the constructor
 * looks up once through HostInterop; the host must therefore be registered before the bridge is
 * made. Operations with an answer go through the Call that takes a callback: it registers the
 * callback with SDKGaming and appends the id to the arguments. The host's answer does not come
 * back through this class but through SDKGaming.SDKCallBack. Operations without an answer use the
 * Call that returns a bool, and their failures are only logged.
 */
using System.Globalization;
using System.Text.Json;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Host;

namespace Bubbles.Platform.Bridge;

/// <summary>
/// The bridge on a device: each operation calls a static method of the host's helper class by name,
/// with the callback id as the last argument. A call that fails is logged and answered with a failure
/// ("loadFail" for an ad, else "0") on a later frame, so no caller waits for an answer that never comes.
/// </summary>
public sealed class SDKBridgeAndroid : SDKBridge
{
    private readonly IHostHelper? helperClass;
    /// <summary>
    /// Read once, when the bridge is made, and handed on as it was then; null when the host had
    /// none to give.
    /// </summary>
    private readonly IHostActivity? _currentActivity;
    private readonly ISdkBridgeSources sources;

    public SDKBridgeAndroid(ISdkBridgeSources? sources = null)
    {
        // The source object is chosen here, so a later change of BridgeSources.Current does not
        // reach this bridge; its JSON texts are still read afresh at each SDKInit and Invite.
        this.sources = sources ?? BridgeSources.Current;
        UtilsClassName = HostClassNames.UtilsClassName;
        ActivityClassName = HostClassNames.ActivityClassName;
        try
        {
            // The helper is looked up first, so a failing activity lookup leaves the helper set
            // and the activity null.
            helperClass = HostInterop.FindClass(UtilsClassName);
            _currentActivity = HostInterop.GetStaticField(ActivityClassName, HostInterop.CurrentActivityField);
        }
        catch (Exception ex)
        {
            // Every call then fails as a host call that raised: logged, and answered with its failure.
            Log.Error($"host classes not found: {ex.Message}");
        }
    }

    public string UtilsClassName { get; }

    public string ActivityClassName { get; }

    /// <summary>
    /// The argument after the name is no Action&lt;string&gt;, so this picks the Call without a
    /// callback.
    /// </summary>
    public override void CopyToClipboard(string text) => Call("copyToClipBoard", _currentActivity, text);

    /// <summary>
    /// The callback is neither registered nor answered; a caller must not wait for it.
    /// </summary>
    public override void RequireATT(Action<string> callback) => Log.Info(NotSupportedOnAndroid);

    public override void LoginAgain(Action<string> callback) => Call("loginAgain", callback);

    public override void SDKInit(Action<string> callback) => Call("sdkInit", callback, sources.LoginConfigJson());

    /// <summary>
    /// The host receives the activity, placement, type, size and then the callback id, in that
    /// order.
    /// </summary>
    public override void PlayAd(string placement, string adType, string adSize, Action<string> callback) =>
        Call("playAd", callback, _currentActivity, placement, adType, adSize);

    public override void GetCoinConfigList(Action<string> callback) => Call("getCoinConfigList", callback);

    public override void GetUserCoinInfo(string sysCode, Action<string> callback) => Call("getUserCoinInfo", callback, sysCode);

    public override void GetUserCoinInfoSysCode(string sysCode, string coinCode, Action<string> callback) =>
        Call("getUserCoinInfoSysCode", callback, sysCode, coinCode);

    public override void GenerateCoinSysCode(string sysCode, Action<string> callback) => Call("generateCoinSysCode", callback, sysCode);

    public override void AddUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) =>
        Call("addUserScore", callback, sysCode, coinCode, remark, amount);

    public override void SubUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) =>
        Call("subUserScore", callback, sysCode, coinCode, remark, amount);

    /// <summary>
    /// Null properties are sent as "{}", so the host gets a JSON object either way.
    /// </summary>
    public override void ReportEvent(string eventName, IReadOnlyDictionary<string, string> properties, Action<string> callback) =>
        Call("reportEvent", callback, eventName, JsonSerializer.Serialize(properties ?? new Dictionary<string, string>(), BridgeJsonContext.Default.IReadOnlyDictionaryStringString));

    public override void ReportUserProfile(IReadOnlyDictionary<string, string> properties, Action<string> callback) =>
        Call("reportUserProfile", callback, JsonSerializer.Serialize(properties ?? new Dictionary<string, string>(), BridgeJsonContext.Default.IReadOnlyDictionaryStringString));

    public override void OpenWithdraw(string withdrawType, Action<string> callback) =>
        Call("openWithdraw", callback, _currentActivity, withdrawType);

    public override void GetLanguagesAndCountry(Action<string> callback) => Call("getLanguagesAndCountry", callback);

    public override void OpenRateGuide() => Call("openRateGuide");

    public override void ShowMediationDebugger() => Call("showMediationDebugger", _currentActivity);

    public override void InitApplovinMax() => Call("initApplovinMax", _currentActivity);

    public override void Invite(Action<string> callback) => Call("share", callback, _currentActivity, sources.ShareConfigJson());

    /// <summary>Registers the callback and calls with its id appended.</summary>
    private void Call(string method, Action<string> callback, params object?[] args)
    {
        // Null means there is no root object to route an answer; Bind has logged it, and the host
        // is not called.
        var id = Bind(callback);
        if (id is null) return;
        // The id goes last: AddUserScore with the amount "5" and id "7" ends in "5", "7". The
        // collection argument picks the bool overload, so this does not call itself.
        if (Call(method, [.. args, id])) return;
        // An ad caller reads state words, the other callers a leading "0". For id "7" the router
        // gets "7|loadFail" or "7|0"; the root object is looked up when the posted action runs, so
        // one destroyed by then is skipped. Without a current world nothing is posted.
        var failure = method == "playAd" ? "loadFail" : "0";
        // Answered like the host would: through the router, never inside the call.
        if (World.HasCurrent)
            World.Current.Dispatcher.Post(() => SDKGaming.instance?.SDKCallBack(id + "|" + failure));
    }

    /// <summary>
    /// True says only that the host method returned without raising; the outcome of the operation
    /// comes with the callback.
    /// </summary>
    private bool Call(string method, params object?[] args)
    {
        try
        {
            // Thrown inside the try so that a missing helper is logged and reported just like a
            // host method that raised.
            if (helperClass is null) throw new HostInteropException($"host class not found: {UtilsClassName}");
            helperClass.CallStatic(method, args);
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "host call {0} failed: {1}", method, ex.Message));
            return false;
        }
    }
}
