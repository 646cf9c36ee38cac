using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;

namespace Bubbles.Play.Masks;

/// <summary>
/// The hit filter of a spotlight mask: the mask's full-screen image takes every touch except those inside
/// the target's rectangle, which go through to the target underneath.
/// </summary>
internal sealed class GuidanceEventPenetrate : Component, IRaycastFilter
{
    public Image? targetImage { get; private set; }

    public void SetTargetImage(Image? image) => targetImage = image;

    /// <summary>True when the mask takes the touch at this screen point.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        var target = targetImage;
        if (target is null || !target.IsAlive) return true;
        return !RectTransformUtility.RectangleContainsScreenPoint(target.RectTransform, screenPoint);
    }
}
