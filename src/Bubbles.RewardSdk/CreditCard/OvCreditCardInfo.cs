namespace Bubbles.RewardSdk.CreditCard;

/// <summary>The player's virtual card: balance, number, security code and expiry, shown as received.</summary>
public sealed class OvCreditCardInfo
{
    public string amount { get; set; } = "";
    public string cardNumber { get; set; } = "";
    public string cvc { get; set; } = "";
    public string expiry { get; set; } = "";
    public string ppCardId { get; set; } = "";
}
