namespace Bubbles.RewardServer.Contracts;

/// <summary>The virtual card: balance, number, security code and expiry as texts.</summary>
internal sealed record OvCreditCardInfo(string Amount, string CardNumber, string Cvc, string Expiry, string PpCardId);
