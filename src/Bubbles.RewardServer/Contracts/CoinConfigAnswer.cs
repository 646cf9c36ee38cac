namespace Bubbles.RewardServer.Contracts;

/// <summary>Answer of getCoinConfig.</summary>
internal sealed record CoinConfigAnswer(OvCoinConfig CoinConfig);
