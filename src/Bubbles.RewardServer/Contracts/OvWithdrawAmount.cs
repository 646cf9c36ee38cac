namespace Bubbles.RewardServer.Contracts;

/// <summary>A withdrawable amount; status 0 locked, 1 available, 2 taken.</summary>
internal sealed record OvWithdrawAmount(decimal Amount, int Id, int Status);
