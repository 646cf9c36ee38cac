namespace Bubbles.RewardServer.Contracts;

/// <summary>Answer of the invitation request.</summary>
internal sealed record OvInviteInfo(
    int InviteTarget, int InviteCompleted, int CanTakeNum, int Taked, OvAward Award, IReadOnlyList<OvInvitedFriend> FriendInviteds);
