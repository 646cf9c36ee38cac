using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Foundation.Widgets;

namespace Bubbles.Rewards.Popups;

/// <summary>
/// The cash pop-up (box 32): the prize in dollars, cash icons flying to the balance, and under it the next
/// cash-out tier the player has not started, with how far the balance is from it.
/// </summary>
public sealed class RewardPaypalBox : RewardPopupBox
{
    public const string PaypalIconName = "PayPalIcon";
    public const string VideoPlacement = "PCardReward";

    /// <summary>The balance node the cash icons fly to (its child "PayPalIcon").</summary>
    public Transform? TopPaypalNode { get; set; }
    public Text? PaypalNumText { get; set; }

    /// <summary>The next-tier panel.</summary>
    public GameObject? ShopNode { get; set; }
    public BounceTween? PCard { get; set; }
    public Text? PCardLabel { get; set; }
    public Image? ProgressBar { get; set; }
    public Text? TipsLabel { get; set; }

    /// <summary>The tier the panel shows; null when it is hidden.</summary>
    public CashOutItemConfig? ShownTier { get; private set; }

    public override BoxType Kind => BoxType.RewardPaypalBox;

    protected override string VideoLabel => VideoPlacement;

    /// <summary><paramref name="num"/> dollars times <paramref name="multiplier"/>, rounded to cents.</summary>
    public static double Cents(float num, int multiplier) =>
        // Through decimal, so 0.35f reads as 0.35 and not 0.3499999940395355.
        (double)Math.Round((decimal)num * multiplier, 2, MidpointRounding.AwayFromZero);

    protected override void ShowPrize()
    {
        if (PaypalNumText is not null) PaypalNumText.Value = "$" + data.Num.ToString("f2", CultureInfo.InvariantCulture);
        ShowNextTier();
    }

    /// <summary>
    /// The first tier of the shop table whose state is 0 (not started), with the balance's progress toward it.
    /// Only tiers the shop accepts are offered: the shop refuses (and logs) one that cannot run its stages.
    /// </summary>
    public void ShowNextTier()
    {
        PCard?.Stop();
        ShopNode?.SetActive(false);
        ShownTier = null;
        var table = ShopConfigTable.Load();
        if (table is null) return;
        var player = PlayerData.Instance;
        var tier = table.PaypalConfig.FirstOrDefault(t => t.Fault() is null && player.GetShopGoodsState(t.id) == 0);
        if (tier is null || tier.num <= 0) return;
        ShownTier = tier;
        ShopNode?.SetActive(true);
        var cash = cMomey;
        if (PCardLabel is not null) PCardLabel.Value = "$" + tier.num.ToString(CultureInfo.InvariantCulture);
        if (ProgressBar is not null) ProgressBar.FillAmount = tier.needNum > 0 ? (float)Math.Clamp(cash / tier.needNum, 0d, 1d) : 1f;
        if (TipsLabel is not null) TipsLabel.Value = "$" + Math.Max(0d, tier.needNum - cash).ToString("f2", CultureInfo.InvariantCulture);
        if (cash >= tier.needNum) PCard?.Play();
    }

    /// <summary>Cash is credited whatever the request's kind says.</summary>
    protected override void GrantReward(int multiplier)
    {
        PlayerData.Instance.UpdateMoney(Cents(data.Num, multiplier));
        FlyPaypalAnim();
    }

    public void FlyPaypalAnim() => Fly(TopPaypalNode, PaypalIconName, "icon_cash", GameMessageNames.UPDATE_PAYPAL);

    public override void HideBoxFinish()
    {
        PCard?.Stop();
        base.HideBoxFinish();
    }
}
