using Bubbles.Engine.Core;

namespace Bubbles.RewardSdk.Views;

/// <summary>What the view manager writes on every SDK view: its listener and its type.</summary>
public abstract class OvViewBase<TType> : Component where TType : struct, Enum
{
    /// <summary>The listener of the last opening (may be null).</summary>
    public SdkSceneListener? listener;

    public TType sceneType;

    /// <summary>Set by the view while a request, an ad or an animation must not be interrupted.</summary>
    public bool isLockView;
}
