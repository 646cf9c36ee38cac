/*
 * Shows the player's virtual card and pages through its movements. ShowView requests the card,
 * stores it in creditCardInfo and only then opens the view, whose Awake wires the buttons and
 * calls Refresh. With a card, Refresh fills the labels and starts at page one; without one it
 * shows a single pending row. Each answer to a page request goes through AddBills, which adds rows
 * and decides whether reaching the list's bottom may ask for another page. Two flags steer this:
 * _hasNextPage says whether to go on, _pagePending holds back overlapping requests.
 */
using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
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

namespace Bubbles.RewardSdk.CreditCard;

/// <summary>
/// The virtual card of players paid in dollars: balance, number (tap to copy), expiry and security code,
/// and its movements 20 to a page, the next page loaded when the list reaches its bottom. Without a card
/// one "under review…" row shows the day the view first opened without one.
/// </summary>
public sealed class OvCreditCardView : OvCommonView
{
    public const string BillPath = "/api/withdraw_account/creditCardBill";
    /// <summary>
    /// Preference key of the day the view first opened without a card, so later openings show that
    /// same day.
    /// </summary>
    public const string CreateTimeKey = "ov_credit_card_create_time";
    public const string PendingText = "under review…";
    public const int PageSize = 20;
    public const string DateFormat = "yyyy/MM/dd";

    /// <summary>
    /// Kept as a part of the GameContext rather than in a static field, so the card belongs to the
    /// running context.
    /// </summary>
    private sealed class CardState
    {
        public OvCreditCardInfo? Info;
    }

    /// <summary>The card of the last <see cref="ShowView"/>; null when the server had none.</summary>
    public static OvCreditCardInfo? creditCardInfo { get => GameContext.Part<CardState>().Info; set => GameContext.Part<CardState>().Info = value; }

    public Button btn_close = null!;
    public Button btn_card_number = null!;
    public Text labBalance = null!;
    public Text labCardNumber = null!;
    public Text labDeadLine = null!;
    public Text labCVV = null!;
    public GameObject BillItem = null!;
    public Transform BillItemContent = null!;
    public OvScrollRectControl ScrollRectControl = null!;

    /// <summary>
    /// The page to request next, counted from 1; AddBills moves it on only after a page that
    /// brought rows.
    /// </summary>
    public int _billPage = 1;
    /// <summary>
    /// False until Refresh finds a card, so scrolling the pending row sends no request.
    /// </summary>
    public bool _hasNextPage;
    private bool _pagePending;

    /// <summary>Whether a page request is under way; no second one is sent until it answers.</summary>
    public bool IsPageLoading => _pagePending;

    /// <summary>Fetches the card and opens the view with it (or with the pending row when there is none).</summary>
    public static void ShowView()
    {
        GetCreditCardInfo(info =>
        {
            // Stored before the view opens, because Refresh reads it from Awake.
            creditCardInfo = info;
            SDKViewManager.Instance.OpenView(SceneCommonType.CreditCard, null);
        });
    }

    /// <summary>The card request; <paramref name="callback"/> gets the card, or null when the server refused.</summary>
    public static void GetCreditCardInfo(Action<OvCreditCardInfo?> callback)
    {
        const string red = "<color=#FF0000>获取账号信息失败</color> 返回结果=";
        OvSDKCommon.ShowLoading();
        TaskHttp.Post(OvSdkSession.PayServiceUrl + SDKHttp.CreditCardInfoPath, "", text =>
        {
            OvSDKCommon.HideLoading();
            OvCreditCardInfo? info = null;
            // A refused or unreadable answer is logged and still reaches the callback, which is
            // how ShowView comes to open the pending row. The error handler below only logs, so no
            // view opens then.
            if (!OvEnvelope.TryGetData(text, out var data, out var failure)) Log.Error(red + failure);
            else if (!SdkJson.TryRead(data, out info, out var error, CreditCardJsonContext.Sdk)) Log.Error(red + error);
            callback(info);
        }, error =>
        {
            OvSDKCommon.HideLoading();
            Log.Error(red + error);
        });
    }

    protected override void Awake()
    {
        // Stops before any listener is attached when a part is missing; the code below uses these
        // parts without null checks.
        if (!RequiredParts.Of(this).Need(btn_close).Need(btn_card_number).Need(labBalance).Need(labCardNumber).Need(labDeadLine)
                .Need(labCVV).Need(BillItem).Need(BillItemContent).Need(ScrollRectControl).Check())
            return;
        btn_close.OnClick.AddListener(Close);
        btn_card_number.OnClick.AddListener(CopyCardNumber);
        // Clear of the top screen cut-out.
        if (Transform.Find("Root") is RectTransform root)
            root.OffsetMax = new System.Numerics.Vector2(0, -MathF.Truncate(SafeAreaService.Of(World).TopInset));
        // Refresh requests the first page itself; OnBottom is needed only for the pages after it.
        Refresh();
        ScrollRectControl.OnBottom = LoadNextPage;
    }

    public void Close()
    {
        // The view stays open for as long as it is locked.
        if (isLockView) return;
        Destroy();
    }

    public void Refresh()
    {
        // Rows of an earlier call go first, or page one would be added beneath them a second time.
        ClearRows();
        if (creditCardInfo is not { } card)
        {
            var prefs = World.Preferences;
            var date = prefs.GetString(CreateTimeKey, "");
            if (date.Length == 0)
            {
                // The invariant culture keeps the slashes of the format; other cultures may put
                // their own date separator there.
                date = World.Clock.GetLocalNow().ToString(DateFormat, CultureInfo.InvariantCulture);
                prefs.SetString(CreateTimeKey, date);
            }
            AddRow(date, PendingText);
            return;
        }
        labBalance.Value = card.amount ?? "";
        labCardNumber.Value = card.cardNumber ?? "";
        // An expiry of 2027-09-30 shows as "DEADLINE: 09/27"; unreadable text falls back to the
        // earliest date and shows 01/01.
        labDeadLine.Value = string.Format(CultureInfo.InvariantCulture, "DEADLINE: {0:MM/yy}", ParseDate(card.expiry));
        labCVV.Value = "CVV2: " + card.cvc;
        // Both must be set before LoadNextPage, which returns at once while _hasNextPage is false.
        _hasNextPage = true;
        _billPage = 1;
        LoadNextPage();
    }

    public void LoadNextPage()
    {
        if (!_hasNextPage)
        {
            Log.Info("信用卡流水没有下一页");
            return;
        }
        // The list can report its bottom again before the answer arrives; without this the same
        // page would be requested and added twice.
        if (_pagePending) return;
        GetCreditCardBillInfo(_billPage, AddBills);
    }

    public void GetCreditCardBillInfo(int page, Action<OvCreditCardBills> callback)
    {
        const string red = "<color=#FF0000>获取流水信息失败</color> 返回结果=";
        // Set before sending and cleared first in both handlers, so a failed request doesn't block
        // the next attempt for the same page.
        _pagePending = true;
        OvSDKCommon.ShowLoading();
        var query = new List<KeyValuePair<string, object?>> { new("curPage", page), new("pageSize", PageSize) };
        TaskHttp.Get(OvSdkSession.PayServiceUrl + BillPath, query, text =>
        {
            _pagePending = false;
            OvSDKCommon.HideLoading();
            if (!OvEnvelope.TryGetData(text, out var data, out var failure))
            {
                Log.Error(red + failure);
                return;
            }
            if (!SdkJson.TryRead<OvCreditCardBills>(data, out var bills, out var error, CreditCardJsonContext.Sdk))
            {
                // An empty page changes nothing.
                if (data.ValueKind is not (System.Text.Json.JsonValueKind.Null or System.Text.Json.JsonValueKind.Undefined)) Log.Error(red + error);
                bills = new OvCreditCardBills();
            }
            // The view may have been closed while the request ran, and the callback adds rows to
            // it.
            if (IsAlive) callback(bills);
        }, error =>
        {
            _pagePending = false;
            OvSDKCommon.HideLoading();
            Log.Error(red + error);
        });
    }

    public void AddBills(OvCreditCardBills? bills)
    {
        var list = bills?.billList;
        // Returns before the paging fields change, so an empty page leaves both the page number
        // and _hasNextPage as they were.
        if (list is null || list.Count == 0) return;
        // A full page suggests more to come: 20 bills keep paging on, 19 or fewer end it. The
        // count includes null entries, which are skipped only when rows are made.
        _hasNextPage = list.Count > PageSize - 1;
        _billPage++;
        foreach (var bill in list)
        {
            if (bill is null) continue;
            AddRow(ParseDate(bill.date).ToString(DateFormat, CultureInfo.InvariantCulture), "+$" + bill.amount + " usd");
        }
    }

    public void CopyCardNumber()
    {
        // Without a card the label still holds its placeholder dashes, which must not be copied.
        if (creditCardInfo is null) return;
        SDKBridge.Instance.CopyToClipboard(labCardNumber.Value);
        OvToastView.Show("Copied", false, 2f);
    }

    /// <summary>A date of the server read in the invariant culture; unreadable text is the earliest date.</summary>
    public static DateTime ParseDate(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var date) ? date : DateTime.MinValue;

    /// <summary>
    /// Child 0 is the hidden row template that AddRow copies, so removal starts at 1. The children
    /// are copied to a list first because removing them changes the collection being walked.
    /// </summary>
    private void ClearRows()
    {
        var children = BillItemContent.Children.ToList();
        for (var i = 1; i < children.Count; i++) TaskViewBuild.Remove(children[i].GameObject);
    }

    private void AddRow(string date, string dollar)
    {
        var row = GameObject.Instantiate(BillItem, BillItemContent);
        // The child names must match those the view builder gives the row; a missing child leaves
        // its text unset.
        if (row.Transform.Find("data")?.GameObject.GetComponent<Text>() is { } d) d.Value = date;
        if (row.Transform.Find("dollar")?.GameObject.GetComponent<Text>() is { } a) a.Value = dollar;
        // The template is inactive, so its copy has to be switched on.
        row.SetActive(true);
    }
}
