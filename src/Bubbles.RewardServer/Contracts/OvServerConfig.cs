namespace Bubbles.RewardServer.Contracts;

/// <summary>The server part of the login info.</summary>
internal sealed record OvServerConfig(bool Mstatus, bool WithdrawStatus, OvSceneSwitches GameScenesMap);
