namespace Bubbles.RewardServer.Contracts;

/// <summary>Answer of the points withdrawal page: the currency's balance and whether it can be withdrawn.</summary>
internal sealed record PointsPage(string SysCode, decimal Coin, decimal TotalAdd, int WithdrawAble, decimal ConvertCoin);
