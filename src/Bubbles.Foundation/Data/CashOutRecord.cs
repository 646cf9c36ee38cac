namespace Bubbles.Foundation.Data;

/// <summary>One cashed-out tier, kept in the list "ShopPaypalRecord". Member names are its stored names.</summary>
public sealed class CashOutRecord
{
    public int id { get; set; }
    public int num { get; set; }
    public string type { get; set; } = "";
    /// <summary>Start of the current period, Unix milliseconds (UTC).</summary>
    public long sTime { get; set; }
    public int video { get; set; }
    /// <summary>0 available, 1 processing, 2 verifying, 3 in review, -1 failed.</summary>
    public int state { get; set; }
    public int rWaitPeople { get; set; }
    public int rWaitDay { get; set; }
}
