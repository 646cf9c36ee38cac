namespace Bubbles.Foundation.Data;

/// <summary>The shop table "json/ShopConfig": cash-out tiers and gift cards.</summary>
public sealed class ShopConfig
{
    public List<CashOutItemConfig> PaypalConfig { get; set; } = [];
    public List<GoodsItemConfig> GoodsConfig { get; set; } = [];
}
