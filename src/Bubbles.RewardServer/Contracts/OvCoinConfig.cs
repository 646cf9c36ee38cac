namespace Bubbles.RewardServer.Contracts;

/// <summary>A currency of the coin service.</summary>
internal sealed record OvCoinConfig(string ConfigName, string Icon, string SysCode, int WithdrawAble, decimal ConvertCoin);
