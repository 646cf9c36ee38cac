namespace Bubbles.RewardSdk.Tasks;

/// <summary>An invited friend and the friend's progress per game.</summary>
public sealed class OvInvitedFriend
{
    public string userId { get; set; } = "";
    public List<OvTaskGame> games { get; set; } = [];
}
