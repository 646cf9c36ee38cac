/*
 * Takes the host's place in tests by storing ad requests with their callbacks and leaving the
 * moment of the reply to the test. A played ad lands in Ads, and Answer then feeds event strings
 * to the newest entry. Reported events are stored too, but answered at once.
 */
using Bubbles.Platform.Bridge;

namespace Bubbles.TestSupport.Views;

/// <summary>A host bridge that keeps every ad request so the test can answer it with ad events; other calls go nowhere.</summary>
internal sealed class AdBridge : SDKBridge
{
    /// <summary>
    /// In request order; Reply is the caller's own callback, kept so it can be invoked later and
    /// more than once.
    /// </summary>
    public List<(string Placement, string AdType, string AdSize, Action<string> Reply)> Ads { get; } = [];
    public List<(string Name, IReadOnlyDictionary<string, string> Properties)> Events { get; } = [];

    /// <summary>Answers the latest ad request with these events, one after the other.</summary>
    public void Answer(params string[] replies)
    {
        // The last entry is looked up again for each reply, so if a reply starts another ad, the
        // replies after it go to that new request. With no ad requested yet, the index throws.
        foreach (var reply in replies) Ads[^1].Reply(reply);
    }

    public override void PlayAd(string placement, string adType, string adSize, Action<string> callback) => Ads.Add((placement, adType, adSize, callback));

    public override void ReportEvent(string eventName, IReadOnlyDictionary<string, string> properties, Action<string> callback)
    {
        Events.Add((eventName, properties));
        // Runs synchronously, before ReportEvent returns, and after the event is stored, so the
        // callback can already see it in Events.
        callback("1");
    }

    /// <summary>
    /// From here on the overrides drop their callback, so code waiting for one of these answers
    /// stays waiting.
    /// </summary>
    public override void CopyToClipboard(string text) { }
    public override void RequireATT(Action<string> callback) { }
    public override void LoginAgain(Action<string> callback) { }
    public override void SDKInit(Action<string> callback) { }
    public override void GetCoinConfigList(Action<string> callback) { }
    public override void GetUserCoinInfo(string sysCode, Action<string> callback) { }
    public override void GetUserCoinInfoSysCode(string sysCode, string coinCode, Action<string> callback) { }
    public override void GenerateCoinSysCode(string sysCode, Action<string> callback) { }
    public override void AddUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) { }
    public override void SubUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) { }
    public override void ReportUserProfile(IReadOnlyDictionary<string, string> properties, Action<string> callback) { }
    public override void OpenWithdraw(string withdrawType, Action<string> callback) { }
    public override void GetLanguagesAndCountry(Action<string> callback) { }
    public override void OpenRateGuide() { }
    public override void ShowMediationDebugger() { }
    public override void InitApplovinMax() { }
    public override void Invite(Action<string> callback) { }
}
