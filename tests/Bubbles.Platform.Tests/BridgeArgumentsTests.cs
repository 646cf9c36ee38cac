/*
 * Checks the calls SDKBridgeAndroid makes on the host and the way answers come back. The
 * constructor registers a recording helper and an activity under the host's class names, then
 * installs a root with the bridge. A test calls an operation, reads the recorded method and
 * arguments, and where needed plays the host by passing a message to the root's SDKCallBack. The
 * last argument of a call that takes a callback is the id which ties the two directions together.
 */
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Host;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;

namespace Bubbles.Platform.Tests;

/// <summary>What the host bridge hands the host: method names and arguments in order, the callback id last.</summary>
public sealed class BridgeArgumentsTests : IDisposable
{
    /// <summary>
    /// The activity is an object and the callback id is known only at run time, so the expected
    /// rows name them by these markers and the test puts the markers in place of the real values.
    /// </summary>
    private const string Activity = "<activity>";
    private const string Id = "<id>";

    private readonly PlatformFixture f = new();
    private readonly RecordingHelper helper = new();
    private readonly NamedActivity activity = new();
    private readonly SDKGaming root;

    public BridgeArgumentsTests()
    {
        // The helper and the activity are registered before the bridge is created, so its calls
        // find them.
        HostInterop.RegisterClass(HostClassNames.UtilsClassName, helper);
        HostInterop.RegisterActivityClass(HostClassNames.ActivityClassName, () => activity);
        // Fixed JSON replaces the SDK's own settings, which lets the rows compare whole strings.
        BridgeSources.Current = new FixedSources();
        root = f.InstallRoot(new SDKBridgeAndroid());
        // Drops anything recorded while the root was installed, so that a test's own call is the
        // first and only entry.
        helper.Calls.Clear();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Each row holds the operation name for Invoke, the host method expected, and its arguments in
    /// order. Amounts stay text, as with "2.5", dictionaries arrive as JSON, and Invite reaches a
    /// method with another name, "share". Operations without a callback, such as OpenRateGuide,
    /// carry no id.
    /// </summary>
    public static TheoryData<string, string, string[]> Operations => new()
    {
        { "CopyToClipboard", "copyToClipBoard", [Activity, "text"] },
        { "LoginAgain", "loginAgain", [Id] },
        { "SDKInit", "sdkInit", ["{\"isDebug\":true}", Id] },
        { "PlayAd", "playAd", [Activity, "Slot", "0", "size_smart", Id] },
        { "GetCoinConfigList", "getCoinConfigList", [Id] },
        { "GetUserCoinInfo", "getUserCoinInfo", ["A", Id] },
        { "GetUserCoinInfoSysCode", "getUserCoinInfoSysCode", ["A", "10220", Id] },
        { "GenerateCoinSysCode", "generateCoinSysCode", ["A", Id] },
        { "AddUserScore", "addUserScore", ["A", "10220", "add score", "1000", Id] },
        { "SubUserScore", "subUserScore", ["A", "10074", "spend", "2.5", Id] },
        { "ReportEvent", "reportEvent", ["ad_show", "{\"place\":\"Slot\"}", Id] },
        { "ReportUserProfile", "reportUserProfile", ["{\"level\":\"4\"}", Id] },
        { "OpenWithdraw", "openWithdraw", [Activity, "paypal", Id] },
        { "GetLanguagesAndCountry", "getLanguagesAndCountry", [Id] },
        { "OpenRateGuide", "openRateGuide", [] },
        { "ShowMediationDebugger", "showMediationDebugger", [Activity] },
        { "InitApplovinMax", "initApplovinMax", [Activity] },
        { "Invite", "share", [Activity, "{\"inviteCode\":\"ABC123\"}", Id] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_calls_its_host_method_with_the_arguments_in_order(string operation, string method, string[] expected)
    {
        Invoke(SDKBridge.Instance, operation, _ => { });
        var call = Assert.Single(helper.Calls);
        Assert.Equal(method, call.Method);
        // Read after the call, when it equals the id just handed out.
        var id = root.CallIdentifier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The activity is matched by reference, and the id only in rows that expect one, so a
        // plain argument that happens to equal the number stays visible elsewhere. With id 1, the
        // arguments "A", "1" become "A", "<id>". The cast to string also fails the test if any
        // other argument is not text.
        var shown = call.Args.Select(a => ReferenceEquals(a, activity) ? Activity : (string?)a == id && expected.Contains(Id) ? Id : (string?)a).ToArray();
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Two_calls_get_ids_one_apart_and_each_answer_reaches_its_own_callback()
    {
        var a = new List<string>();
        var b = new List<string>();
        SDKBridge.Instance.GetUserCoinInfo("A", a.Add);
        SDKBridge.Instance.GetUserCoinInfo("B", b.Add);
        var first = (string)helper.Calls[0].Args[^1]!;
        var second = (string)helper.Calls[1].Args[^1]!;
        Assert.Equal(int.Parse(first, System.Globalization.CultureInfo.InvariantCulture) + 1, int.Parse(second, System.Globalization.CultureInfo.InvariantCulture));

        // Only the second call is answered, while the first still waits, which proves that routing
        // goes by id and not by order of asking. The id and its separator are cut off before the
        // callback runs.
        root.SDKCallBack(second + "|1|{\"coin\":2}");
        Assert.Empty(a);
        Assert.Equal(["1|{\"coin\":2}"], b);
    }

    [Fact]
    public void The_login_and_share_configuration_come_from_the_sdk_assets_with_the_account_s_invite_code()
    {
        // This bridge reads the real sources instead of the fixed ones set in the constructor.
        var bridge = new SDKBridgeAndroid(new RewardSdkBridgeSources());
        // The asset and the logged-in account hold different codes, so the result shows which one
        // wins: the account's.
        SDKExtendsResConfig.Instance!.shareConfig.inviteCode = "ASSET01";
        OvSdkSession.loginInfo = new OvLoginInfo { accountDto = new OvAccount { inviteCode = "MINE42" } };
        try
        {
            bridge.Invite(_ => { });
            bridge.SDKInit(_ => { });
        }
        finally
        {
            // Cleared even when a call throws, so no login outlives the part that needs it.
            OvSdkSession.loginInfo = null;
        }
        // The share call has the activity at index 0 and its JSON at index 1, whereas the login
        // call below starts with its JSON.
        using var share = JsonDocument.Parse((string)helper.Calls[0].Args[1]!);
        Assert.Equal("MINE42", share.RootElement.GetProperty("inviteCode").GetString());
        using var login = JsonDocument.Parse((string)helper.Calls[1].Args[0]!);
        Assert.Equal(SDKConfig.Instance!.loginConfig.prdid, login.RootElement.GetProperty("prdid").GetString());
    }

    [Fact]
    public void RequireATT_is_not_a_host_call_and_never_answers()
    {
        var answers = new List<string>();
        SDKBridge.Instance.RequireATT(answers.Add);
        // Two frames give a late answer the chance to arrive before the lists are found empty.
        f.Host.RunFrames(2);
        Assert.Empty(helper.Calls);
        Assert.Empty(answers);
        Assert.Equal(1, f.Logs.Count(LogLevel.Info, SDKBridge.NotSupportedOnAndroid));
    }

    private static void Invoke(SDKBridge bridge, string operation, Action<string> cb)
    {
        // The operation is chosen by name so that the theory rows can stay plain strings. An
        // unknown name throws, so a misspelt row fails instead of passing without a call.
        switch (operation)
        {
            case "CopyToClipboard": bridge.CopyToClipboard("text"); break;
            case "LoginAgain": bridge.LoginAgain(cb); break;
            case "SDKInit": bridge.SDKInit(cb); break;
            case "PlayAd": bridge.PlayAd("Slot", "0", "size_smart", cb); break;
            case "GetCoinConfigList": bridge.GetCoinConfigList(cb); break;
            case "GetUserCoinInfo": bridge.GetUserCoinInfo("A", cb); break;
            case "GetUserCoinInfoSysCode": bridge.GetUserCoinInfoSysCode("A", "10220", cb); break;
            case "GenerateCoinSysCode": bridge.GenerateCoinSysCode("A", cb); break;
            case "AddUserScore": bridge.AddUserScore("A", "10220", "add score", "1000", cb); break;
            case "SubUserScore": bridge.SubUserScore("A", "10074", "spend", "2.5", cb); break;
            case "ReportEvent": bridge.ReportEvent("ad_show", new Dictionary<string, string> { ["place"] = "Slot" }, cb); break;
            case "ReportUserProfile": bridge.ReportUserProfile(new Dictionary<string, string> { ["level"] = "4" }, cb); break;
            case "OpenWithdraw": bridge.OpenWithdraw("paypal", cb); break;
            case "GetLanguagesAndCountry": bridge.GetLanguagesAndCountry(cb); break;
            case "OpenRateGuide": bridge.OpenRateGuide(); break;
            case "ShowMediationDebugger": bridge.ShowMediationDebugger(); break;
            case "InitApplovinMax": bridge.InitApplovinMax(); break;
            case "Invite": bridge.Invite(cb); break;
            default: throw new ArgumentOutOfRangeException(nameof(operation));
        }
    }

    private sealed class FixedSources : ISdkBridgeSources
    {
        public string LoginConfigJson() => "{\"isDebug\":true}";

        public string ShareConfigJson() => "{\"inviteCode\":\"ABC123\"}";
    }

    /// <summary>
    /// Serves only as an object to recognise by reference. Its calls do nothing, and the generic
    /// one returns the type's default, null for a reference type.
    /// </summary>
    private sealed class NamedActivity : IHostActivity
    {
        public void Call(string methodName, params object?[] args) { }

        public T Call<T>(string methodName, params object?[] args) => default!;
    }
}
