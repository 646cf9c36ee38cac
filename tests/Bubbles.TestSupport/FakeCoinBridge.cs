/*
 * Stands in for the platform bridge so that tests can see which coin ledger calls were made and
 * decide their answers. The ledger overrides and ReportEvent pass through Record, which stores the
 * method name, arguments and callback. A test answers later by invoking a stored callback, or at
 * once through AutoAnswer. The remaining overrides do nothing.
 */
using Bubbles.Platform.Bridge;

namespace Bubbles.TestSupport;

/// <summary>A bridge that records the coin ledger calls and lets the test answer them.</summary>
internal sealed class FakeCoinBridge : SDKBridge
{
    /// <summary>
    /// In call order; an entry stays after it is answered, so its callback can be invoked again.
    /// </summary>
    public List<(string Method, string[] Args, Action<string> Callback)> Calls { get; } = [];

    /// <summary>When set, every ledger call is answered at once with the text this gives.</summary>
    public Func<string, string[], string>? AutoAnswer { get; set; }

    /// <summary>
    /// Evaluated afresh on each enumeration, so later calls show up. Copy it to a list before
    /// invoking callbacks that may make further calls, as adding to Calls during enumeration
    /// throws.
    /// </summary>
    public IEnumerable<(string Method, string[] Args, Action<string> Callback)> Of(string method) => Calls.Where(c => c.Method == method);

    private void Record(string method, Action<string> callback, params string[] args)
    {
        // Stored before answering, so calls made from inside the callback come after this one. An
        // automatic answer runs before the ledger method returns.
        Calls.Add((method, args, callback));
        if (AutoAnswer is { } answer) callback(answer(method, args));
    }

    public override void GetCoinConfigList(Action<string> callback) => Record(nameof(GetCoinConfigList), callback);
    public override void GetUserCoinInfo(string sysCode, Action<string> callback) => Record(nameof(GetUserCoinInfo), callback, sysCode);
    public override void GetUserCoinInfoSysCode(string sysCode, string coinCode, Action<string> callback) => Record(nameof(GetUserCoinInfoSysCode), callback, sysCode, coinCode);
    public override void GenerateCoinSysCode(string sysCode, Action<string> callback) => Record(nameof(GenerateCoinSysCode), callback, sysCode);
    public override void AddUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) => Record(nameof(AddUserScore), callback, sysCode, coinCode, remark, amount);
    public override void SubUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) => Record(nameof(SubUserScore), callback, sysCode, coinCode, remark, amount);
    /// <summary>
    /// Only the event name is recorded; the properties are dropped.
    /// </summary>
    public override void ReportEvent(string eventName, IReadOnlyDictionary<string, string> properties, Action<string> callback) => Record(nameof(ReportEvent), callback, eventName);

    /// <summary>
    /// From here on callbacks are neither stored nor invoked, so code waiting for one of these
    /// answers gets none.
    /// </summary>
    public override void CopyToClipboard(string text) { }
    public override void RequireATT(Action<string> callback) { }
    public override void LoginAgain(Action<string> callback) { }
    public override void SDKInit(Action<string> callback) { }
    public override void PlayAd(string placement, string adType, string adSize, Action<string> callback) { }
    public override void ReportUserProfile(IReadOnlyDictionary<string, string> properties, Action<string> callback) { }
    public override void OpenWithdraw(string withdrawType, Action<string> callback) { }
    public override void GetLanguagesAndCountry(Action<string> callback) { }
    public override void OpenRateGuide() { }
    public override void ShowMediationDebugger() { }
    public override void InitApplovinMax() { }
    public override void Invite(Action<string> callback) { }
}
