using System.Numerics;

namespace Bubbles.Play.Board;

/// <summary>A bubble view with a physics body that must be moved, not just drawn, when the board deals.</summary>
internal interface IBubbleBody
{
    void Place(Vector3 localPosition);
}
