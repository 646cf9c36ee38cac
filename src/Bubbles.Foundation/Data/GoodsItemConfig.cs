namespace Bubbles.Foundation.Data;

/// <summary>One gift card of the shop table "json/ShopConfig". Member names are the table's names.</summary>
public sealed class GoodsItemConfig
{
    public int id { get; set; }
    public string type { get; set; } = "";
    public int num { get; set; }
    public int needCoin { get; set; }
    public string Sprite { get; set; } = "";
    public int pendingTime { get; set; }
    public int successTime { get; set; }
}
