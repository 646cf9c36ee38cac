namespace Bubbles.RewardServer.Contracts;

/// <summary>One entry of the withdraw list: a business code and its amount options.</summary>
internal sealed record OvWithdrawList(string BusinessCode, IReadOnlyList<OvWithdrawAmount> Amounts);
