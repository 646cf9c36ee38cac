using System.Globalization;
using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>The offline box: shown after the player was away long enough, when the server agrees the lock is over.</summary>
public sealed class OvOfflineBoxController : OvGiftBoxController<OvOfflineBoxController>
{
    public override SceneType Scene => SceneType.OfflineBox;

    public override void Open(SdkSceneListener? listener)
    {
        if (!SdkGate.IsOfflineBoxDue()) return;
        base.Open(listener);
    }

    /// <summary>The gate's automatic pop-up, which tested the switch and the offline time itself.</summary>
    public void OpenDirect(SdkSceneListener? listener)
    {
        Begin(listener);
        StartSession(null, null);
    }

    protected override void Started(BubbleBoxResultData result)
    {
        var ads = result.ads;
        var lockInterval = ads?.lockInterval ?? 0;
        var countdown = ads?.countdown ?? 0;
        if (SdkGate.GetOfflineSeconds() < lockInterval || countdown != 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "the local config internal time is not the same as server,the server internal is {0}, the server countdown is {1}", lockInterval, countdown));
            return;
        }
        base.Started(result);
    }
}
