/*
 * Plays the host side of the SDK bridge without doing any host work. Each override hands its
 * method name, callback and arguments to Record, which appends them to one list and returns
 * without replying. A test later reads the list through Of and Count, or invokes a stored callback
 * through Answer, which takes the latest matching call and throws if there is none. Entries stay
 * in the list after an answer, so counts cover the bridge's whole life and a second answer invokes
 * the same callback again.
 */
using Bubbles.Platform.Bridge;

namespace Bubbles.RewardSdk.Tests.TestPanel;

/// <summary>A host bridge that records every call with its arguments; the test answers a call when it likes.</summary>
internal sealed class PanelBridge : SDKBridge
{
    /// <summary>
    /// Kept in call order. Reply is null for the methods that take no callback, so those can be
    /// counted but not answered.
    /// </summary>
    public List<(string Method, string[] Args, Action<string>? Reply)> Calls { get; } = [];

    /// <summary>
    /// Evaluated lazily: enumerating the result again also picks up calls made in the meantime.
    /// </summary>
    public IEnumerable<string[]> Of(string method) => Calls.Where(c => c.Method == method).Select(c => c.Args);

    public int Count(string method) => Calls.Count(c => c.Method == method);

    /// <summary>Answers the latest call of the method.</summary>
    public void Answer(string method, string payload) => Calls.Last(c => c.Method == method).Reply!(payload);

    /// <summary>
    /// A call without arguments is stored with an empty array, not null.
    /// </summary>
    private void Record(string method, Action<string>? reply, params string[] args) => Calls.Add((method, args, reply));

    public override void CopyToClipboard(string text) => Record(nameof(CopyToClipboard), null, text);
    public override void RequireATT(Action<string> callback) => Record(nameof(RequireATT), callback);
    public override void LoginAgain(Action<string> callback) => Record(nameof(LoginAgain), callback);
    public override void SDKInit(Action<string> callback) => Record(nameof(SDKInit), callback);
    /// <summary>
    /// The callback moves to the front for Record, leaving the arguments as placement, type, size.
    /// </summary>
    public override void PlayAd(string placement, string adType, string adSize, Action<string> callback) => Record(nameof(PlayAd), callback, placement, adType, adSize);
    public override void GetCoinConfigList(Action<string> callback) => Record(nameof(GetCoinConfigList), callback);
    public override void GetUserCoinInfo(string sysCode, Action<string> callback) => Record(nameof(GetUserCoinInfo), callback, sysCode);
    public override void GetUserCoinInfoSysCode(string sysCode, string coinCode, Action<string> callback) => Record(nameof(GetUserCoinInfoSysCode), callback, sysCode, coinCode);
    public override void GenerateCoinSysCode(string sysCode, Action<string> callback) => Record(nameof(GenerateCoinSysCode), callback, sysCode);
    /// <summary>
    /// Tests read arguments by index: system code 0, coin code 1, remark 2, amount 3, the same as
    /// for SubUserScore.
    /// </summary>
    public override void AddUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) => Record(nameof(AddUserScore), callback, sysCode, coinCode, remark, amount);
    public override void SubUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) => Record(nameof(SubUserScore), callback, sysCode, coinCode, remark, amount);
    /// <summary>
    /// Properties are flattened behind the event name: event "x" with a = 1 is recorded as "x",
    /// "a=1".
    /// </summary>
    public override void ReportEvent(string eventName, IReadOnlyDictionary<string, string> properties, Action<string> callback) =>
        Record(nameof(ReportEvent), callback, [eventName, .. properties.Select(p => p.Key + "=" + p.Value)]);
    /// <summary>
    /// There is no leading name here, so the first property is at index 0.
    /// </summary>
    public override void ReportUserProfile(IReadOnlyDictionary<string, string> properties, Action<string> callback) =>
        Record(nameof(ReportUserProfile), callback, [.. properties.Select(p => p.Key + "=" + p.Value)]);
    public override void OpenWithdraw(string withdrawType, Action<string> callback) => Record(nameof(OpenWithdraw), callback, withdrawType);
    public override void GetLanguagesAndCountry(Action<string> callback) => Record(nameof(GetLanguagesAndCountry), callback);
    public override void OpenRateGuide() => Record(nameof(OpenRateGuide), null);
    public override void ShowMediationDebugger() => Record(nameof(ShowMediationDebugger), null);
    public override void InitApplovinMax() => Record(nameof(InitApplovinMax), null);
    public override void Invite(Action<string> callback) => Record(nameof(Invite), callback);
}
