using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;

namespace Bubbles.Foundation.Widgets;

/// <summary>A slow endless swell that draws the eye to a button.</summary>
public sealed class ButtonBreath : Component
{
    /// <summary>Kept for scenes that set it; the swell always waits 1 s.</summary>
    public float DelayTime { get; set; }

    protected override void Start() =>
        Transform.ScaleTo(new Vector3(0.05f), 1f).SetRelative().SetDelay(1f).SetLoops(-1, LoopType.Yoyo);
}
