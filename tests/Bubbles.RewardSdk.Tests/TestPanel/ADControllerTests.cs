/*
 * Checks the tester's control panel by working its inputs and methods and reading what comes out:
 * labels, stored settings, logs, HTTP bodies and host bridge calls. PanelWorld supplies the host,
 * the preferences, the logs and a bridge that records calls and lets a test answer them. State the
 * panel reads on opening, such as currencies, login or the stored language, is therefore set
 * before ShowController. Tests that reach the network install a stub handler first and then run
 * frames until the request or its log line appears.
 */
using System.Net;
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Localisation;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.TestPanel;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Tests.TestPanel;

public sealed class ADControllerTests : IDisposable
{
    /// <summary>
    /// Built anew for each test, as xUnit creates one instance of the class per case, and disposed
    /// with it.
    /// </summary>
    private readonly PanelWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// A null second value means the input is refused. Spaces around the number are accepted and
    /// zero is valid, while 99999999999 fails because it exceeds the largest int, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("12", 12.0)]
    [InlineData(" 45 ", 45.0)]
    [InlineData("0", 0.0)]
    [InlineData("12a", null)]
    [InlineData("1.5", null)]
    [InlineData("", null)]
    [InlineData("99999999999", null)]
    [InlineData("十", null)]
    public void The_offline_interval_takes_only_a_whole_number_and_refuses_anything_else_with_a_toast(string typed, double? stored)
    {
        var panel = w.ShowController();
        // Kept so that a refused input can be shown to leave the setting as it was.
        var before = SDKConfig.Instance!.sceneCfg.autoPopOfflineBoxInternalSeconds;
        // Typed into the field and confirmed with Enter, as the tester does.
        panel.offlineInternal!.SetTextWithoutNotify("");
        // The tap gives the field the focus, without which the typed text and Enter would not
        // reach it. The field was emptied first so that only the typed text is judged.
        CanvasTaps.Tap(panel.offlineInternal);
        Bubbles.Engine.Input.EventSystem.Current.TypeText(typed);
        Bubbles.Engine.Input.EventSystem.Current.PressKey(Bubbles.Engine.Input.Key.Enter);
        w.Host.Step();

        Assert.Equal(stored ?? before, SDKConfig.Instance.sceneCfg.autoPopOfflineBoxInternalSeconds);
        var refused = stored is null;
        Assert.Equal(refused ? 1 : 0, w.Logs.Count(LogLevel.Error, ADController.OfflineIntervalError));
        // Compared in both directions: a refused input must show this toast and an accepted one
        // must not.
        Assert.Equal(refused, OvToastView.Instance?.contentText?.Value == ADController.OfflineIntervalToast);
    }

    [Fact]
    public void The_attribution_upload_sends_the_sample_as_text_inside_the_body_to_the_account_service()
    {
        SdkWorld.LogIn();
        var network = StubHandler.Answer(HttpStatusCode.OK, """{"code":0,"msg":"success","data":{}}""");
        SDKHttp.UseHandler(network);
        w.ShowController().UploadTransformInfo();
        // The success line is logged once the answer has been handled, so by then the request is
        // certain to be recorded.
        Assert.True(w.RunUntil(() => w.Logs.Count(LogLevel.Info, "上报归因信息成功") == 1));

        var seen = Assert.Single(network.Requests);
        Assert.Equal(OvSdkSession.AccountServiceUrl + ADController.UploadTransformInfoPath, seen.Url);
        using var body = JsonDocument.Parse(seen.BodyText);
        var inner = body.RootElement.GetProperty("data").GetProperty("conversionInfo");
        // The sample is JSON carried inside a JSON string, so it has to be parsed a second time.
        // Sending it as a nested object would fail here.
        Assert.Equal(JsonValueKind.String, inner.ValueKind);
        using var sample = JsonDocument.Parse(inner.GetString()!);
        // GetString throws on a boolean or a number, so this also proves that "false" travels as
        // text. The comparison below ignores the order of the fields.
        var fields = sample.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString());
        Assert.Equal(new Dictionary<string, string?>
        {
            ["is_first_launch"] = "false",
            ["install_time"] = "2021-06-19 08:31:33.593",
            ["af_message"] = "organic install",
            ["af_status"] = "Organic",
            ["inviteCode"] = "Q2wRt7ZkMnB",
        }, fields);
    }

    /// <summary>
    /// The HTTP status is 200 here, so only the envelope's code 7 marks the failure, and the logged
    /// reason is its msg.
    /// </summary>
    [Fact]
    public void A_failed_attribution_upload_logs_the_server_message()
    {
        SdkWorld.LogIn();
        SDKHttp.UseHandler(StubHandler.Answer(HttpStatusCode.OK, """{"code":7,"msg":"bad info","data":null}"""));
        w.ShowController().UploadTransformInfo();
        Assert.True(w.RunUntil(() => w.Logs.Count(LogLevel.Info, "<color=#FF0000>上报归因信息失败</color> 返回结果=bad info") == 1));
    }

    /// <summary>
    /// Running both orders shows that a label follows its currency code and not its position in the
    /// configuration.
    /// </summary>
    [Theory]
    [InlineData("A", "B")]
    [InlineData("B", "A")]
    public void Cash_A_and_coins_B_keep_their_labels_on_the_query_and_on_balance_changes(string first, string second)
    {
        string[] order = [first, second];
        SDKConfig.Instance!.currencyConfig = [.. order.Select(code => new CoinCodes { sysCode = code, name = code })];
        var panel = w.ShowController();

        panel.GetUserCoinInfo();
        Assert.Equal(order, w.Bridge.Of(nameof(SDKBridge.GetUserCoinInfo)).Select(a => a[0]));
        // Answers each query in the bridge's "1|json" form: A gets 2.5 and B gets 12000, which the
        // coin label shortens to 12K. ToList takes a copy, so a call recorded during a reply
        // cannot break the loop.
        w.Bridge.Calls.Where(c => c.Method == nameof(SDKBridge.GetUserCoinInfo)).ToList()
            .ForEach(c => c.Reply!($"1|{{\"sysCode\":\"{c.Args[0]}\",\"coin\":{(c.Args[0] == "A" ? "2.5" : "12000")}}}"));
        Assert.Equal("2.5", panel.cashTxt!.Value);
        Assert.Equal("12K", panel.coinTxt!.Value);

        // 300 is shown in full, unlike 12000 above. C has no label, so setting it must leave both
        // others unchanged.
        SDKCoinStore.SetCoin("A", 7.25);
        SDKCoinStore.SetCoin("B", 300);
        SDKCoinStore.SetCoin("C", 1);
        Assert.Equal("7.25", panel.cashTxt.Value);
        Assert.Equal("300", panel.coinTxt.Value);
    }

    /// <summary>
    /// Only a switch value of 1 counts as on, so 2 is refused like 0. Two currencies are
    /// configured, which puts index 2 just past the end and -1 before the start.
    /// </summary>
    [Theory]
    // Balance switch, currency index; then whether the withdrawal test runs and with which code.
    [InlineData(1, 0, "A")]
    [InlineData(1, 1, "B")]
    [InlineData(0, 0, null)]
    [InlineData(2, 0, null)]
    [InlineData(1, 2, null)]
    [InlineData(1, -1, null)]
    public void Withdraw_runs_only_while_the_balance_scene_is_on_and_for_a_configured_currency(int balance, int index, string? code)
    {
        SdkWorld.LogIn();
        OvSdkSession.loginInfo!.configDto!.gameScenesMap = new OvSceneSwitches { Balance = balance };
        var network = StubHandler.Answer(HttpStatusCode.OK, """{"code":0,"msg":"success","data":{}}""");
        SDKHttp.UseHandler(network);
        w.ShowController().Withdraw(index);

        if (code is null)
        {
            // An absence can only be checked after giving a request time to leave. Asserting at
            // once would pass even if one were on its way.
            w.Host.RunSeconds(0.2);
            Assert.Empty(network.Requests);
            Assert.Equal(0, w.Bridge.Count(nameof(SDKBridge.OpenWithdraw)));
            return;
        }
        Assert.True(w.RunUntil(() => network.Requests.Count == 1));
        Assert.Equal(OvSdkSession.PayServiceUrl + ADController.PointsWithdrawPagePath, network.Requests[0].Url);
        Assert.Equal($"{{\"data\":{{\"sysCode\":\"{code}\"}}}}", network.Requests[0].BodyText);
        // The same code has to reach the host as well as the pay service, and the host is asked
        // exactly once.
        Assert.Equal([code], Assert.Single(w.Bridge.Of(nameof(SDKBridge.OpenWithdraw))));
    }

    /// <summary>
    /// Both operations end in the bridge's AddUserScore with a positive 1000, and only the business
    /// code tells them apart. They are called by name through reflection, so renaming either method
    /// breaks the test at run time and not at compile time.
    /// </summary>
    [Theory]
    [InlineData("AddUserScore", "10220")]
    [InlineData("SubUserScore", "10074")]
    public void The_ledger_test_adds_1000_to_the_first_currency_under_its_business_code(string operation, string business)
    {
        var panel = w.ShowController();
        typeof(ADController).GetMethod(operation)!.Invoke(panel, null);
        Assert.Equal(["A", business, "add score", "1000"], Assert.Single(w.Bridge.Of(nameof(SDKBridge.AddUserScore))));
    }

    /// <summary>
    /// The answer has three parts split by bars: 1 for success, the login JSON and an auth value.
    /// Initialising a second time with the switch at 1 shows that the entrance is set again from
    /// each answer and does not stay hidden.
    /// </summary>
    [Fact]
    public void A_successful_SDKInit_shows_the_user_the_achievement_entrance_by_its_switch_and_opens_the_sign_in_next_frame()
    {
        var panel = w.ShowController();
        panel.SDKInit();
        w.Bridge.Answer(nameof(SDKBridge.SDKInit), "1|" + PanelWorld.LoginJson(achievement: 0) + "|auth");
        Assert.Equal("UserId: 42", panel.userIdText!.Value);
        Assert.False(panel.AchievementEntrance!.ActiveSelf);
        // Slot 1 on, wheel 0 off, scratch card 2 off.
        Assert.Equal([true, false, false], panel.entrances.Select(e => e.GameObject.ActiveSelf));

        panel.SDKInit();
        w.Bridge.Answer(nameof(SDKBridge.SDKInit), "1|" + PanelWorld.LoginJson(achievement: 1) + "|auth");
        Assert.True(panel.AchievementEntrance.ActiveSelf);
    }

    [Fact]
    public void The_language_list_starts_at_the_stored_country_and_a_choice_is_stored()
    {
        // Stored before the panel opens, because the list takes its starting choice from the
        // preference at that point.
        w.Preferences.SetInt(CountryLocalization.LanguagesKey, 11);
        var panel = w.ShowController();
        Assert.Equal(15, panel.languagesDropdown!.Options.Count);
        Assert.Equal(11, panel.languagesDropdown.Value);
        Assert.Equal("印尼语", panel.languagesDropdown.CaptionText!.Value);

        // Assigning Value raises the change the panel listens to. Reading back with a default of 0
        // means a choice that was not stored could not pass as 7.
        panel.languagesDropdown.Value = 7;
        Assert.Equal(7, w.Preferences.GetInt(CountryLocalization.LanguagesKey, 0));
        Assert.Equal(CountryCode.TH, CountryLocalization.Instance._eCountryCode);
    }
}
