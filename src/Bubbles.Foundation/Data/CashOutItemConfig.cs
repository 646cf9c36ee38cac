namespace Bubbles.Foundation.Data;

/// <summary>One cash-out tier of the shop table "json/ShopConfig". Member names are the table's names.</summary>
public sealed class CashOutItemConfig
{
    /// <summary>1000 to 1999 cash tiers, 2000 to 2999 coin-card tiers.</summary>
    public int id { get; set; }
    public int num { get; set; }
    public int needNum { get; set; }
    public int pendingVideo { get; set; }
    public int pendingTime { get; set; }
    public int successVideo { get; set; }
    public int successTime { get; set; }
    public string type { get; set; } = "";
    public int needCoin { get; set; }
    public string Sprite { get; set; } = "";

    /// <summary>
    /// Why the tier cannot run its stages, or null when it can: a period under one day would restart without
    /// end, and a video count of 0 would fill its bar with 0/0.
    /// </summary>
    public string? Fault()
    {
        if (pendingTime < 1) return $"pendingTime {pendingTime} is under one day";
        if (successTime < 1) return $"successTime {successTime} is under one day";
        if (pendingVideo < 1) return $"pendingVideo {pendingVideo} is not a count of videos";
        if (successVideo < 1) return $"successVideo {successVideo} is not a count of videos";
        return null;
    }
}
