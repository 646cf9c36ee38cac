namespace Bubbles.Rewards.SignIn;

/// <summary>One day's sign-in prize: "type" 6 coins, 12 cash (other types give no prize) and "num" the amount.</summary>
public sealed class SignInReward
{
    public int type { get; set; }
    public double num { get; set; }
}
