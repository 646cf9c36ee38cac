using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.RewardSdk.Config;

/// <summary>The view template of one common SDK view and where it sorts.</summary>
public sealed class SDKCommonUIConfig
{
    public SceneCommonType type;
    public string view = "";
    public string sortingLayer = "Default";
    public int sortingOrder;
}
