namespace Bubbles.RewardServer.Contracts;

/// <summary>The player's balance of one currency after a play.</summary>
internal sealed record OvUserCoin(string SysCode, string PrdId, string DeviceId, decimal Coin, decimal TotalAdd);
