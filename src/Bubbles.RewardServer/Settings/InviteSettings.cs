namespace Bubbles.RewardServer.Settings;

/// <summary>The invite task: friends per withdrawal, the award of one withdrawal, the stand-in friends.</summary>
internal sealed class InviteSettings
{
    public int InviteTarget { get; set; } = 2;

    /// <summary>Withdrawal options listed for the invite task.</summary>
    public int MaxWithdrawals { get; set; } = 3;

    public AwardEntry Award { get; set; } = new("invite", "A", 5m, 1) { CoinRuleName = "PayPal" };

    public List<FriendSettings> Friends { get; set; } = [];
}
