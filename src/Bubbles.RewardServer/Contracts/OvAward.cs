namespace Bubbles.RewardServer.Contracts;

/// <summary>An award: the won sector or symbol id, its currency and amount; doubles 1 offers doubling.</summary>
public sealed record OvAward(
    string Id, string SysCode, string SysName, string SysIcon, string CoinCode, string CoinRuleName, decimal Amount, int Doubles);
