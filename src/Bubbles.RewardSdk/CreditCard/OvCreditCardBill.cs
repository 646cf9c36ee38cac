namespace Bubbles.RewardSdk.CreditCard;

/// <summary>One credit movement of the card: its date and its amount in dollars.</summary>
public sealed class OvCreditCardBill
{
    public string date { get; set; } = "";
    public string amount { get; set; } = "";
}
