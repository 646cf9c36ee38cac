using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Config;

/// <summary>The view template of one SDK scene type and where it sorts.</summary>
internal sealed class SDKUIConfig
{
    public SceneType type;
    /// <summary>The name of the view template.</summary>
    public string view = "";
    public string sortingLayer = "Default";
    public int sortingOrder;
}
