using System.Numerics;

namespace Bubbles.Engine.UI;

/// <summary>
/// A hit filter: a component on the same object as a raycast target that decides, per point, whether the
/// target takes the touch. The point is in screen pixels (origin bottom-left, y up).
/// </summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
