using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.RewardSdk.Http;

/// <summary>The desktop bridge's coin queries: POSTs to the coin service as routines of the SDK root object.</summary>
public sealed class SdkHttpCoinRequests : ISdkCoinRequests
{
    public void Post(string path, string body, Action<string> success, Action<string> fail)
    {
        var root = SDKGaming.instance;
        if (root is null || !root.IsAlive || !root.GameObject.ActiveInHierarchy)
        {
            fail("the SDK root object is missing");
            return;
        }
        root.StartCoroutine(SDKHttp.PostJson(OvSdkSession.CoinServiceUrl + path, body, success, fail));
    }
}
