using System.Numerics;

namespace Bubbles.Engine.Input;

/// <summary>How window pixels (y up) and reference units (canvas units of the window) map onto each other.</summary>
public interface IReferenceScreen
{
    Vector2 ScreenToReference(Vector2 screen);

    Vector2 ReferenceToScreen(Vector2 reference);
}
