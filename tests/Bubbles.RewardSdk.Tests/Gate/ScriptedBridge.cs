/*
 * Lets a test decide when and how the bridge answers. Login callbacks are stored until the test
 * invokes them, event reports are answered at once with EventAnswer, and coin requests are noted
 * without an answer. The overrides with empty bodies drop their callbacks, so code waiting for one
 * of those answers waits forever.
 */
using Bubbles.Platform.Bridge;

namespace Bubbles.RewardSdk.Tests.Gate;

/// <summary>A bridge whose answers the test gives by hand; it records the events and coin requests it is asked for.</summary>
internal sealed class ScriptedBridge : SDKBridge
{
    public List<Action<string>> Logins { get; } = [];
    public List<Action<string>> Relogins { get; } = [];
    public List<(string Name, IReadOnlyDictionary<string, string> Properties)> Events { get; } = [];
    /// <summary>
    /// Holds "list" for the configuration request and the sysCode for each balance request, so one
    /// list shows both kinds in order, such as list, A, B.
    /// </summary>
    public List<string> CoinRequests { get; } = [];
    public int RateGuides { get; private set; }

    /// <summary>The answer of every event report; null leaves them unanswered.</summary>
    public string? EventAnswer { get; set; } = "1";

    /// <summary>
    /// Answers the newest login and throws if none has been started. The callback stays in the
    /// list, so the count of logins still includes answered ones.
    /// </summary>
    public void AnswerLogin(string answer) => Logins[^1](answer);

    public override void SDKInit(Action<string> callback) => Logins.Add(callback);
    public override void LoginAgain(Action<string> callback) => Relogins.Add(callback);

    public override void ReportEvent(string eventName, IReadOnlyDictionary<string, string> properties, Action<string> callback)
    {
        // Recorded before the answer, so a callback that looks at Events already finds its own
        // report. The dictionary is kept by reference, not copied.
        Events.Add((eventName, properties));
        if (EventAnswer is not null) callback(EventAnswer);
    }

    public override void GetCoinConfigList(Action<string> callback) => CoinRequests.Add("list");
    public override void GetUserCoinInfo(string sysCode, Action<string> callback) => CoinRequests.Add(sysCode);
    public override void OpenRateGuide() => RateGuides++;

    public override void CopyToClipboard(string text) { }
    public override void RequireATT(Action<string> callback) { }
    public override void PlayAd(string placement, string adType, string adSize, Action<string> callback) { }
    public override void GetUserCoinInfoSysCode(string sysCode, string coinCode, Action<string> callback) { }
    public override void GenerateCoinSysCode(string sysCode, Action<string> callback) { }
    public override void AddUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) { }
    public override void SubUserScore(string sysCode, string coinCode, string remark, string amount, Action<string> callback) { }
    public override void ReportUserProfile(IReadOnlyDictionary<string, string> properties, Action<string> callback) { }
    public override void OpenWithdraw(string withdrawType, Action<string> callback) { }
    public override void GetLanguagesAndCountry(Action<string> callback) { }
    public override void ShowMediationDebugger() { }
    public override void InitApplovinMax() { }
    public override void Invite(Action<string> callback) { }
}
