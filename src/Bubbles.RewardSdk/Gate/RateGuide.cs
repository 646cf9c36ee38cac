/*
 * Forwards the rate-us request to the host through SDKBridge.
 */
using Bubbles.Platform.Bridge;

namespace Bubbles.RewardSdk.Gate;

/// <summary>The host's rate-us guide.</summary>
public static class RateGuide
{
    public static void OpenRateGuide() => SDKBridge.Instance.OpenRateGuide();
}
