namespace Bubbles.RewardServer.Contracts;

/// <summary>A bound e-wallet account ("OVO" or "DANA").</summary>
internal sealed record WithdrawAccount(string WithdrawType, PayeeInfo Exts);
