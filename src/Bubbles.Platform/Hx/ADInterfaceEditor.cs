using Bubbles.Engine.Logging;

namespace Bubbles.Platform.Hx;

/// <summary>Ads without a host: every opened ad counts as watched at once.</summary>
internal sealed class ADInterfaceEditor : ADInterface
{
    public override void OpenAd(string adName) => ADManager.Instance.VideoCallBack(adName + "#true");

    public override void agreement() => Log.Info("agreement");
}
