namespace Bubbles.RewardServer.Contracts;

/// <summary>An invited friend and their progress per game.</summary>
internal sealed record OvInvitedFriend(string UserId, IReadOnlyList<OvTaskGame> Games);
