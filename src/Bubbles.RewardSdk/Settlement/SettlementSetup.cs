using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Settlement;

/// <summary>Makes the settlement every reward scene ends in reachable: its view template.</summary>
public static class SettlementSetup
{
    public static void Install() => SdkViewTemplates.Register(OvSettlementTemplate.Prefab);
}
