namespace Bubbles.RewardServer.Contracts;

/// <summary>Progress on one game of a task; taked is 1 once claimed.</summary>
internal sealed record OvTaskGame(string GameCode, string Title, int Levels, int CurrentLevel, decimal Amount, int Taked);
