using System.Collections.Concurrent;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Threading;

/// <summary>Work posted from any thread, run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public int PendingCount => _queue.Count;

    internal void Drain()
    {
        // Work posted while draining waits for the next frame, so a self-reposting callback cannot hang a frame.
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception ex) { Log.Exception(ex, "main-thread callback"); }
        }
    }
}
