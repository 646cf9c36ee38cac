using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.RewardSdk.Http;
using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.RewardSdk.RootObject;

/// <summary>Coin-service requests through the SDK's web client, as routines of the SDK root object.</summary>
public sealed class SdkHttpCoinRequests : ISdkCoinRequests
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
