using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Rewards.CashOut;
using static Bubbles.Rewards.CashOut.CashOutScreens;

namespace Bubbles.Rewards.Shop;

/// <summary>
/// The redeem form of a gift card: the e-mail address twice, then, when the coins still cover it, they are
/// paid and the redemption recorded.
/// </summary>
public sealed class ExchangeMailBox : UIBoxBase
{
    public InputField? EmailEditBox { get; set; }
    public InputField? EmailAgainEditBox { get; set; }
    public Image? CardSprite { get; set; }
    public Text? PaypalNumLabel { get; set; }
    public Text? CoinNumLabel { get; set; }
    public GameObject? RedeemNode { get; set; }
    public GameObject? TipsLabel { get; set; }

    public GoodsItemConfig? data { get; private set; }

    public override void ShowBox(object? param)
    {
        if (Opens<GoodsItemConfig>(this, param, "a gift card")) base.ShowBox(param);
        else data = null;
    }

    public override void InitBox(object? param)
    {
        if (param is not GoodsItemConfig goods) return;
        data = goods;
        Set(PaypalNumLabel, "$" + Number(goods.num));
        Set(CoinNumLabel, "-" + Number(goods.needCoin));
        SetSprite(CardSprite, goods.Sprite);
        TipsLabel?.SetActive(false);
        RedeemNode?.SetActive(true);
    }

    public void OnRedeemBtnClick()
    {
        var goods = data;
        // Once redeemed the form is gone; a tap that still arrives pays nothing.
        if (goods is null || RedeemNode is { ActiveSelf: false }) return;
        var problem = EmailCheck.Problem(EmailEditBox?.Value ?? "", EmailAgainEditBox?.Value ?? "");
        if (problem is not null)
        {
            Tip(problem);
            return;
        }
        var player = PlayerData.Instance;
        // The tile checked the coins before the form opened; they may have gone since.
        if (player.GetGoldCoin() < goods.needCoin)
        {
            Tip(NotEnoughCoins);
            return;
        }
        var record = new CardExchangeRecord { sTime = Now(World), type = goods.type, num = goods.num, id = goods.id };
        if (!player.AddShopCardRecord(record))
        {
            Log.Error($"gift card {goods.id} not redeemed: \"ShopCardRecord\" cannot be read");
            Tip(RecordsUnreadableText);
            return;
        }
        player.UpdateGoldCoin(-goods.needCoin);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_COIN);
        TipsLabel?.SetActive(true);
        RedeemNode?.SetActive(false);
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.ExchangeMailBox);
}
