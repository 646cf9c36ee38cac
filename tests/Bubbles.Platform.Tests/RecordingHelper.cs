using Bubbles.Platform.Host;

namespace Bubbles.Platform.Tests;

/// <summary>A host helper class that records every static call and answers nothing.</summary>
internal sealed class RecordingHelper : IHostHelper
{
    public List<(string Method, object?[] Args)> Calls { get; } = [];

    public Exception? Throw { get; set; }

    public void CallStatic(string methodName, params object?[] args)
    {
        Calls.Add((methodName, args));
        if (Throw is not null) throw Throw;
    }
}
