/*
 * Start makes the image transparent and queues one delayed colour tween, so with the defaults the
 * fade ends after 3 + 0.5 = 3.5 seconds.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>Keeps a decline button invisible for a few seconds, then fades it in.</summary>
internal sealed class OvNoThanksFade : Component
{
    public const float FadeSeconds = 0.5f;

    public int noThankDelayTime = 3;
    public Image? image;

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        // With no image assigned or found on this object, no fade starts.
        if (image is null) return;
        image.Color = SDKHttp.HexToColor("FFFFFF00");
        image.ColorTo(SDKHttp.HexToColor("FFFFFFFF"), FadeSeconds).SetDelay(noThankDelayTime);
    }

    protected override void OnDisable()
    {
        if (image is not null) Tweens.Kill(image, false);
    }
}
