namespace Bubbles.RewardServer.Contracts;

/// <summary>
/// Answer of the internal session endpoint: <see cref="Authorization"/> is the value the client sends as
/// the "Authorization" header; <see cref="LoginInfo"/> is the login info JSON the host passes to the SDK.
/// </summary>
internal sealed record SessionGrant(string Authorization, OvLoginInfo LoginInfo);
