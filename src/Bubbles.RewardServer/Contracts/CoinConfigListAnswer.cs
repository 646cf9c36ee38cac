namespace Bubbles.RewardServer.Contracts;

/// <summary>Answer of getCoinConfigList.</summary>
internal sealed record CoinConfigListAnswer(IReadOnlyList<OvCoinConfig> ConfigList);
