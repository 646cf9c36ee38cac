namespace Bubbles.Engine.UI;

public enum MovementType
{
    /// <summary>Content can be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>Content stops at its ends.</summary>
    Clamped,

    Unrestricted,
}
