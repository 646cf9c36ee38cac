namespace Bubbles.RewardServer.Contracts;

/// <summary>Answer of getUserCoinInfo.</summary>
internal sealed record UserCoinAnswer(OvCoinInfo UserCoin);
