using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>One of the offline box's three gift boxes: tapping the closed box raises the callback with its index.</summary>
public sealed class GiftItem : Component
{
    /// <summary>The closed box.</summary>
    public Button? close;

    /// <summary>The opened look, hidden until the box arrives where it opens.</summary>
    public Transform? open;

    /// <summary>The glow behind the box.</summary>
    public Image? bg;

    public int index;

    /// <summary>The waiting box's wobble.</summary>
    public ClipAnimation? idle;

    public Action<int>? callback;

    public void Init(int boxIndex, Action<int> onPick)
    {
        index = boxIndex;
        callback = onPick;
    }

    protected override void Awake() => close?.OnClick.AddListener(() => callback?.Invoke(index));
}
