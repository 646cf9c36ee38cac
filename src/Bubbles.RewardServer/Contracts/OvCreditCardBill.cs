namespace Bubbles.RewardServer.Contracts;

/// <summary>One credit movement of the card.</summary>
internal sealed record OvCreditCardBill(string Date, string Amount);
