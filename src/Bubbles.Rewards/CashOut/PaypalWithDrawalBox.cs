using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using static Bubbles.Rewards.CashOut.CashOutScreens;

namespace Bubbles.Rewards.CashOut;

/// <summary>
/// The cash-out form of a tier: the e-mail address twice, then the price is charged and the tier starts
/// processing with a new record. The address itself is not kept.
/// </summary>
public sealed class PaypalWithDrawalBox : UIBoxBase
{
    public InputField? EmailEditBox { get; set; }
    public InputField? EmailAgainEditBox { get; set; }
    public Image? CardSprite { get; set; }

    public CashOutItemConfig? data { get; private set; }

    // Set once a confirm went through, so a second tap while the box closes charges nothing.
    private bool confirmed;

    public override void ShowBox(object? param)
    {
        if (Opens<CashOutItemConfig>(this, param, "a cash-out tier")) base.ShowBox(param);
        else data = null;
    }

    public override void InitBox(object? param)
    {
        confirmed = false;
        if (param is not CashOutItemConfig tier) return;
        data = tier;
        SetSprite(CardSprite, tier.Sprite);
    }

    public void OnRedeemBtnClick()
    {
        var tier = data;
        if (tier is null || confirmed) return;
        var problem = EmailCheck.Problem(EmailEditBox?.Value ?? "", EmailAgainEditBox?.Value ?? "");
        if (problem is not null)
        {
            Tip(problem);
            return;
        }

        var player = PlayerData.Instance;
        if (player.GetShopGoodsState(tier.id) != (int)CashOutState.Available)
        {
            // Cashed out meanwhile (another form, the test box): a second charge would buy nothing.
            Log.Warning($"cash-out of tier {tier.id} refused: it is no longer available");
            confirmed = true;
            UIManager.Instance?.HideBox(BoxType.PaypalWithDrawalBox);
            return;
        }
        var coinCard = !CashOutRules.IsCashTier(tier.id);
        if (coinCard ? player.GetGoldCoin() < tier.needCoin : player.GetMoney() < tier.needNum)
        {
            Tip(coinCard ? NotEnoughCoins : NotEnoughMoney);
            return;
        }

        // The record goes first: a list that cannot be read is left alone and nothing is charged.
        if (!player.AddShopPaypalRecord(CashOutRules.NewRecord(tier, Now(World), World.Random)))
        {
            Log.Error($"cash-out of tier {tier.id} refused: \"ShopPaypalRecord\" cannot be read");
            Tip(RecordsUnreadableText);
            return;
        }
        confirmed = true;
        if (coinCard)
        {
            player.UpdateGoldCoin(-tier.needCoin);
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_COIN);
        }
        else
        {
            player.UpdateMoney(-tier.needNum);
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PAYPAL);
        }
        player.SetShopGoodsState(tier.id, (int)CashOutState.Processing);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE);
        UIManager.Instance?.HideBox(BoxType.PaypalWithDrawalBox);
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.PaypalWithDrawalBox);
}
