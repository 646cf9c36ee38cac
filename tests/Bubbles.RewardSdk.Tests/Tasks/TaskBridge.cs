/*
 * Plays the host for the task tests: what the SDK reports, copies or shares ends up in lists that
 * a test reads. Events are confirmed on the spot, while a share stays open until the test calls
 * its stored callback. The remaining calls do nothing, and those with a callback never run it, so
 * code that waits for one of these answers keeps waiting.
 */
using Bubbles.Platform.Bridge;

namespace Bubbles.RewardSdk.Tests.Tasks;

/// <summary>A host bridge that records events, shares and clipboard copies; shares are answered by the test.</summary>
internal sealed class TaskBridge : SDKBridge
{
    public List<(string Name, Dictionary<string, string> Properties)> Events { get; } = [];
    public List<string> Copied { get; } = [];
    public List<Action<string>> Shares { get; } = [];

    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    public override void ReportEvent(string eventName, IReadOnlyDictionary<string, string> properties, Action<string> callback)
    {
        // The properties are copied, so a dictionary the caller changes or reuses later leaves the
        // recorded event as it was.
        Events.Add((eventName, properties.ToDictionary()));
        callback("1");
    }

    public override void CopyToClipboard(string text) => Copied.Add(text);
    /// <summary>
    /// Shares are kept in order of request: Shares[0]("0") answers the first one, as late as the
    /// test likes.
    /// </summary>
    public override void Invite(Action<string> callback) => Shares.Add(callback);

    public override void GetCoinConfigList(Action<string> callback) { }
    public override void GetUserCoinInfo(string sysCode, Action<string> callback) { }
    public override void GetUserCoinInfoSysCode(string sysCode, string coinCode, Action<string> callback) { }
    public override void GenerateCoinSysCode(string sysCode, Action<string> callback) { }
    public override void AddUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) { }
    public override void SubUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) { }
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
}
