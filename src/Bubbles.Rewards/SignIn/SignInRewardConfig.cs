namespace Bubbles.Rewards.SignIn;

/// <summary>The table "json/SignInConfig": the day prizes while the cash layer is open ("P_") and while it is closed ("N_").</summary>
public sealed class SignInRewardConfig
{
    public List<SignInReward> P_PlayerSigninReward { get; set; } = [];
    public List<SignInReward> N_PlayerSigninReward { get; set; } = [];
}
