using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Config;

/// <summary>The view template of one common SDK view and where it sorts.</summary>
internal sealed class SDKCommonUIConfig
{
    public SceneCommonType type;
    public string view = "";
    public string sortingLayer = "Default";
    public int sortingOrder;
}
