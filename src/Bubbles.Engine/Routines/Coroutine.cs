using System.Collections;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Routines;

/// <summary>A running routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal double ResumeAt;
    internal long LastStepFrame = -1;

    internal Coroutine(Component owner, string? name)
    {
        Owner = owner;
        Name = name;
    }

    public Component Owner { get; }

    /// <summary>The method name it was started under, or null.</summary>
    public string? Name { get; }

    public bool IsDone { get; internal set; }

    internal static Coroutine Finished(Component owner, string? name) => new(owner, name) { IsDone = true };
}
