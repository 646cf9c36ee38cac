/*
 * Runs a payout from request to server answer, in two halves. Static methods check for a pending
 * flow, fetch the withdrawable amount or bound accounts where needed, and choose a path by
 * currency; the instance methods drive the input and confirmation panels of the view that path may
 * open. Both halves meet in OnWithdraw, which runs on the SDK root so that it can outlast the
 * view. Two guards prevent overlap: flowPending covers requests sent without a view, and
 * isLockView covers those sent from one. Each answer has to release the guard its request took.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Routines;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Widgets;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Withdraw;

/// <summary>
/// Turns a task's cash into a payout request. The path follows the account currency: "IDR" binds and pays
/// an OVO or DANA wallet, "USD" pays the virtual card at once without a view, any other currency binds and
/// pays an e-mail address. Every path ends in the apply request, one second after the player confirmed.
/// </summary>
public sealed class OvWithdrawView : OvCommonView
{
    public const string ListPath = "/api/game/withdraw/list";
    public const string AccountsPath = "/api/withdraw_account";
    public const string BindPath = "/api/withdraw_account/bind";
    public const string BindEmailPath = "/api/account/bindEmail";
    public const string ApplyPath = "/api/game/withdraw/apply";
    /// <summary>
    /// Written into the request's withdrawType on the "USD" path, where no wallet is chosen.
    /// </summary>
    public const string CreditCard = "CreditCard";
    public const float ApplyDelaySeconds = 1f;

    // E-mail mode.
    public RectTransform emailContent = null!;
    public GameObject inputBg = null!;
    public GameObject sendBg = null!;
    public Image intPutWithdrawType = null!;
    public Image sendWithdrawType = null!;
    public Button btn_ok = null!;
    public Button btn_cancel = null!;
    public Button btn_send = null!;
    public Button btn_back = null!;
    public Text emailText = null!;
    public InputField emailInput = null!;

    // Account mode.
    public RectTransform accountContent = null!;
    public GameObject accountInputBg = null!;
    public GameObject accountSendBg = null!;
    public InputField accountInput = null!;
    public InputField nameInput = null!;
    public Text accountText = null!;
    public Text nameText = null!;
    public Button account_btn_ok = null!;
    public Button account_btn_cancel = null!;
    public Button account_btn_send = null!;
    public Button account_btn_back = null!;
    public Button btn_ovo = null!;
    public Button btn_dana = null!;
    public Image img_ovo = null!;
    public Image img_dana = null!;
    public Image img_select = null!;
    public Sprite? spr_select;
    public Sprite? spr_unselect;

    /// <summary>
    /// Set by Open after the view has been created, so it is still null during Awake; the send
    /// handlers check it before use.
    /// </summary>
    private WithdrawRequest? _withdrawInfo;
    private Action? _withdrawSuccess;
    /// <summary>
    /// Accounts the server returned as bound. It stays empty when the player has none, and the
    /// account handlers test membership to decide whether a bind request is needed first.
    /// </summary>
    private List<WithdrawAccount> _accountInfos = [];
    /// <summary>
    /// Either the first bound account or a fresh one the player is filling in; null in e-mail mode,
    /// which makes the account handlers return at once.
    /// </summary>
    private WithdrawAccount? _accountInfo;

    /// <summary>Longer than any request of the flow may take (the apply's second and its 20 s time-out).</summary>
    private const long StaleAfterMs = 30_000;

    /// <summary>
    /// Held in the game context instead of static fields, and shared by the static methods of the
    /// flow.
    /// </summary>
    private sealed class FlowState
    {
        public bool Pending;
        public long PendingSince;
    }

    // Set when a flow request leaves; a request whose routine died with its root object stops counting after a while.
    private static bool flowPending
    {
        get
        {
            var flow = GameContext.Part<FlowState>();
            // Uses the tick counter, so changes to the system clock don't matter. A flag set at
            // tick 1,000,000 still counts at 1,029,999 and has lapsed at 1,030,000.
            return flow.Pending && Environment.TickCount64 - flow.PendingSince < StaleAfterMs;
        }
        set
        {
            var flow = GameContext.Part<FlowState>();
            flow.Pending = value;
            // Each set restarts the 30 s window, so a flow of several requests gets a full window
            // for each one.
            flow.PendingSince = Environment.TickCount64;
        }
    }

    /// <summary>
    /// A request of the flow that no view holds is under way (the withdraw list, the bound accounts, a card
    /// withdrawal); a second <see cref="ShowView"/> until it answers sends nothing.
    /// </summary>
    public static bool IsFlowPending => flowPending;

    /// <summary>The request and success callback the open view works on (tests, the dev panel).</summary>
    public WithdrawRequest? WithdrawInfo => _withdrawInfo;

    /// <summary>
    /// Upper-cased, so "idr" matches "IDR". Without a login or currency it is an empty string,
    /// which leads to the e-mail path.
    /// </summary>
    private static string Currency => (OvSdkSession.loginInfo?.accountDto?.currency ?? "").ToUpperInvariant();

    /// <summary>
    /// The single entry point; <paramref name="onSuccess"/> runs only once the server accepted the withdrawal.
    /// False (nothing sent) while an earlier flow request is still pending.
    /// </summary>
    public static bool ShowView(WithdrawRequest request, Action? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (flowPending)
        {
            Log.Info("a withdrawal is still waiting for the server");
            return false;
        }
        // A daily task's request goes on with the amount and id it came with; for other businesses
        // both are first looked up in the withdraw list.
        if (request.type == WithdrawBusiness.daily_task) ShowViewByCountry(request, onSuccess);
        else GetWithDrawList(request, onSuccess);
        // True tells the caller that the flow was started, not that a payout was accepted; that
        // news comes through onSuccess.
        return true;
    }

    /// <summary>
    /// Looks up the first available invitation amount, writes it into the request and continues by
    /// currency. An unreadable or refused answer, a network error or a list without an available
    /// amount ends the flow with a toast, and onSuccess is not called.
    /// </summary>
    public static void GetWithDrawList(WithdrawRequest request, Action? onSuccess)
    {
        const string failed = "<color=#FF0000>查询提现列表失败</color> 返回结果=";
        flowPending = true;
        OvSDKCommon.ShowLoading();
        TaskHttp.Get(OvSdkSession.GameServiceUrl + ListPath, null, text =>
        {
            // Cleared before the next step starts, because ShowViewByCountry may set the flag
            // again for its own request; clearing it afterwards would drop that new guard.
            flowPending = false;
            OvSDKCommon.HideLoading();
            if (!OvEnvelope.TryRead(text, out var envelope, out var error) || !envelope.IsSuccess)
            {
                Log.Error(failed + (envelope?.msg ?? error));
                OvToastView.ShowWithdrawFailed();
                return;
            }
            if (!SdkJson.TryRead<List<OvWithdrawList>>(envelope.data, out var lists, out error, WithdrawJsonContext.Sdk))
            {
                Log.Error(failed + error);
                OvToastView.ShowWithdrawFailed();
                return;
            }
            // Only the first "invitation" entry counts.
            var option = lists.FirstOrDefault(l => l?.businessCode == nameof(WithdrawBusiness.invitation))?.amounts?.FirstOrDefault(a => a?.status == 1);
            // The lookup takes the first amount with status 1 in server order: statuses 0, 2, 1, 1
            // give the third entry. A missing business, a null list and no match all end here as
            // null.
            if (option is null)
            {
                OvToastView.ShowWithdrawLimit();
                return;
            }
            // Changes the caller's own request object, which is what ApplyBody later serializes.
            request.amount = option.amount;
            request.id = option.id;
            ShowViewByCountry(request, onSuccess);
        }, error =>
        {
            flowPending = false;
            Log.Error(failed + error);
            OvSDKCommon.HideLoading();
            OvToastView.ShowNetworkError();
        });
    }

    /// <summary>
    /// Chooses how the payout is addressed. Awake tests the same currency to decide which buttons
    /// get handlers, so a new currency with its own panel needs a change in both places.
    /// </summary>
    public static void ShowViewByCountry(WithdrawRequest request, Action? onSuccess)
    {
        switch (Currency)
        {
            case "IDR":
                ShowAccountView(request, onSuccess);
                break;
            case "USD":
                request.withdrawType = CreditCard;
                OvSDKCommon.ShowLoading();
                flowPending = true;
                // If the routine can't be started, its callback won't run either, so the flag and
                // the loading view set just above are undone here.
                if (!StartOnRoot(OnWithdraw(request, ok =>
                    {
                        flowPending = false;
                        if (ok) onSuccess?.Invoke();
                    })))
                {
                    flowPending = false;
                    OvSDKCommon.HideLoading();
                }
                break;
            default:
                Open(request, onSuccess)?.SetUpEmail();
                break;
        }
    }

    /// <summary>
    /// Fetches the bound accounts before any view exists, so the view can open straight on the
    /// right panel. The flag is cleared on success and on failure alike.
    /// </summary>
    public static void ShowAccountView(WithdrawRequest request, Action? onSuccess)
    {
        flowPending = true;
        GetAccountInfo(accounts =>
        {
            flowPending = false;
            Open(request, onSuccess)?.SetUpAccount(accounts);
        }, () => flowPending = false);
    }

    public static void GetAccountInfo(Action<WithdrawAccount[]> callback) => GetAccountInfo(callback, null);

    /// <summary>
    /// Calls exactly one of the two delegates per answer: callback with a list without null
    /// entries, or failed after a refused answer, unreadable data or a network error. The loading
    /// view is hidden before either runs.
    /// </summary>
    private static void GetAccountInfo(Action<WithdrawAccount[]> callback, Action? failed)
    {
        const string red = "<color=#FF0000>获取账号信息失败</color> 返回结果=";
        OvSDKCommon.ShowLoading();
        TaskHttp.Post(OvSdkSession.PayServiceUrl + AccountsPath, "", text =>
        {
            OvSDKCommon.HideLoading();
            if (!OvEnvelope.TryRead(text, out var envelope, out var error) || !envelope.IsSuccess)
            {
                Log.Error(red + (envelope?.msg ?? error));
                failed?.Invoke();
                return;
            }
            WithdrawAccount[] accounts = [];
            // A JSON null means that no account is bound yet, so it passes as an empty list and
            // the player is asked to enter one.
            if (envelope.data.ValueKind != JsonValueKind.Null && !SdkJson.TryRead(envelope.data, out accounts!, out error, WithdrawJsonContext.Sdk))
            {
                Log.Error(red + error);
                failed?.Invoke();
                return;
            }
            callback([.. (accounts ?? []).Where(a => a is not null)]);
        }, error =>
        {
            OvSDKCommon.HideLoading();
            Log.Error(red + error);
            failed?.Invoke();
        });
    }

    /// <summary>
    /// The apply request, a second after the call. <paramref name="callback"/> gets true only for an
    /// accepted withdrawal; the loading view is hidden on every answer.
    /// </summary>
    public static IEnumerator OnWithdraw(WithdrawRequest request, Action<bool> callback)
    {
        // An iterator: nothing below runs until a coroutine host steps it, so calling the method
        // without starting the result sends no request. Callers show the loading view beforehand.
        const string red = "<color=#FF0000>提现失败</color> 返回结果=";
        yield return new WaitForSeconds(ApplyDelaySeconds);
        // The body is built after the wait, from the request as it stands then, so withdrawType
        // must be set by the time the delay ends.
        TaskHttp.PostOnce(OvSdkSession.GameServiceUrl + ApplyPath, ApplyBody(request), text =>
        {
            OvSDKCommon.HideLoading();
            if (!OvEnvelope.TryRead(text, out var envelope, out var error))
            {
                // Not an answer at all: whether it was paid is unknown, so the player hears of a network fault.
                Log.Error(red + error);
                callback(false);
                OvToastView.ShowNetworkError();
                return;
            }
            // A readable answer that refuses the payout shows the limit toast, unlike the
            // unreadable one above, where the outcome isn't known.
            if (!envelope.IsSuccess)
            {
                Log.Error(red + envelope.msg);
                OvToastView.ShowWithdrawLimit();
                callback(false);
                return;
            }
            // The callback comes before the toast and the event, so the caller's success action
            // and the closing of the view are done by then.
            callback(true);
            OvToastView.ShowWithdrawSuccess();
            // Any business other than invitation is reported under the daily task event.
            TaskEventReporter.ReportTaskEvent(
                request.type == WithdrawBusiness.invitation ? OvExtendsEventNames.invite_withdraw_success : OvExtendsEventNames.daily_task_withdraw_success,
                new Dictionary<string, string>
                {
                    ["amount"] = SDKNumberFormat.FormatAmount(request.amount),
                    ["id"] = request.id.ToString(CultureInfo.InvariantCulture),
                    ["withdrawType"] = request.withdrawType ?? "",
                });
        }, error =>
        {
            Log.Error(red + error);
            OvSDKCommon.HideLoading();
            callback(false);
            OvToastView.ShowNetworkError();
        });
    }

    /// <summary>{"amount": 2.5, "businessCode": "invitation", "id": 3, "withdrawType": "OVO"}, members in this order.</summary>
    public static string ApplyBody(WithdrawRequest request) =>
        SdkJson.Serialize(new ApplyWire(request.amount, request.type.ToString(), request.id, request.withdrawType ?? ""), WithdrawJsonContext.Sdk);

    /// <summary>{"exts": {"payeeAccount": "...", "payeeName": "..."}, "withdrawType": "OVO"}.</summary>
    public static string BindAccountBody(WithdrawAccount account) =>
        SdkJson.Serialize(new BindWire(new PayeeWire(account.exts.payeeAccount, account.exts.payeeName), account.withdrawType), WithdrawJsonContext.Sdk);

    /// <summary>{"data": {"email": "..."}}.</summary>
    public static string BindEmailBody(string email) => SdkJson.Serialize(new EmailWire(new EmailData(email)), WithdrawJsonContext.Sdk);

    /// <summary>
    /// Hides both icons and closes their band first, then loads the icon for the input panel and,
    /// once that is in, for the confirmation panel. The band reopens after both have loaded, so a
    /// missing or failed icon leaves no gap.
    /// </summary>
    public void ShowWithdrawType()
    {
        var clear = new Color(0f, 0f, 0f, 0f);
        intPutWithdrawType.Color = clear;
        sendWithdrawType.Color = clear;
        var icon = _withdrawInfo?.payIcon;
        // The e-mail panels keep a band for the channel's icon only while there is one to show.
        FitIconBand(shown: false);
        if (string.IsNullOrEmpty(icon)) return;
        SDKHttp.LoadImage(intPutWithdrawType, icon, () => SDKHttp.LoadImage(sendWithdrawType, icon, () =>
        {
            // The loads finish later, when the view may be gone, so each part is checked before it
            // is touched.
            if (intPutWithdrawType is { IsAlive: true }) intPutWithdrawType.Color = Color.White;
            if (sendWithdrawType is { IsAlive: true }) sendWithdrawType.Color = Color.White;
            if (IsAlive) FitIconBand(shown: true);
        }));
    }

    // The panels' heights and their parts' places as built: every fitting starts from them.
    private readonly Dictionary<RectTransform, float> _builtHeights = [];
    private readonly Dictionary<RectTransform, Vector2> _builtPlaces = [];

    /// <summary>
    /// Closes up (or opens again) the band of the channel icon in both e-mail panels: what is above the icon
    /// moves down by half the band, what is below moves up by half, and the panel loses the band's height.
    /// </summary>
    public void FitIconBand(bool shown)
    {
        foreach (var (panel, icon) in new[] { (inputBg, intPutWithdrawType), (sendBg, sendWithdrawType) })
        {
            if (panel is not { IsAlive: true } || icon is not { IsAlive: true }) continue;
            var rt = (RectTransform)panel.Transform;
            // With an icon 60 high, half is 30: a panel built 400 high becomes 340, a part at 100
            // above an icon at 20 moves to 70, and one at -50 moves to -20. Shown gives half = 0,
            // which restores the built layout.
            var half = shown ? 0f : icon.RectTransform.SizeDelta.Y / 2;
            var iconY = BuiltPlace(icon.RectTransform).Y;
            // Recorded on the first fitting and reused afterwards, so repeated calls don't shrink
            // the panel further.
            if (!_builtHeights.TryGetValue(rt, out var height)) _builtHeights[rt] = height = rt.SizeDelta.Y;
            rt.SizeDelta = rt.SizeDelta with { Y = height - 2 * half };
            foreach (var child in rt.Children)
            {
                if (child is not RectTransform part || ReferenceEquals(part, icon.RectTransform)) continue;
                var at = BuiltPlace(part);
                // A part level with the icon counts as below it and moves up.
                part.AnchoredPosition = at with { Y = at.Y > iconY ? at.Y - half : at.Y + half };
            }
        }
    }

    /// <summary>
    /// Returns the position a part had when first asked for. It must be called before that part is
    /// moved, since the first value seen is kept as the built place.
    /// </summary>
    private Vector2 BuiltPlace(RectTransform part)
    {
        if (!_builtPlaces.TryGetValue(part, out var at)) _builtPlaces[part] = at = part.AnchoredPosition;
        return at;
    }

    protected override void Awake()
    {
        if (!RequiredParts.Of(this)
                .Need(emailContent).Need(inputBg).Need(sendBg).Need(intPutWithdrawType).Need(sendWithdrawType).Need(btn_ok)
                .Need(btn_cancel).Need(btn_send).Need(btn_back).Need(emailText).Need(emailInput)
                .Need(accountContent).Need(accountInputBg).Need(accountSendBg).Need(accountInput).Need(nameInput).Need(accountText)
                .Need(nameText).Need(account_btn_ok).Need(account_btn_cancel).Need(account_btn_send).Need(account_btn_back)
                .Need(btn_ovo).Need(btn_dana).Need(img_ovo).Need(img_dana).Need(img_select).Check())
            return;
        // Both modes start at zero scale, and SetUpEmail or SetUpAccount scales its own content
        // up, so neither shows before its data is in place.
        emailContent.LocalScale = Vector3.Zero;
        accountContent.LocalScale = Vector3.Zero;
        // One mode's buttons are wired per view; the other mode's buttons get no handlers.
        if (Currency == "IDR")
        {
            Bind(account_btn_ok, OnAccountOkClick);
            Bind(account_btn_cancel, Close);
            Bind(account_btn_send, OnAccountSendClick);
            Bind(account_btn_back, OnAccountBackClick);
            Bind(btn_ovo, () => SelectWallet("OVO"));
            Bind(btn_dana, () => SelectWallet("DANA"));
        }
        else
        {
            Bind(btn_ok, OnEmailOkClick);
            Bind(btn_cancel, Close);
            Bind(btn_send, OnSendClick);
            Bind(btn_back, OnEmailBackClick);
        }
    }

    // E-mail mode.

    private static string StoredEmail => OvSdkSession.loginInfo?.accountDto?.email ?? "";

    /// <summary>
    /// Opens on the confirmation panel when the session already knows an e-mail address, otherwise
    /// on the input panel.
    /// </summary>
    internal void SetUpEmail()
    {
        var stored = StoredEmail;
        if (stored.Length > 0) emailText.Value = stored;
        ShowPanels(inputBg, sendBg, confirm: stored.Length > 0);
        emailContent.LocalScale = Vector3.One;
        ShowWithdrawType();
    }

    public void OnEmailOkClick()
    {
        if (isLockView) return;
        var input = emailInput.Value.Trim();
        if (!WithdrawPatterns.IsEmail(input))
        {
            OvToastView.ShowEmailFail();
            return;
        }
        // Nothing is sent yet: the trimmed address goes into the confirmation label, and
        // OnSendClick reads it from there.
        emailText.Value = input;
        ShowPanels(inputBg, sendBg, confirm: true);
    }

    public void OnEmailBackClick()
    {
        if (isLockView) return;
        // A stored address means the player didn't type one here, so there is no input step to
        // return to.
        if (StoredEmail.Length == 0) ShowPanels(inputBg, sendBg, confirm: false);
        else Close();
    }

    public void OnSendClick()
    {
        if (isLockView || _withdrawInfo is null) return;
        // Holds off Close and the other button handlers until Unlock or Applied releases it; every
        // way out of the request below must reach one of them.
        isLockView = true;
        OvSDKCommon.ShowLoading();
        // An address that is already bound goes straight to the apply request, and OnWithdraw then
        // hides the loading view.
        if (StoredEmail.Length > 0)
        {
            StartApply();
            return;
        }
        const string red = "<color=#FF0000>发送邮箱失败</color> 返回结果=";
        // The address and business are taken now, so the answer works with what was sent even if
        // the view has changed or gone by then.
        var email = emailText.Value;
        var business = _withdrawInfo.type;
        TaskHttp.Post(OvSdkSession.AccountServiceUrl + BindEmailPath, BindEmailBody(email), text =>
        {
            if (!OvEnvelope.TryRead(text, out var envelope, out var error) || !envelope.IsSuccess)
            {
                OvSDKCommon.HideLoading();
                Log.Error(red + (envelope?.msg ?? error));
                OvToastView.ShowEmailFail();
                Unlock();
                return;
            }
            if (IsAlive) ShowPanels(inputBg, sendBg, confirm: true);
            // Updates the session's copy as well, so the next withdrawal finds the address and
            // skips the bind request.
            if (OvSdkSession.loginInfo?.accountDto is { } account) account.email = email;
            TaskEventReporter.ReportTaskEvent(business == WithdrawBusiness.invitation ? OvExtendsEventNames.invite_email_send : OvExtendsEventNames.daily_task_email_send);
            // Runs even if the view is gone: the bind was accepted, and the apply needs just the
            // stored request and the SDK root. The loading view stays up for it.
            StartApply();
        }, error =>
        {
            Log.Error(red + error);
            OvSDKCommon.HideLoading();
            OvToastView.ShowNetworkError();
            Unlock();
        });
    }

    // Account mode.

    internal void SetUpAccount(WithdrawAccount[] accounts)
    {
        _accountInfos = [.. accounts];
        if (_accountInfos.Count > 0)
        {
            // With several bound accounts the first one is used. Its exts may be null, so it is
            // filled in before the labels and handlers read it.
            _accountInfo = _accountInfos[0];
            _accountInfo.exts ??= new PayeeInfo();
            accountText.Value = _accountInfo.exts.payeeAccount ?? "";
            nameText.Value = _accountInfo.exts.payeeName ?? "";
            ShowPanels(accountInputBg, accountSendBg, confirm: true);
        }
        else
        {
            // Deliberately not added to _accountInfos: its absence there marks it as still to be
            // bound.
            _accountInfo = new WithdrawAccount { withdrawType = "OVO", exts = new PayeeInfo() };
            ShowPanels(accountInputBg, accountSendBg, confirm: false);
        }
        // Has to follow the assignment of _accountInfo, since SelectWallet returns at once without
        // one.
        SelectWallet(_accountInfo.withdrawType);
        accountContent.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Stores the wallet on the current account and updates the marks. Any type other than the two
    /// known ones is stored too, but leaves the marks and the confirmation picture as they were.
    /// </summary>
    public void SelectWallet(string type)
    {
        if (_accountInfo is null || isLockView) return;
        _accountInfo.withdrawType = type;
        Image? chosen = null;
        if (type == "OVO")
        {
            SetMark(img_ovo, spr_select);
            SetMark(img_dana, spr_unselect);
            chosen = img_ovo;
        }
        else if (type == "DANA")
        {
            SetMark(img_ovo, spr_unselect);
            SetMark(img_dana, spr_select);
            chosen = img_dana;
        }
        // The confirmation shows the wallet button's own picture.
        if (chosen?.Transform.Parent?.GameObject.GetComponent<Image>() is { } wallet) img_select.Sprite = wallet.Sprite;
    }

    public void OnAccountOkClick()
    {
        if (isLockView || _accountInfo is null) return;
        var number = accountInput.Value.Trim();
        var name = nameInput.Value.Trim();
        // The number is checked against the rule of the wallet selected at this moment, so the
        // wallet has to be chosen before confirming.
        if (!WithdrawPatterns.IsAccount(_accountInfo.withdrawType, number))
        {
            OvToastView.Show("Invalid Account format", false, 2f);
            return;
        }
        if (!WithdrawPatterns.IsPayeeName(name))
        {
            OvToastView.Show("Invalid Name format", false, 2f);
            return;
        }
        accountText.Value = number;
        nameText.Value = name;
        // Kept on the account because both the bind request and the back button read the details
        // from there, not from the input fields.
        _accountInfo.exts = new PayeeInfo { payeeAccount = number, payeeName = name };
        ShowPanels(accountInputBg, accountSendBg, confirm: true);
    }

    public void OnAccountBackClick()
    {
        if (isLockView || _accountInfo is null) return;
        // A bound account was never typed in here, so back closes the view; a new one returns to
        // the input panel with its values filled in again.
        if (_accountInfos.Contains(_accountInfo))
        {
            Close();
            return;
        }
        // Sets the field without raising its change event.
        accountInput.SetTextWithoutNotify(_accountInfo.exts.payeeAccount ?? "");
        nameInput.SetTextWithoutNotify(_accountInfo.exts.payeeName ?? "");
        accountText.Value = _accountInfo.exts.payeeAccount ?? "";
        nameText.Value = _accountInfo.exts.payeeName ?? "";
        ShowPanels(accountInputBg, accountSendBg, confirm: false);
        SelectWallet(_accountInfo.withdrawType);
    }

    public void OnAccountSendClick()
    {
        if (isLockView || _withdrawInfo is null || _accountInfo is null) return;
        isLockView = true;
        OvSDKCommon.ShowLoading();
        var account = _accountInfo;
        // A bound account needs no bind request: its wallet goes into the payout request and the
        // apply starts directly.
        if (_accountInfos.Contains(account))
        {
            _withdrawInfo.withdrawType = account.withdrawType;
            StartApply();
            return;
        }
        const string red = "<color=#FF0000>绑定提现信息失败</color> 返回结果=";
        var request = _withdrawInfo;
        TaskHttp.Post(OvSdkSession.PayServiceUrl + BindPath, BindAccountBody(account), text =>
        {
            if (!OvEnvelope.TryRead(text, out var envelope, out var error) || !envelope.IsSuccess)
            {
                OvSDKCommon.HideLoading();
                Log.Error(red + (envelope?.msg ?? error));
                Unlock();
                return;
            }
            // Set once the bind is accepted and before StartApply, whose routine serializes the
            // request a second later.
            request.withdrawType = account.withdrawType;
            StartApply();
        }, error =>
        {
            OvSDKCommon.HideLoading();
            Log.Error(red + error);
            Unlock();
        });
    }

    /// <summary>Closes the view unless a request or an animation holds it.</summary>
    public void Close()
    {
        if (isLockView || !IsAlive) return;
        Destroy();
    }

    /// <summary>
    /// Opens the shared withdraw view and gives it this request and callback; returns null when
    /// there is no usable view, which callers skip with "?.".
    /// </summary>
    private static OvWithdrawView? Open(WithdrawRequest request, Action? onSuccess)
    {
        var view = SDKViewManager.Instance.OpenView(SceneCommonType.Withdraw, null)?.GetComponent<OvWithdrawView>();
        // A view missing a part of its template stays inert.
        if (view is null || !view.Enabled) return null;
        view._withdrawInfo = request;
        view._withdrawSuccess = onSuccess;
        return view;
    }

    private void StartApply()
    {
        var request = _withdrawInfo!;
        // Taken before the wait, so the answer reaches the callback of this withdrawal even if the
        // view's field changes meanwhile.
        var success = _withdrawSuccess;
        if (!StartOnRoot(OnWithdraw(request, ok => Applied(ok, success))))
        {
            OvSDKCommon.HideLoading();
            Unlock();
        }
    }

    // The answer belongs to this view: it closes it only while this same view is still the open one.
    private void Applied(bool ok, Action? success)
    {
        // Runs before the alive check: an accepted payout has to reach the caller even when the
        // view has been destroyed in the meantime.
        if (ok) success?.Invoke();
        if (!IsAlive) return;
        // Must come before Close, which refuses while the view is locked. A refused payout closes
        // the view as well.
        isLockView = false;
        if (ReferenceEquals(SDKViewManager.Instance.GetView(SceneCommonType.Withdraw), GameObject) && GameObject.ActiveInHierarchy) Close();
    }

    private void Unlock()
    {
        if (IsAlive) isLockView = false;
    }

    /// <summary>
    /// Starts the routine on the SDK root so that destroying the view doesn't stop it. False means
    /// nothing was started, and the caller must undo its loading view and its guard.
    /// </summary>
    private static bool StartOnRoot(IEnumerator routine)
    {
        if (SDKGaming.instance is not { IsAlive: true } root || !root.GameObject.ActiveInHierarchy)
        {
            Log.Error(TaskHttp.MissingRoot);
            return false;
        }
        root.StartCoroutine(routine);
        return true;
    }

    /// <summary>
    /// Shows exactly one of a mode's two panels: the confirmation when confirm is true, otherwise
    /// the input.
    /// </summary>
    private static void ShowPanels(GameObject input, GameObject confirmPanel, bool confirm)
    {
        input.SetActive(!confirm);
        confirmPanel.SetActive(confirm);
    }

    private static void SetMark(Image mark, Sprite? sprite) => mark.Sprite = sprite;

    private static void Bind(Button button, Action action) => button.OnClick.AddListener(action);

    /// <summary>
    /// The member names and their order in these records shape the request bodies shown above, so
    /// renaming or reordering them changes what the server receives.
    /// </summary>
    internal sealed record ApplyWire(double amount, string businessCode, int id, string withdrawType);

    internal sealed record PayeeWire(string payeeAccount, string payeeName);

    internal sealed record BindWire(PayeeWire exts, string withdrawType);

    internal sealed record EmailData(string email);

    internal sealed record EmailWire(EmailData data);
}
