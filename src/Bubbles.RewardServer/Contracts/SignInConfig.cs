namespace Bubbles.RewardServer.Contracts;

/// <summary>The seven-day sign-in: today's 0-based day, whether today is claimed, one award per day.</summary>
internal sealed record SignInConfig(int CurrentDay, int CheckedToday, IReadOnlyList<OvAward> Awards);
