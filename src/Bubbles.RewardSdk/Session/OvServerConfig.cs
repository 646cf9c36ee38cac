namespace Bubbles.RewardSdk.Session;

/// <summary>The server's part of the login info.</summary>
public sealed class OvServerConfig
{
    public bool mstatus { get; set; }
    public bool withdrawStatus { get; set; }
    public OvSceneSwitches? gameScenesMap { get; set; }
}
