namespace Bubbles.Foundation.Data;

/// <summary>One gift-card redemption, kept in the list "ShopCardRecord". Member names are its stored names.</summary>
public sealed class CardExchangeRecord
{
    /// <summary>Time of the redemption, Unix milliseconds (UTC).</summary>
    public long sTime { get; set; }
    public string type { get; set; } = "";
    public int num { get; set; }
    public int id { get; set; }
}
