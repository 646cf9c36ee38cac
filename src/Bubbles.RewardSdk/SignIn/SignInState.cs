using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>
/// The calendar as the server last sent it: today's 0-based cell (also the days claimed before today),
/// whether today is claimed (1) and one award per day.
/// </summary>
public sealed record SignInState(int currentDay, int checkedToday, IReadOnlyList<OvAward> awards);
