using System.Globalization;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Coins;

/// <summary>
/// The host's coin ledger, reached through the SDK bridge: turns its text answers ("0", or "1" and "|"
/// and JSON) into records. An answer whose JSON cannot be read is a failure, never an exception.
/// </summary>
internal static class CoinSDK
{
    public static void GetCoinConfigList(Action<OvCoinConfig[]>? success, Action? fail) =>
        SDKBridge.Instance.GetCoinConfigList(answer => Handle<OvCoinConfig[]>(answer, "getCoinConfigList", list =>
        {
            list = [.. list.Where(c => c is not null)];
            SDKCoinStore.coinConfigArr = list;
            success?.Invoke(list);
        }, fail));

    /// <summary>A balance without a currency code is refused: the failure callback hears of it.</summary>
    public static void GetUserCoinInfo(string sysCode, Action<OvCoinInfo>? success, Action? fail) =>
        SDKBridge.Instance.GetUserCoinInfo(sysCode, answer => Handle<OvCoinInfo>(answer, "getUserCoinInfo", info =>
        {
            if (SDKCoinStore.HasCode(info.sysCode, "balance answer")) success?.Invoke(info);
            else fail?.Invoke();
        }, fail));

    /// <summary>The answer's text is handed on unparsed.</summary>
    public static void GetUserCoinInfoSysCode(string sysCode, string coinCode, Action<string>? success, Action? fail) =>
        SDKBridge.Instance.GetUserCoinInfoSysCode(sysCode, coinCode, answer =>
        {
            if (!TrySplit(answer, out var ok, out var payload)) return;
            if (ok) success?.Invoke(payload);
            else fail?.Invoke();
        });

    public static void GenerateCoinSysCode(string sysCode, Action<OvCoinConfig>? success, Action? fail) =>
        SDKBridge.Instance.GenerateCoinSysCode(sysCode, answer => Handle(answer, "generateCoinSysCode", success, fail));

    public static void AddUserScore(string sysCode, string coinCode, string remark, double amount, Action<OvScoreChange>? success, Action? fail) =>
        SDKBridge.Instance.AddUserScore(sysCode, coinCode, remark, Amount(amount), answer => Handle(answer, "addUserScore", success, fail));

    public static void SubUserScore(string sysCode, string coinCode, string remark, double amount, Action<OvScoreChange>? success, Action? fail) =>
        SDKBridge.Instance.SubUserScore(sysCode, coinCode, remark, Amount(amount), answer => Handle(answer, "subUserScore", success, fail));

    private static string Amount(double amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static void Handle<T>(string answer, string operation, Action<T>? success, Action? fail) where T : class
    {
        if (!TrySplit(answer, out var ok, out var payload)) return;
        if (!ok)
        {
            fail?.Invoke();
            return;
        }
        if (!SdkJson.TryParse<T>(payload, out var value, out var error, CoinsJsonContext.Sdk))
        {
            Log.Error($"<color=#FF0000>{operation}</color>: the ledger's answer is not readable ({error})");
            fail?.Invoke();
            return;
        }
        success?.Invoke(value);
    }

    /// <summary>"0" is failure, "1" success with the second field; any other first field is no answer at all.</summary>
    private static bool TrySplit(string? answer, out bool ok, out string payload)
    {
        var fields = (answer ?? "").Split('|');
        ok = fields[0] == "1";
        payload = fields.Length > 1 ? fields[1] : "";
        return ok || fields[0] == "0";
    }
}
