namespace Bubbles.Platform.Bridge;

/// <summary>The SDK texts the bridge hands to the host: the login configuration and the share configuration.</summary>
public interface ISdkBridgeSources
{
    /// <summary>The login configuration as JSON.</summary>
    string LoginConfigJson();

    /// <summary>The share configuration as JSON, carrying the logged-in account's invite code.</summary>
    string ShareConfigJson();
}
