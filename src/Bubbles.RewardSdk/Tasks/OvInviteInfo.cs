using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>The invite task: friends to invite per withdrawal, friends invited, withdrawals open and made.</summary>
public sealed class OvInviteInfo
{
    public int inviteTarget { get; set; }
    public int inviteCompleted { get; set; }
    public int canTakeNum { get; set; }
    public int taked { get; set; }
    public OvAward? award { get; set; }
    public List<OvInvitedFriend> friendInviteds { get; set; } = [];
}
