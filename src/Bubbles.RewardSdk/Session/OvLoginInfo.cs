namespace Bubbles.RewardSdk.Session;

/// <summary>What the host returns at SDK start: the account and the server's configuration.</summary>
public sealed class OvLoginInfo
{
    public OvAccount? accountDto { get; set; }
    public OvServerConfig? configDto { get; set; }
}
