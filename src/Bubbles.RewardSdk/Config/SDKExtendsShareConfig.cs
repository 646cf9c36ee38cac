using System.Text.Json;

namespace Bubbles.RewardSdk.Config;

/// <summary>What the host's share call receives as JSON; the invite code is the account's, set before each share.</summary>
public sealed class SDKExtendsShareConfig
{
    public string OneLinkId_Android = "";
    public string OneLinkId = "";
    public string ShareContent = "";
    public string inviteCode = "";

    public string ToJson() => JsonSerializer.Serialize(this, SdkAssets.TypeOf<SDKExtendsShareConfig>());
}
