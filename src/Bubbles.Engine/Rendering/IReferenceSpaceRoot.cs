namespace Bubbles.Engine.Rendering;

/// <summary>
/// A root transform whose local space is the reference space (a root canvas): what is drawn below it is
/// mapped through its inverse world matrix.
/// </summary>
public interface IReferenceSpaceRoot
{
    bool IsReferenceSpaceRoot { get; }
}
