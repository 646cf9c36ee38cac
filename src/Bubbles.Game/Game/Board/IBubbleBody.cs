using System.Numerics;

namespace Bubbles.Game.Game.Board;

/// <summary>A bubble view with a physics body that must be moved, not just drawn, when the board deals.</summary>
public interface IBubbleBody
{
    void Place(Vector3 localPosition);
}
