namespace Bubbles.RewardServer.Contracts;

/// <summary>Answer of generateCoin: the balance of a currency under a coin code (handed on unparsed by the client).</summary>
internal sealed record GeneratedCoinAnswer(string SysCode, string CoinCode, decimal Coin, decimal TotalAdd);
