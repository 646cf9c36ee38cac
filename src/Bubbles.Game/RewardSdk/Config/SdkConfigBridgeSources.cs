using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.RewardSdk.Config;

/// <summary>The login and share settings the bridge hands the host, from the SDK's configuration assets.</summary>
public sealed class SdkConfigBridgeSources : ISdkBridgeSources
{
    public string LoginConfigJson() => SDKConfig.Instance?.loginConfig.ToJson() ?? "{}";

    /// <summary>The share settings with the logged-in account's invite code, whatever the asset held.</summary>
    public string ShareConfigJson()
    {
        var share = SDKExtendsResConfig.Instance?.shareConfig;
        if (share is null) return "{}";
        share.inviteCode = OvSdkSession.loginInfo?.accountDto?.inviteCode ?? "";
        return share.ToJson();
    }
}
