/*
 * Forwards the rate-us request to the SDK bridge and keeps no state.
 */
using Bubbles.Game.Platform.Bridge;

namespace Bubbles.Game.RewardSdk.Gate;

/// <summary>The host's rate-us guide.</summary>
public static class RateGuide
{
    public static void OpenRateGuide() => SDKBridge.Instance.OpenRateGuide();
}
