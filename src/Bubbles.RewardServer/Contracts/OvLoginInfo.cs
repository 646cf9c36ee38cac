namespace Bubbles.RewardServer.Contracts;

/// <summary>What the host hands the SDK at login.</summary>
internal sealed record OvLoginInfo(OvAccount AccountDto, OvServerConfig ConfigDto);
