using System.Numerics;

namespace Bubbles.Engine.Input;

/// <summary>
/// A source of pointer targets outside the UI canvases (the bubble pile, say). Register with
/// <see cref="EventSystem.AddRaycaster"/>; for each pointer event it adds what lies under a point given
/// in reference units (canvas units of the window), with the sorting its drawing uses.
/// </summary>
public interface IRaycaster
{
    void Raycast(Vector2 referencePoint, List<RaycastResult> results);
}
