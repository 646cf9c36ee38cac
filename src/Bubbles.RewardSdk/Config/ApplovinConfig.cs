namespace Bubbles.RewardSdk.Config;

/// <summary>The ad mediation's SDK key and ad unit ids, handed to the host at SDK start.</summary>
public sealed class ApplovinConfig
{
    public string sdkKey = "";
    public string rewardUnitId = "";
    public string interUnitId = "";
}
