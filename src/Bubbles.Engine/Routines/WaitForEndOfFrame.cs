namespace Bubbles.Engine.Routines;

/// <summary>Resumes at the end of the current frame, after layout and late updates.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}
