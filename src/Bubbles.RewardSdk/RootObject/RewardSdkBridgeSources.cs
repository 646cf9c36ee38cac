using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.RootObject;

/// <summary>The reward SDK's own configuration: its login settings, and its share settings with the account's invite code.</summary>
public sealed class RewardSdkBridgeSources : ISdkBridgeSources
{
    public string LoginConfigJson() => SDKConfig.Instance?.loginConfig.ToJson() ?? "{}";

    public string ShareConfigJson()
    {
        var extends = SDKExtendsResConfig.Instance;
        if (extends is null) return "{}";
        // Without a login there is no code of this player; another code would credit someone else.
        var code = OvSdkSession.loginInfo?.accountDto?.inviteCode;
        if (code is null) Log.Warning("invite without a login: no invite code");
        extends.shareConfig.inviteCode = code ?? "";
        return extends.shareConfig.ToJson();
    }
}
