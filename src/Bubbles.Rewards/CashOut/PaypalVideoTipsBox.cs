/*
 * Shows the time left for a tier's processing stage, worked out from its record's start time.
 * InitBox stores the tier and calls UpdateTime, which runs again on application pause changes and
 * starts a countdown that hides the box at its end.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using static Bubbles.Rewards.CashOut.CashOutScreens;

namespace Bubbles.Rewards.CashOut;

/// <summary>How long is left to watch the processing videos of a tier; it closes itself when the time is up.</summary>
public sealed class PaypalVideoTipsBox : UIBoxBase
{
    public Text? PaypalNumLabel { get; set; }
    public Text? DayLabel { get; set; }
    public GameObject? TimeLabel { get; set; }

    public CashOutItemConfig? data { get; private set; }

    public override void ShowBox(object? param)
    {
        if (Opens<CashOutItemConfig>(this, param, "a cash-out tier")) base.ShowBox(param);
        else data = null;
    }

    public override void InitBox(object? param)
    {
        if (param is not CashOutItemConfig tier) return;
        data = tier;
        Set(PaypalNumLabel, "$ " + Number(tier.num));
        Set(DayLabel, Number(tier.pendingTime));
        UpdateTime();
    }

    /// <summary>
    /// The flag is ignored: pausing and resuming both recompute the time from the clock.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => UpdateTime();

    public void UpdateTime()
    {
        if (data is null) return;
        var record = PlayerData.Instance.GetShopPaypalRecordByID(data.id);
        if (record is null)
        {
            NoCountdown(TimeLabel);
            return;
        }
        // Start plus the allowed days, minus now: with pendingTime 2 and a record begun 36 hours
        // ago, 12 hours are left.
        var left = record.sTime + data.pendingTime * CashOutRules.DayMs - Now(World);
        Countdown(TimeLabel, left, _ => UIManager.Instance?.HideBox(BoxType.PaypalVideoTipsBox));
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.PaypalVideoTipsBox);
}
