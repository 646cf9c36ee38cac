/*
 * Draws how far one cash-out tier has come through its three stages, rebuilding the view from the
 * stored player data each time. ShowBox admits only a tier, InitBox keeps it in data and draws the
 * parts that do not change, and UpdateState turns the tier's stored stage and record into nodes,
 * bars, texts and countdowns. Between Awake and OnDestroy each UPDATE_SHOP_PAYPAL_STATE broadcast
 * runs UpdateState again, which does nothing until data is set.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using static Bubbles.Rewards.CashOut.CashOutScreens;

namespace Bubbles.Rewards.CashOut;

/// <summary>
/// The three steps of a cashed-out tier with the current step's videos, days and time left. It only shows;
/// the tier cells move the record on.
/// </summary>
public sealed class PaypalProgressBox : UIBoxBase
{
    public Text? paypalNumLabel { get; set; }
    public Text? processingBarLabel { get; set; }
    public Text? processingVideoLabel { get; set; }
    public Text? processingDayLabel { get; set; }
    public Text? verifyingBarLabel { get; set; }
    public Text? verifyingVideoLabel { get; set; }
    public Text? verifyingDayLabel { get; set; }
    public Text? VerifyingDayLabel { get; set; }
    public Text? VideoNumLabel { get; set; }
    public Text? WaitPeopleLabel { get; set; }
    public Text? PLabel { get; set; }
    public GameObject? processingTimeLabel { get; set; }
    public GameObject? verifyingTimeLabel { get; set; }
    public GameObject? WaitTimeLabel { get; set; }
    public Image? processingProgressBar { get; set; }
    public Image? verifyingProgressBar { get; set; }
    public Image? PB1 { get; set; }
    public Image? PB2 { get; set; }
    public Image? CardSprite { get; set; }
    public GameObject? processingNode { get; set; }
    public GameObject? verifyingNode { get; set; }
    public GameObject? InReviewNode { get; set; }
    public GameObject? P1 { get; set; }
    public GameObject? P2 { get; set; }
    public GameObject? P3 { get; set; }
    public GameObject? Time1 { get; set; }
    public GameObject? Time2 { get; set; }
    public GameObject? Time3 { get; set; }
    public GameObject? processingLabel { get; set; }
    public GameObject? verifyingLabel { get; set; }
    public GameObject? T3 { get; set; }
    public GameObject? T6 { get; set; }

    /// <summary>
    /// The tier on show; null until InitBox gets one and again after ShowBox refuses a parameter.
    /// </summary>
    public CashOutItemConfig? data { get; private set; }

    /// <summary>
    /// True from Awake until the first OnDestroy, so the listener is removed once and only if it
    /// was added.
    /// </summary>
    private bool listening;

    protected override void Awake()
    {
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE, OnStateChanged);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        listening = false;
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE, OnStateChanged);
    }

    private void OnStateChanged()
    {
        if (IsAlive) UpdateState();
    }

    public override void ShowBox(object? param)
    {
        // A refused parameter clears data, otherwise a later state broadcast would redraw the tier
        // shown before.
        if (Opens<CashOutItemConfig>(this, param, "a cash-out tier")) base.ShowBox(param);
        else data = null;
    }

    public override void InitBox(object? param)
    {
        // Any other parameter leaves data and the labels as they were.
        if (param is not CashOutItemConfig tier) return;
        data = tier;
        Set(paypalNumLabel, Number(tier.num));
        SetSprite(CardSprite, tier.Sprite);
        UpdateState();
    }

    public void UpdateState()
    {
        var tier = data;
        if (tier is null) return;
        var player = PlayerData.Instance;
        var stage = (CashOutState)player.GetShopGoodsState(tier.id);
        // The record is looked up only in the three running stages; it can still be null there,
        // and the code below allows for that.
        var record = stage is CashOutState.Processing or CashOutState.Verifying or CashOutState.InReview
            ? player.GetShopPaypalRecordByID(tier.id)
            : null;
        // A stored state outside Available to InReview becomes 0, which hides all the stage nodes,
        // empties PB1 and PB2 and ends before any countdown.
        int s = stage is >= CashOutState.Available and <= CashOutState.InReview ? (int)stage : 0;

        // The nodes exclude each other, while P1, P2, processingLabel and T3 stay on once reached:
        // s = 2 shows verifyingNode together with P1, P2, processingLabel, T3 and T6.
        Show(processingNode, s == 1);
        Show(verifyingNode, s == 2);
        Show(InReviewNode, s == 3);
        Show(P1, s >= 1);
        Show(P2, s >= 2);
        Show(P3, false);
        Show(processingLabel, s >= 1);
        Show(verifyingLabel, s == 3);
        Show(T3, s >= 2);
        Show(T6, s == 2);

        // Without its record a stage shows its steps but no progress and no time.
        var video = record?.video ?? 0;
        // PB1 follows the processing videos and stays full in the later stages, even without a
        // record.
        Fill(PB1, s switch { 1 => record is null ? 0f : CashOutRules.Fill(video, tier.pendingVideo), 2 or 3 => 1f, _ => 0f });
        // Verifying fills only the first half of PB2: a fill of 0.5 from CashOutRules gives 0.25
        // here, and review holds the bar at 0.5.
        Fill(PB2, s switch { 2 => record is null ? 0f : CashOutRules.Fill(video, tier.successVideo) * 0.5f, 3 => 0.5f, _ => 0f });

        // Only the current stage's texts are written; the others keep their last values, and s = 0
        // writes none.
        switch (s)
        {
            case 1:
                Set(processingDayLabel, Number(tier.pendingTime));
                Fill(processingProgressBar, record is null ? 0f : CashOutRules.Fill(video, tier.pendingVideo));
                Set(processingBarLabel, record is null ? "" : Number(video) + "/" + Number(tier.pendingVideo));
                Set(processingVideoLabel, Number(tier.pendingVideo));
                break;
            case 2:
                Set(VideoNumLabel, Number(tier.successVideo));
                Set(VerifyingDayLabel, Number(tier.successTime));
                Set(verifyingDayLabel, Number(tier.successTime));
                Fill(verifyingProgressBar, record is null ? 0f : CashOutRules.Fill(video, tier.successVideo));
                Set(verifyingBarLabel, record is null ? "" : Number(video) + "/" + Number(tier.successVideo));
                Set(verifyingVideoLabel, Number(tier.successVideo));
                break;
            case 3:
                Set(WaitPeopleLabel, record is null ? "" : Number(record.rWaitPeople));
                Set(PLabel, record is null ? "" : Number(record.rWaitPeople));
                break;
        }

        // Pairs the stage's own time text with its time object; for s = 0 both are null.
        var (text, time) = s switch
        {
            1 => (processingTimeLabel, Time1),
            2 => (verifyingTimeLabel, Time2),
            3 => (WaitTimeLabel, Time3),
            _ => ((GameObject?)null, (GameObject?)null),
        };
        // These run before the return below, so s = 0 also hides all three time objects.
        Show(Time1, s == 1);
        Show(Time2, s == 2);
        Show(Time3, s == 3);
        if (text is null) return;
        // Without a record there is nothing to work a deadline out from.
        if (record is null)
        {
            NoCountdown(text);
            NoCountdown(time?.Transform.Find("TimeLabel")?.GameObject);
            return;
        }
        // Time left until the stage's deadline, negative once it has passed. The null callbacks
        // mean that running out changes no stage here.
        var left = CashOutRules.Deadline(record, tier, stage) - Now(World);
        Countdown(text, left, null);
        Countdown(time, left, null);
        // Turned on explicitly, so a child left inactive by an earlier draw shows again.
        time?.Transform.Find("TimeLabel")?.GameObject.SetActive(true);
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.PaypalProgressBox);
}
