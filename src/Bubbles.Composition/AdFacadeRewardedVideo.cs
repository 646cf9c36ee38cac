using Bubbles.Engine.Logging;
using Bubbles.Platform.Host;
using Bubbles.Platform.Hx;
using Bubbles.Play.Props;

namespace Bubbles.Composition;

/// <summary>
/// Rewarded videos through the game's ad facade: the host plays the ad "video" and answers whether it was
/// watched. Without a host application (tests, tools) the stand-in plays instead.
/// </summary>
public sealed class AdFacadeRewardedVideo : IRewardedVideo
{
    public const string AdName = "video";

    private readonly IRewardedVideo fallback = new StandInRewardedVideo();
    private bool reportedNoHost;

    /// <summary>Whether the facade has the video ready; without a host application the stand-in always is.</summary>
    public bool IsReady
    {
        get
        {
            try
            {
                return ADManager.Instance.IsAdReady(AdName);
            }
            catch (Exception ex) when (ex is HostInteropException or InvalidOperationException)
            {
                return true;
            }
        }
    }

    public void ShowRewardedVideoAd(string label, Action<bool>? callRewardFun, Action<bool>? callCloseFun)
    {
        var ads = ADManager.Instance;
        bool ready;
        try
        {
            ready = ads.IsAdReady(AdName);
        }
        // The facade's platform cannot reach a host application that was never installed.
        catch (Exception ex) when (ex is HostInteropException or InvalidOperationException)
        {
            if (!reportedNoHost) Log.Warning("no host application for rewarded videos (" + ex.Message + "); a stand-in plays");
            reportedNoHost = true;
            fallback.ShowRewardedVideoAd(label, callRewardFun, callCloseFun);
            return;
        }
        // The facade never answers an ad that is not ready, so that counts as a failed load here.
        if (!ready)
        {
            callCloseFun?.Invoke(true);
            return;
        }
        ads.OpenAd(AdName, watched =>
        {
            if (watched) callRewardFun?.Invoke(true);
            else callCloseFun?.Invoke(true);
        });
    }
}
