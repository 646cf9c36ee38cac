using System.Numerics;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>The float box that drifts along a path in a round and pays when tapped.</summary>
public sealed class OvFloatBoxController : OvGiftBoxController<OvFloatBoxController>
{
    /// <summary>The path of the float box.</summary>
    public List<Vector3> paths = [];

    public override SceneType Scene => SceneType.FloatBox;

    protected override bool SettlesOnFinish => true;

    public void OpenAlong(IEnumerable<Vector3> points, SdkSceneListener? listener)
    {
        if (!CanOpen()) return;
        paths = [.. points];
        Open(listener);
    }

    /// <summary>The round ended, restarted or went home.</summary>
    public void Close() => DestroyView();
}
