/*
 * Stands in for the host when there is none. PlayAd, ReportEvent and Invite answer before they
 * return; the coin queries go through Query, which posts to ISdkCoinRequests and turns the
 * service's envelope into "1|json" or "0". Each answered operation first registers its callback
 * with Bind, so the SDKGaming root object must exist, and Reply sends the answer through that
 * object's router. The remaining operations log or do nothing, apart from the clipboard, which
 * goes to DeviceServices.
 */
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.Platform.Host;

namespace Bubbles.Platform.Bridge;

/// <summary>
/// The bridge where there is no host application: a few operations answer at once, the coin queries
/// go to the coin service over HTTP, and the rest log that they are not supported and never answer.
/// </summary>
public sealed class SDKBridgeEditor : SDKBridge
{
    public const string NotSupportedInEditor = "<color=#FF0000>编辑器暂不支持此接口调用</color>";
    public const string CoinQueryFailed = "<color=#FF0000>查询积分失败</color> 返回结果=";

    private sealed class State
    {
        public bool IsNewUser;
        public string CountryCode = "";
        /// <summary>
        /// This default refuses inside Post itself, so a query then ends in "0" before the
        /// operation returns.
        /// </summary>
        public ISdkCoinRequests CoinRequests = new NoSessionCoinRequests();
    }

    private static State S => GameContext.Part<State>();

    public static bool IsNewUser { get => S.IsNewUser; set => S.IsNewUser = value; }

    public static string countryCode { get => S.CountryCode; set => S.CountryCode = value; }

    private readonly ISdkCoinRequests? coinRequests;

    /// <summary><paramref name="coinRequests"/> null means the ones of <see cref="CoinRequests"/> at each call.</summary>
    public SDKBridgeEditor(ISdkCoinRequests? coinRequests = null) => this.coinRequests = coinRequests;

    /// <summary>
    /// How editor bridges made without their own requests reach the coin service; every request is refused
    /// until the composition root puts the SDK's web client in.
    /// </summary>
    public static ISdkCoinRequests CoinRequests { get => S.CoinRequests; set => S.CoinRequests = value; }

    public override void CopyToClipboard(string text) => DeviceServices.SetClipboardText(text ?? "");

    public override void RequireATT(Action<string> callback) => NotSupported();

    public override void LoginAgain(Action<string> callback) => SDKInit(callback);

    /// <summary>
    /// Leaves the callback unregistered and unanswered; LoginAgain ends here too.
    /// </summary>
    public override void SDKInit(Action<string> callback) { }

    public override void PlayAd(string placement, string adType, string adSize, Action<string> callback)
    {
        // One id serves all three answers because the router keeps a callback registered after
        // use. They run in this order before PlayAd returns, so the caller must have its own state
        // ready beforehand.
        var id = Bind(callback);
        if (id is null) return;
        Reply(id, "loadShow");
        Reply(id, "playFinish");
        Reply(id, "close");
    }

    public override void GetCoinConfigList(Action<string> callback) =>
        Query("/api/coin/config/getCoinConfigList", "", "configList", callback);

    public override void GetUserCoinInfo(string sysCode, Action<string> callback) =>
        Query("/api/user/coin/getUserCoinInfo", Body(("sysCode", sysCode)), "userCoin", callback);

    /// <summary>
    /// The null member makes the whole data element the answer, where the other coin queries pick
    /// one member out of it.
    /// </summary>
    public override void GetUserCoinInfoSysCode(string sysCode, string coinCode, Action<string> callback) =>
        Query("/api/user/coin/generateCoin", Body(("sysCode", sysCode), ("coinCode", coinCode)), null, callback);

    public override void GenerateCoinSysCode(string sysCode, Action<string> callback) =>
        Query("/api/coin/config/getCoinConfig", Body(("sysCode", sysCode)), "coinConfig", callback);

    public override void AddUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) => NotSupported();

    public override void SubUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) => NotSupported();

    public override void ReportEvent(string eventName, IReadOnlyDictionary<string, string> properties, Action<string> callback)
    {
        // The event itself goes nowhere; the caller just gets the success mark, without any JSON
        // after it.
        var id = Bind(callback);
        if (id is not null) Reply(id, "1");
    }

    public override void ReportUserProfile(IReadOnlyDictionary<string, string> properties, Action<string> callback) => NotSupported();

    public override void OpenWithdraw(string withdrawType, Action<string> callback) => NotSupported();

    public override void GetLanguagesAndCountry(Action<string> callback) => NotSupported();

    public override void OpenRateGuide() => NotSupported();

    public override void ShowMediationDebugger() => NotSupported();

    public override void InitApplovinMax() { }

    public override void Invite(Action<string> callback)
    {
        // The empty payload still carries the separator: "7|" splits into the id and "", and the
        // callback gets "".
        var id = Bind(callback);
        if (id is not null) Reply(id, "");
    }

    /// <summary>{"data": {"key": "value", "key": "value"}}: the frame the coin service reads, values JSON-escaped.</summary>
    public static string Body(params (string Key, string Value)[] fields) =>
        "{\"data\": {" + string.Join(", ", fields.Select(f => "\"" + f.Key + "\": " + JsonSerializer.Serialize(f.Value ?? "", BridgeJsonContext.Default.String))) + "}}";

    private static void NotSupported() => Log.Info(NotSupportedInEditor);

    /// <summary>Through the router, so the answer takes the same way as a host's.</summary>
    private static void Reply(string id, string payload) => SDKGaming.instance?.SDKCallBack(id + "|" + payload);

    private void Query(string path, string body, string? member, Action<string> callback)
    {
        // Registered before the request goes out, since Post may call success or fail before it
        // returns.
        var id = Bind(callback);
        if (id is null) return;
        (coinRequests ?? CoinRequests).Post(path, body,
            success: text =>
            {
                if (TryRead(text, member, out var json, out var message)) Reply(id, "1|" + json.Replace("|", "\\u007C", StringComparison.Ordinal));
                else Fail(id, message);
            },
            fail: error => Fail(id, error));
    }

    /// <summary>
    /// The cause goes to the log only; the caller sees the same "0" for a transport error, a
    /// refusal by the service or an unreadable answer.
    /// </summary>
    private static void Fail(string id, string message)
    {
        Log.Info(CoinQueryFailed + message);
        Reply(id, "0");
    }

    /// <summary>Reads the envelope: code 0 gives the JSON of data (or one of its members).</summary>
    private static bool TryRead(string text, string? member, out string json, out string message)
    {
        // On false json stays empty and message tells the cause, which may itself be empty when
        // the service sent no text.
        json = "";
        message = "";
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("code", out var code) || !code.TryGetInt32(out var value))
            {
                message = "not an envelope";
                return false;
            }
            if (value != 0)
            {
                // A missing or null msg gives an empty text, so the log line then ends after its
                // fixed prefix.
                message = root.TryGetProperty("msg", out var msg) && msg.ValueKind == JsonValueKind.String ? msg.GetString() ?? "" : "";
                return false;
            }
            // The second TryGetProperty overwrites data with the member, so the code below handles
            // both cases alike. A member that is present but null counts as found and gives the
            // text "null".
            if (!root.TryGetProperty("data", out var data) || (member is not null && (data.ValueKind != JsonValueKind.Object || !data.TryGetProperty(member, out data))))
            {
                message = "answer without " + (member ?? "data");
                return false;
            }
            // The raw text is a string of its own and outlives the document, which is disposed on
            // return. With member "configList", {"code":0,"data":{"configList":[1]}} gives [1].
            json = data.GetRawText();
            return true;
        }
        catch (JsonException ex)
        {
            message = "unreadable answer: " + ex.Message;
            return false;
        }
    }
}
