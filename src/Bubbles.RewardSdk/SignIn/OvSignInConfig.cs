using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>The seven-day sign-in state.</summary>
public sealed class OvSignInConfig
{
    public int currentDay { get; set; }
    /// <summary>1 when the player signed in today.</summary>
    public int checkedToday { get; set; }
    /// <summary>One award per day.</summary>
    public OvAward[] awards { get; set; } = [];
}
