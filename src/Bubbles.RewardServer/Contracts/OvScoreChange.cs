namespace Bubbles.RewardServer.Contracts;

/// <summary>Answer of an add or subtract of the coin ledger.</summary>
internal sealed record OvScoreChange(decimal OptCoin, OvCoinConfig UserCoin, OvCoinOperation UserCoinDetail);
