using System.Text.Json;

namespace Bubbles.RewardSdk.Config;

/// <summary>
/// The login and attribution settings the host receives as JSON at SDK start. The member order is the
/// order of the keys in that JSON.
/// </summary>
public sealed class LoginConfig
{
    public string appleAppID = "1234567890";
    public string waitForATTTimeout = "0";
    public string is_AppKey = "3b0f7d29";
    public ApplovinConfig applovinConfig = new();
    public string ascribeKey = "Qm7TzKw4pVn9RcJx3HsYfE";
    /// <summary>Selects the test servers.</summary>
    public bool isDebug = true;
    public string channel = "1000001";
    public string cversion = "1";
    public string prdid = "10001";
    public string startFrom = "";
    public string tag = "";
    public bool enableInnerTrack = true;
    /// <summary>Opens the log console at start.</summary>
    public bool isOpenLog;

    public string ToJson() => JsonSerializer.Serialize(this, SdkAssets.TypeOf<LoginConfig>());
}
