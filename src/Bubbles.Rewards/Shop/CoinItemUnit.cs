using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Rewards.CashOut;
using static Bubbles.Rewards.CashOut.CashOutScreens;

namespace Bubbles.Rewards.Shop;

/// <summary>A gift card to redeem for coins; a tap opens the redeem form when the coins cover it.</summary>
public sealed class CoinItemUnit : Component
{
    public Text? PaypalNumLabel { get; set; }
    public Text? CoinNumLabel { get; set; }
    public Image? CardSprite { get; set; }

    public GoodsItemConfig? data { get; private set; }

    private bool bound;

    protected override void OnEnable()
    {
        // Copies of the template get fresh click events, so each tile binds its own.
        if (bound) return;
        bound = true;
        GetComponent<Button>()?.OnClick.AddListener(OnChick);
    }

    public void SetData(GoodsItemConfig goods)
    {
        data = goods;
        Set(PaypalNumLabel, "$" + Number(goods.num));
        Set(CoinNumLabel, Number(goods.needCoin));
        SetSprite(CardSprite, goods.Sprite);
    }

    public void OnChick()
    {
        if (data is null) return;
        if (PlayerData.Instance.GetGoldCoin() >= data.needCoin) UIManager.Instance?.ShowBox(BoxType.ExchangeMailBox, data);
        else Tip(NotEnoughCoins);
    }
}
