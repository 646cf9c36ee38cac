namespace Bubbles.Rewards.CashOut;

/// <summary>Stage of a cash-out tier, stored under "ShopGoodsState_" + tier id and in each record's "state".</summary>
public enum CashOutState
{
    /// <summary>Only in record lists; a tier looking up its record skips it.</summary>
    Fail = -1,
    Available = 0,
    Processing = 1,
    Verifying = 2,
    InReview = 3,
}
