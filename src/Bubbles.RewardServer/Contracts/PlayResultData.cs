namespace Bubbles.RewardServer.Contracts;

/// <summary>
/// Answer of start and finished: award, balance and limits, plus the scene's own config
/// (<see cref="AwardsConfig"/>, an <see cref="OvAward"/> for the scratch card, <see cref="SignInConfig"/>,
/// <see cref="BoxConfig"/> or <see cref="AchievementConfig"/>). Absent members are left out.
/// </summary>
internal sealed record PlayResultData(OvAward? Award, OvUserCoin? UserCoin, OvAdLimits? Ads, object? Config);
