namespace Bubbles.RewardSdk.CreditCard;

/// <summary>One page of the card's movements.</summary>
public sealed class OvCreditCardBills
{
    public List<OvCreditCardBill>? billList { get; set; }
}
