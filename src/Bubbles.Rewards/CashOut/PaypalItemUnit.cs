/*
 * Shows one cash-out tier and lets the player start or inspect its cash-out. SetData gives it the
 * tier, and UpdateState then reads the stage and record from PlayerData, has CashOutRules move an
 * expired period on, and draws the node of that stage. Redraws also come from the shop state
 * event, from application pause and from the end of a countdown. The stored record is the shared
 * truth: a changed one is saved before the event is sent, because listeners read it back.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using static Bubbles.Rewards.CashOut.CashOutScreens;

namespace Bubbles.Rewards.CashOut;

/// <summary>
/// One cash-out tier in the shop: the cash-out button while available, then the processing, verifying and
/// review stages with their progress and countdowns. It moves expired periods on whenever it redraws.
/// </summary>
public sealed class PaypalItemUnit : Component
{
    public Text? PaypalNumLabel { get; set; }
    public Text? NeedCoinLabel { get; set; }
    public Text? DayNumLabel { get; set; }
    public Text? Day2NumLabel { get; set; }
    public Text? VideoNumLabel { get; set; }
    public Text? Video2NumLabel { get; set; }
    public Text? ProgressBarLabel { get; set; }
    public Text? ProgressBarLabel2 { get; set; }
    public Text? WaitPeopleLabel { get; set; }
    public Image? ProgressBar { get; set; }
    public Image? ProgressBar2 { get; set; }
    public Image? CardSprite { get; set; }
    public GameObject? CashOutNode { get; set; }
    public GameObject? ProcessingNode { get; set; }
    public GameObject? PendingNode { get; set; }
    public GameObject? SuccessNode { get; set; }
    public GameObject? RedeemBtn { get; set; }
    public GameObject? ExchangeBtn { get; set; }
    public GameObject? VideoTimeLabel { get; set; }
    public GameObject? PendingTimeLabel { get; set; }
    public GameObject? WaitTimeLabel { get; set; }

    /// <summary>
    /// Null until SetData runs; redraws and clicks do nothing before that.
    /// </summary>
    public CashOutItemConfig? data { get; private set; }

    /// <summary>
    /// True while the state event is subscribed, which keeps repeated enabling from subscribing
    /// twice. UpdateState also reads it to know whether its own broadcast reaches this cell.
    /// </summary>
    private bool listening;
    private bool bound;

    public void SetData(CashOutItemConfig config)
    {
        data = config;
        Set(PaypalNumLabel, Number(config.num));
        UpdateState();
    }

    /// <summary>
    /// Binds the buttons and subscribes on the first enabling. Disabling does not unsubscribe, so a
    /// hidden cell still follows state changes until it is destroyed.
    /// </summary>
    protected override void OnEnable()
    {
        Bind();
        if (listening) return;
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE, OnStateChanged);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        listening = false;
        EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE, OnStateChanged);
    }

    /// <summary>
    /// Runs on pausing and on resuming alike; on return it catches up with periods that ran out
    /// meanwhile.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => UpdateState();

    private void OnStateChanged()
    {
        if (IsAlive) UpdateState();
    }

    /// <summary>Redraws the cell; a record whose period ran out is moved on first (stored and announced once).</summary>
    public void UpdateState()
    {
        var tier = data;
        if (tier is null) return;
        var player = PlayerData.Instance;
        Set(NeedCoinLabel, Number(tier.needCoin));
        SetSprite(CardSprite, tier.Sprite);

        var stage = (CashOutState)player.GetShopGoodsState(tier.id);
        // Only the three running stages have a record to look up. For other stages it stays null,
        // which also skips the catch-up.
        var record = stage is CashOutState.Processing or CashOutState.Verifying or CashOutState.InReview
            ? player.GetShopPaypalRecordByID(tier.id)
            : null;
        // One reading of the clock serves both the catch-up and the drawing, so the time left is
        // measured from the moment the period was checked against.
        var now = Now(World);
        if (record is not null && CashOutRules.CatchUp(record, tier, stage, now, World.Random))
        {
            // Saving must come before the broadcast. The broadcast calls UpdateState again on this
            // cell, which reads the stored record; with the old one it would find the period
            // expired again and announce without end.
            player.UpdateShopPaypalRecord(tier.id, record);
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE);
            // The announcement has redrawn this cell from the stored record.
            if (listening) return;
        }
        Draw(tier, stage, record, now);
    }

    /// <summary>
    /// Shows at most one of the four stage nodes; a stage outside them, such as Fail, hides them
    /// all. A null record is allowed and leaves progress and time blank.
    /// </summary>
    private void Draw(CashOutItemConfig tier, CashOutState stage, CashOutRecord? record, long now)
    {
        Show(CashOutNode, stage == CashOutState.Available);
        Show(ProcessingNode, stage == CashOutState.Processing);
        Show(PendingNode, stage == CashOutState.Verifying);
        Show(SuccessNode, stage == CashOutState.InReview);
        // Milliseconds until the period ends. With a pendingTime of 2 days and a start 1.5 days
        // ago this is 172,800,000 - 129,600,000 = 43,200,000, half a day.
        var left = record is null ? 0 : CashOutRules.Deadline(record, tier, stage) - now;
        switch (stage)
        {
            case CashOutState.Available:
                Show(RedeemBtn, CashOutRules.IsCashTier(tier.id));
                Show(ExchangeBtn, CashOutRules.IsCoinCardTier(tier.id));
                break;
            case CashOutState.Processing:
                Set(DayNumLabel, Number(tier.pendingTime));
                Set(VideoNumLabel, Number(tier.pendingVideo));
                // Without its record (lost or unreadable) the stage shows, but no progress and no time.
                Fill(ProgressBar, record is null ? 0f : CashOutRules.Fill(record.video, tier.pendingVideo));
                Set(ProgressBarLabel, record is null ? "" : Number(record.video) + "/" + Number(tier.pendingVideo));
                Count(VideoTimeLabel, record, left);
                break;
            case CashOutState.Verifying:
                Set(Day2NumLabel, Number(tier.successTime));
                Set(VideoNumLabel, Number(tier.successVideo));
                Set(Video2NumLabel, Number(tier.successVideo));
                Fill(ProgressBar2, record is null ? 0f : CashOutRules.Fill(record.video, tier.successVideo));
                Set(ProgressBarLabel2, record is null ? "" : Number(record.video) + "/" + Number(tier.successVideo));
                Count(PendingTimeLabel, record, left);
                break;
            case CashOutState.InReview:
                Set(WaitPeopleLabel, record is null ? "" : Number(record.rWaitPeople));
                Count(WaitTimeLabel, record, left);
                break;
        }
    }

    /// <summary>
    /// Starts the countdown for a stage with a record and hides its holder otherwise.
    /// </summary>
    private void Count(GameObject? holder, CashOutRecord? record, long left)
    {
        if (record is null) NoCountdown(holder);
        // Its end starts the next period through the redraw.
        else Countdown(holder, left, _ => UpdateState());
    }

    /// <summary>
    /// Cash tiers are checked against the money balance and needNum, and an exact match is enough.
    /// This only opens the withdrawal box; nothing is charged here.
    /// </summary>
    public void OnPaypalChcik()
    {
        if (data is null) return;
        if (PlayerData.Instance.GetMoney() < data.needNum) Tip(NotEnoughMoney);
        else UIManager.Instance?.ShowBox(BoxType.PaypalWithDrawalBox, data);
    }

    /// <summary>
    /// Same box as for cash, but the gate is the gold coin balance against needCoin.
    /// </summary>
    public void OnCoinChick()
    {
        if (data is null) return;
        if (PlayerData.Instance.GetGoldCoin() >= data.needCoin) UIManager.Instance?.ShowBox(BoxType.PaypalWithDrawalBox, data);
        else Tip(NotEnoughCoins);
    }

    /// <summary>
    /// The card opens the progress box only once a cash-out has left the Available stage.
    /// </summary>
    public void OnCardChick()
    {
        if (data is null) return;
        if (PlayerData.Instance.GetShopGoodsState(data.id) != (int)CashOutState.Available)
            UIManager.Instance?.ShowBox(BoxType.PaypalProgressBox, data);
    }

    // Copies of the template get fresh click events, so each cell binds its own buttons.
    private void Bind()
    {
        // Enabling can happen many times; without this guard each one would add the handlers again
        // and a single click would run them repeatedly.
        if (bound) return;
        bound = true;
        RedeemBtn?.GetComponent<Button>()?.OnClick.AddListener(OnPaypalChcik);
        ExchangeBtn?.GetComponent<Button>()?.OnClick.AddListener(OnCoinChick);
        CardSprite?.GameObject.GetComponent<Button>()?.OnClick.AddListener(OnCardChick);
    }
}
