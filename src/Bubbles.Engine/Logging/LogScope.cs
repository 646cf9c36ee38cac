/*
 * Delivers log entries to the sinks and then to the handlers on one chosen thread. Write on that
 * thread first empties the queue and then delivers its own entry at once; on another thread it
 * only queues, and the entry waits for the next Write or Drain on the chosen thread. Both lists
 * are replaced whole under the lock and read without it.
 */
using System.Collections.Concurrent;

namespace Bubbles.Engine.Logging;

/// <summary>One flow's log: its sinks and subscribers, the thread that delivers, and what other threads queued.</summary>
internal sealed class LogScope
{
    private readonly object _gate = new();
    private readonly ConcurrentQueue<LogEntry> _pending = new();
    private ILogSink[] _sinks = [];
    private Action<LogEntry>[] _handlers = [];

    public int MainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    public void AddHandler(Action<LogEntry>? handler)
    {
        if (handler is null) return;
        lock (_gate) _handlers = [.. _handlers, handler];
    }

    public void RemoveHandler(Action<LogEntry>? handler)
    {
        if (handler is null) return;
        lock (_gate)
        {
            // Takes out one registration, the last equal one, as events do: removing a from [a, b,
            // a] leaves [a, b].
            var at = Array.LastIndexOf(_handlers, handler);
            if (at >= 0) _handlers = [.. _handlers[..at], .. _handlers[(at + 1)..]];
        }
    }

    public void Write(LogEntry entry)
    {
        if (IsMainThread)
        {
            // Entries already queued go out before this one.
            Drain();
            Deliver(entry);
        }
        else
        {
            _pending.Enqueue(entry);
        }
    }

    public void Drain()
    {
        if (!IsMainThread) return;
        while (_pending.TryDequeue(out var entry)) Deliver(entry);
    }

    private void Deliver(LogEntry entry)
    {
        // Each loop runs over the array it started with, so a sink or handler may remove itself
        // during its own call without disturbing the loop.
        foreach (var sink in _sinks)
        {
            try { sink.Write(entry); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }

        foreach (var handler in _handlers)
        {
            try { handler(entry); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // A broken listener must not turn every log line into an endless loop of errors.
                Console.Error.WriteLine($"log listener failed: {ex.Message}");
            }
        }
    }
}
