namespace Bubbles.Engine.Routines;

/// <summary>Resumes on the main thread once the task has finished (in any state).</summary>
public sealed class WaitForTask(Task task) : YieldInstruction
{
    public Task Task { get; } = task;
}
