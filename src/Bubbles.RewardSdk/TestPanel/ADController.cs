/*
 * Backs a test panel whose widgets edit the live SDK configuration and whose public methods each
 * start one SDK function. Start fills the inputs from the configuration, then binds their handlers
 * and subscribes to balance changes; OnDestroy ends that subscription. SDKInit is the login path:
 * its success callback refreshes the entrances and opens the sign-in view a frame later. Balances
 * arrive from the ledger's listener or from a query, and both ways end in ShowBalance. The raw
 * endpoint tests go through Post, which turns the server's verdict into a success or fail
 * callback.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Achievement;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.RewardSdk.TestPanel;

/// <summary>
/// The SDK test panel: edits the SDK settings in memory, logs in, opens every reward scene, plays a test
/// ad, and calls the coin ledger, the event reporter and the withdrawal and attribution endpoints with
/// fixed test data. It shows the user id and the two balances ("A" cash, "B" coins).
/// </summary>
public sealed class ADController : Component
{
    /// <summary>
    /// These codes decide which label a balance goes to in ShowBalance. Any other currency code is
    /// ignored there.
    /// </summary>
    public const string CashCode = "A";
    public const string CoinCode = "B";
    public const string OfflineIntervalError = "输入的离线宝箱时间格式有错，请输入整数！";
    public const string OfflineIntervalToast = "输入的离线宝箱时间格式有错，\n请输入整数！";
    public const string PointsWithdrawPagePath = "/api/pointsWithdraw/page";
    public const string WithdrawAccountPath = "/api/withdraw_account";
    public const string UploadTransformInfoPath = "/api/appsflyer/uploadTransformInfo";

    /// <summary>The attribution sample of an organic install, as the attribution service reports one.</summary>
    public const string ConversionSample =
        "{\"is_first_launch\":\"false\",\"install_time\":\"2021-06-19 08:31:33.593\",\"af_message\":\"organic install\",\"af_status\":\"Organic\",\"inviteCode\":\"Q2wRt7ZkMnB\"}";

    public static readonly string[] languages =
        ["Russian", "Filipino", "Korean", "Malay", "Portuguese", "Japanese", "Thai", "Spanish", "Spanish", "Spanish", "Indonesian", "Vietnamese", "Chinese", "English"];

    /// <summary>The drop-down's options; option i stands for country code i.</summary>
    public static readonly string[] languagesTips =
        ["默认", "俄语", "菲律宾语", "韩语", "马来语", "葡萄牙语", "日语", "泰语", "西班牙语", "西班牙语", "西班牙语", "印尼语", "越南语", "中文", "英文"];

    /// <summary>
    /// Handed to the float box controller by OpenFloatBox. The points run from x -4 to x 4 in
    /// rising order, with y between 0 and 2 and z at 0.
    /// </summary>
    public static readonly Vector3[] FloatBoxPath =
        [new(-4, 0, 0), new(-1.5f, 2, 0), new(0.5f, 0, 0), new(2.24f, 1, 0), new(4, 0, 0)];

    /// <summary>
    /// Each widget reference may be null; Start skips the setup of a missing one, so a panel with
    /// fewer widgets still works.
    /// </summary>
    public InputField? offlineInternal;
    public InputField? prdidInput;
    public InputField? versionInput;
    public InputField? countryInput;
    public Toggle? debugToggle;
    public Toggle? newAccountToggle;
    public Dropdown? languagesDropdown;
    public Text? text;
    public Text? userIdText;
    public Text? cashTxt;
    public Text? coinTxt;
    public GameObject? AchievementEntrance;
    public Transform? AchievementView;
    public List<OvEntrance> entrances = [];
    public List<OvExtendsEntrance> extendsEntrances = [];

    private readonly WaitForSeconds _thaiFontDelay = new(3f);
    /// <summary>
    /// Keeps the exact delegate that was subscribed, so that OnDestroy removes the same one. Null
    /// means nothing is subscribed.
    /// </summary>
    private Action<string, double>? _balanceListener;

    /// <summary>
    /// For each widget the value is set without notification and before its handler is added, so
    /// filling the panel does not write back into the configuration.
    /// </summary>
    protected override void Start()
    {
        _balanceListener = OnBalanceChanged;
        // The event is reached through the type, not through this panel, so it would hold on to a
        // destroyed panel if OnDestroy did not unsubscribe.
        SDKCoinStore.scoreSyncListener += _balanceListener;
        var login = SDKConfig.Instance?.loginConfig;
        var scenes = SDKConfig.Instance?.sceneCfg;

        if (offlineInternal is not null)
        {
            offlineInternal.SetTextWithoutNotify(scenes is null ? "" : scenes.autoPopOfflineBoxInternalSeconds.ToString(CultureInfo.InvariantCulture));
            // Bound to the end of editing, not to each change, so a half-typed number is not
            // refused with a toast.
            offlineInternal.OnEndEdit.AddListener(OnOfflineIntervalEdited);
        }
        if (prdidInput is not null)
        {
            prdidInput.SetTextWithoutNotify(login?.prdid ?? "");
            // The configuration is looked up again on each change, so the edit reaches the current
            // instance. Without one, the edit is dropped.
            prdidInput.OnValueChanged.AddListener(value => { if (SDKConfig.Instance is { } c) c.loginConfig.prdid = value; });
        }
        if (versionInput is not null)
        {
            // Restricts typing to whole numbers, though the version is stored as a string.
            versionInput.ContentType = InputContentType.IntegerNumber;
            versionInput.SetTextWithoutNotify(login?.cversion ?? "");
            versionInput.OnValueChanged.AddListener(value => { if (SDKConfig.Instance is { } c) c.loginConfig.cversion = value; });
        }
        if (countryInput is not null)
        {
            countryInput.OnValueChanged.AddListener(static value => SDKBridgeEditor.countryCode = value);
            // The handler stays bound while the field is hidden, so activating the object is
            // enough to use it.
            countryInput.GameObject.SetActive(false);
        }
        if (debugToggle is not null)
        {
            // Without a configuration the toggle shows debug as on.
            debugToggle.SetIsOnWithoutNotify(login?.isDebug ?? true);
            debugToggle.OnValueChanged.AddListener(on => { if (SDKConfig.Instance is { } c) c.loginConfig.isDebug = on; });
        }
        if (newAccountToggle is not null)
        {
            newAccountToggle.OnValueChanged.AddListener(static on => SDKBridgeEditor.IsNewUser = on);
            // Hides the toggle's parent, and with it whatever else sits under that parent.
            newAccountToggle.Transform.Parent?.GameObject.SetActive(false);
        }
        if (languagesDropdown is not null)
        {
            // The old options go first, so that positions match languagesTips; the saved choice is
            // selected only once the new options exist. With nothing saved, index 0 is chosen, the
            // entry "默认".
            languagesDropdown.ClearOptions();
            languagesDropdown.AddOptions(languagesTips);
            languagesDropdown.SetValueWithoutNotify(World.Preferences.GetInt(CountryLocalization.LanguagesKey, 0));
            languagesDropdown.OnValueChanged.AddListener(OnLanguageChosen);
        }
        StartCoroutine(UseThaiFontLater());
    }

    protected override void OnDestroy()
    {
        if (_balanceListener is not null) SDKCoinStore.scoreSyncListener -= _balanceListener;
        _balanceListener = null;
    }

    /// <summary>A whole number of seconds becomes the offline box's interval; anything else is refused with a toast.</summary>
    public void OnOfflineIntervalEdited(string value)
    {
        // The invariant culture makes parsing independent of the device's language. " 30 " gives
        // 30, while "", "1.5" and "3000000000" (beyond int) are refused and leave the setting as
        // it was.
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds))
        {
            Log.Error(OfflineIntervalError);
            OvToastView.Show(OfflineIntervalToast, false, 2f);
            return;
        }
        if (SDKConfig.Instance is not { } config) return;
        config.sceneCfg.autoPopOfflineBoxInternalSeconds = seconds;
        Log.Info("autoPopOfflineBoxInternalSeconds = " + seconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The option's position is cast straight to the country code, so reordering languagesTips
    /// would select different countries. Option 3, "韩语", selects the code with value 3.
    /// </summary>
    public void OnLanguageChosen(int index) => CountryLocalization.Instance.SetCountry((CountryCode)index);

    /// <summary>
    /// A failed login only writes a warning; the entrances and the user id stay as they were.
    /// </summary>
    public void SDKInit() => SdkGate.SDKInit(OnSdkInitSucceeded, static () => Log.Warning("SDKInit failed"), true);

    private void OnSdkInitSucceeded(OvLoginInfo info)
    {
        // The login answer can arrive after the panel was destroyed, and its widgets must not be
        // touched then.
        if (!IsAlive) return;
        AchievementEntrance?.SetActive(SdkGate.IsSceneOpen(SceneType.Achievement));
        if (userIdText is not null) userIdText.Value = string.Format(CultureInfo.InvariantCulture, "UserId: {0}", info.accountDto?.userId ?? 0);
        // These entrances refresh at once, while the extended ones wait for the next frame in
        // OpenSignInNextFrame.
        foreach (var entrance in entrances) entrance.FlushUI();
        StartCoroutine(OpenSignInNextFrame());
    }

    private IEnumerator OpenSignInNextFrame()
    {
        // Yielding null waits one frame, so the rest runs after the login callback has returned.
        yield return null;
        foreach (var entrance in extendsEntrances) entrance.FlushUI();
        // This listener type carries the static ShowDailyTaskGuide hook that TaskScenes.Install
        // sets to open the daily task guide.
        OvSignInController.Instance.Open(new LoggingSignInListener("sign_in"));
    }

    public void OpenPopupBox() => OvPopupBoxController.Instance.OpenQuiet(new LogViewListener("PopupBox"));

    public void OpenTurntable() => OvTurntableController.Instance.Open(new LogViewListener("Turntable"));

    public void OpenScratchCard() => OvScratchCardController.Instance.Open(new LogViewListener("ScratchCard"));

    public void OpenSlot() => OvSlotController.Instance.Open(new LogViewListener("Slot"));

    /// <summary>
    /// Passes null where the turntable, scratch card and slot pass a LogViewListener, so the panel
    /// gets no listener calls for this box.
    /// </summary>
    public void OpenFloatBox() => OvFloatBoxController.Instance.OpenAlong(FloatBoxPath, null);

    public void OpenBubbleBox() => OvBubbleBoxController.Instance.OpenAt(new Vector3(0, 1, 0), null);

    public void OpenOfflineBox() => OvOfflineBoxController.Instance.Open(null);

    public void OpenSignInView() => OvSignInController.Instance.Open(false, null);

    /// <summary>
    /// Fetches the achievement data first; the click report, the log line and the view's appearance
    /// wait for a successful answer. The view is shown by scaling it to 1, and ReachAchievement
    /// scales it back to 0.
    /// </summary>
    public void OpenAchievement() =>
        AchievementService.Instance.GetData(true, result =>
        {
            SdkEventReport.ReportAchievementAdClick();
            Log.Info("next achievement chest: " + NextChest(result).ToString(CultureInfo.InvariantCulture));
            AchievementView?.ScaleTo(1f, 0.1f);
        }, static message => Log.Warning("achievement start failed: " + message));

    public void ReachAchievement()
    {
        // Reported before the server is asked, so the event goes out even if the reward request
        // then fails.
        SdkEventReport.ReportAchievementAdSuccess();
        AchievementService.Instance.ReachReward(true, result =>
        {
            Log.Info("achievement chest reached: " + ReachedChest(result).ToString(CultureInfo.InvariantCulture));
            AchievementView?.ScaleTo(0f, 0.1f);
            // Uses the result the server just returned, so the settlement shows the reward of this
            // very call.
            SettlementController.ShowSettlement(result, SceneType.Achievement, new LogViewListener("Achievement"));
        }, static message => Log.Warning("achievement finish failed: " + message));
    }

    /// <summary>The chest after the current level: level modulo the chests, plus one.</summary>
    public static int NextChest(AchievementResultData result)
    {
        // With 5 chests, level 7 gives 7 % 5 + 1 = 3 and level 5 starts over at chest 1. Without
        // chests the answer is 0, which also avoids a modulo by zero.
        var chests = result.config?.scores.Length ?? 0;
        return chests == 0 ? 0 : (result.ads?.currentLevel ?? 0) % chests + 1;
    }

    /// <summary>The chest the current level reached: level modulo the chests, 0 read as the last.</summary>
    public static int ReachedChest(AchievementResultData result)
    {
        var chests = result.config?.scores.Length ?? 0;
        if (chests == 0) return 0;
        // With 5 chests, level 7 gives chest 2, and level 10 leaves remainder 0, which stands for
        // chest 5. The early return above keeps the divisor from being zero.
        var chest = (result.ads?.currentLevel ?? 0) % chests;
        return chest == 0 ? chests : chest;
    }

    /// <summary>
    /// All four event handlers are empty, so the panel does not react to how the ad ends.
    /// </summary>
    public void AdPlay() =>
        SDKAdPlayer.Play("ovxx", AdType.Interstitial, AdSize.size_smart, new Dictionary<AdEvent, Action>
        {
            [AdEvent.loadShow] = static () => { },
            [AdEvent.loadFail] = static () => { },
            [AdEvent.close] = static () => { },
            [AdEvent.playFinish] = static () => { },
        });

    public void OpenRateGuide() => RateGuide.OpenRateGuide();

    public void ShowApplovinAdConfig() => SDKBridge.Instance.ShowMediationDebugger();

    public void RequireATT() => SdkGate.RequireATT(static _ => { });

    public void ReportEvent() =>
        OvEventReporter.ReportEvent("test", new Dictionary<string, string> { ["test"] = "0000" },
            static () => Log.Info("ReportEvent success"), static () => Log.Info("ReportEvent fail"));

    public void ReportUserProfile() =>
        OvEventReporter.ReportUserProfile(new Dictionary<string, string> { ["name"] = "jj" },
            static () => Log.Info("ReportUserProfile success"), static () => Log.Info("ReportUserProfile fail"));

    public void GetCoinConfigList() =>
        CoinSDK.GetCoinConfigList(static list =>
        {
            foreach (var config in list) Log.Info(config.sysCode + " = " + config.configName);
        }, null);

    /// <summary>Asks for the balance of the first two configured currencies; each goes to the label of its code.</summary>
    public void GetUserCoinInfo()
    {
        // Take accepts a shorter list, so with one currency there is one request and with none
        // nothing happens. The label is chosen by the code in the answer, not by the position in
        // the list.
        foreach (var currency in Currencies().Take(2))
            CoinSDK.GetUserCoinInfo(currency.sysCode, info => ShowBalance(info.sysCode, info.coin), null);
    }

    public void GetUserCoinInfoSysCode()
    {
        // With no currency configured there is no code to send, and the method returns without a
        // message. The other tests using FirstCode do the same.
        if (FirstCode() is not { } code) return;
        CoinSDK.GetUserCoinInfoSysCode(code, "10220", static reply => Log.Info("config = " + reply), null);
    }

    public void GenerateCoinSysCode()
    {
        if (FirstCode() is { } code) CoinSDK.GenerateCoinSysCode(code, null, null);
    }

    public void AddUserScore()
    {
        // Both callbacks are null, so the panel itself logs neither success nor failure of this
        // call.
        if (FirstCode() is { } code) CoinSDK.AddUserScore(code, "10220", "add score", 1000, null, null);
    }

    /// <summary>The ledger's add operation under the deduction's business code.</summary>
    public void SubUserScore()
    {
        if (FirstCode() is { } code) CoinSDK.AddUserScore(code, "10074", "add score", 1000, null, null);
    }

    /// <summary>The withdrawal test of currency <paramref name="i"/>: only while the balance scene is on and the currency exists.</summary>
    public void Withdraw(int i)
    {
        if (!SdkGate.IsSceneOpen(SceneType.Balance)) return;
        var currencies = Currencies();
        // The index comes from the caller, so it is checked against the list as it is now. With
        // two currencies, only 0 and 1 pass.
        if (i < 0 || i >= currencies.Count) return;
        var code = currencies[i].sysCode;
        // Starts the endpoint test without waiting for its result; the host's page opens whatever
        // the server answers.
        withdrawTest(code);
        // The host's page may move money: the balances come again when it reports back.
        SDKBridge.Instance.OpenWithdraw(code, static _ => SDKCoinStore.UpdateUserAllScoreInfo());
    }

    /// <summary>
    /// For currency "A" the body is {"data":{"sysCode":"A"}}. The outcome is only logged, and the
    /// page data in the answer is not used.
    /// </summary>
    public void withdrawTest(string sysCode) =>
        Post(OvSdkSession.PayServiceUrl + PointsWithdrawPagePath, new JsonObject { ["data"] = new JsonObject { ["sysCode"] = sysCode } }.ToJsonString(SdkJson.Options),
            static _ => Log.Info("withdraw page ready"),
            static message => Log.Info("<color=#FF0000>查询提现首页失败</color> 返回结果=" + message));

    /// <summary>
    /// Sends an empty string as the body, unlike the other two endpoint tests, which wrap their
    /// input in "data".
    /// </summary>
    public void withdrawAccountTest() =>
        Post(OvSdkSession.PayServiceUrl + WithdrawAccountPath, "",
            static _ => Log.Info("withdraw account ready"),
            static message => Log.Info("<color=#FF0000>绑定提现信息失败</color> 返回结果=" + message));

    public void UploadTransformInfo() =>
        Post(OvSdkSession.AccountServiceUrl + UploadTransformInfoPath, UploadTransformBody(),
            static _ => Log.Info("<color=#0000FF>上报归因信息成功</color>"),
            static message => Log.Info("<color=#FF0000>上报归因信息失败</color> 返回结果=" + message));

    /// <summary>{"data": {"conversionInfo": T}} where T is the attribution sample as JSON text (encoded twice).</summary>
    public static string UploadTransformBody() => new JsonObject { ["data"] = new JsonObject { ["conversionInfo"] = ConversionSample } }.ToJsonString(SdkJson.Options);

    /// <summary>A balance change: "A" is cash, "B" coins, whatever the order of the configured currencies.</summary>
    public void OnBalanceChanged(string sysCode, double amount) => ShowBalance(sysCode, amount);

    /// <summary>
    /// Common end of the balance listener and the balance queries. An answer may come after the
    /// panel is gone, hence the check first; a missing label is skipped just like an unknown code.
    /// </summary>
    private void ShowBalance(string sysCode, double amount)
    {
        if (!IsAlive) return;
        var label = sysCode switch
        {
            CashCode => cashTxt,
            CoinCode => coinTxt,
            _ => null,
        };
        if (label is not null) label.Value = SDKNumberFormat.FormatAmount(amount);
    }

    /// <summary>
    /// Gives an empty list instead of null when there is no configuration, so callers can count or
    /// enumerate without a check.
    /// </summary>
    private static List<CoinCodes> Currencies() => SDKConfig.Instance?.currencyConfig ?? [];

    private static string? FirstCode() => Currencies().FirstOrDefault()?.sysCode;

    /// <summary>
    /// Sends a test request and reports through one of the two callbacks. The coroutine runs on the
    /// SDK root, not on this panel, so destroying the panel does not stop it; without a living
    /// root, fail is called at once.
    /// </summary>
    private static void Post(string url, string body, Action<string> success, Action<string> fail)
    {
        if (SDKGaming.instance is not { IsAlive: true } root)
        {
            fail("the SDK root object is missing");
            return;
        }
        // A transport success still carries the server's verdict in its envelope.
        root.StartCoroutine(SDKHttp.PostJson(url, body, text =>
        {
            // The data is only checked for, not extracted: success receives the whole answer text.
            // An envelope without usable data goes to fail with the reader's message.
            if (OvEnvelope.TryGetData(text, out _, out var failure)) success(text);
            else fail(failure);
        }, fail));
    }

    private IEnumerator UseThaiFontLater()
    {
        // The font is read after the three-second wait, so one that was set in the meantime is
        // still picked up. This happens once; if there is no font by then, the text keeps its own.
        yield return _thaiFontDelay;
        if (text is not null && CountryLocalization.Instance._thaiFont is { } thai) text.Font = thai;
    }
}
