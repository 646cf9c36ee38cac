using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Config;

/// <summary>The view template of one extends scene (invite and daily tasks) and where it sorts.</summary>
public sealed class SDKExtendsUIConfig
{
    public OvExtendsSceneType type;
    public string view = "";
    public string sortingLayer = "Default";
    public int sortingOrder;
}
