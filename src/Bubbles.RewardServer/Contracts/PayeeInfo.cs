namespace Bubbles.RewardServer.Contracts;

/// <summary>The payee of an e-wallet account.</summary>
internal sealed record PayeeInfo(string PayeeName, string PayeeAccount);
