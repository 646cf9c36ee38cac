using System.Numerics;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>The bubble box that floats up in a round and pays when tapped.</summary>
public sealed class OvBubbleBoxController : OvGiftBoxController<OvBubbleBoxController>
{
    /// <summary>Where the bubble box is shown.</summary>
    public Vector3 showPos;

    public override SceneType Scene => SceneType.BubbleBox;

    protected override bool SettlesOnFinish => true;

    public void OpenAt(Vector3 position, SdkSceneListener? listener)
    {
        if (!CanOpen()) return;
        showPos = position;
        Open(listener);
    }

    /// <summary>The round ended, restarted or went home.</summary>
    public void Close() => DestroyView();
}
