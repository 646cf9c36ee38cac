namespace Bubbles.RewardServer.Contracts;

/// <summary>Play limits and ad flags of a game for today.</summary>
internal sealed record OvAdLimits(
    int LevelMax, int LevelMaxPerRound, int CurrentLevel, int Video, int Interstitial, int Countdown, int LockInterval);
