namespace Bubbles.RewardServer.Contracts;

/// <summary>The player's balance of one currency; balance is the same amount as text.</summary>
internal sealed record OvCoinInfo(decimal Coin, string SysCode, decimal TotalAdd, decimal ConvertCoin, string Balance);
