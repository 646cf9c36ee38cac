namespace Bubbles.RewardServer.Contracts;

/// <summary>The ledger line of an add or subtract.</summary>
internal sealed record OvCoinOperation(string Backup, string RequestNo, decimal BeforeCoin, decimal ActualCoin, decimal OperateCoin);
