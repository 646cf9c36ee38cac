using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.RootObject;

/// <summary>Coin-service requests through the SDK's web client, as routines of the SDK root object.</summary>
internal sealed class SdkHttpCoinRequests : ISdkCoinRequests
{
    public void Post(string path, string body, Action<string> success, Action<string> fail)
    {
        if (SDKGaming.instance is not { IsAlive: true } root)
        {
            fail("SDKGaming is missing");
            return;
        }
        root.StartCoroutine(SDKHttp.PostJson(OvSdkSession.CoinServiceUrl + path, body, success, fail));
    }
}
