using Bubbles.RewardSdk.Gate;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>Makes the gift boxes reachable: their templates and the offline box's pop-up after login.</summary>
public static class GiftBoxSetup
{
    public static void Install()
    {
        GiftBoxTemplates.Register();
        if (SdkGate.AutoPop is not OfflineBoxAutoPop) SdkGate.AutoPop = new OfflineBoxAutoPop(SdkGate.AutoPop);
    }
}
