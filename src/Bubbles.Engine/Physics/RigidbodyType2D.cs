namespace Bubbles.Engine.Physics;

/// <summary>How a body moves: by forces and contacts, only where its transform puts it, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
