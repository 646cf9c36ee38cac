using System.Collections.Concurrent;
using System.Diagnostics;

namespace Bubbles.Engine.Logging;

/// <summary>
/// The engine's log. Entries written on the main thread reach the sinks and subscribers at once;
/// entries from other threads wait in a queue until the frame loop drains it on the main thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly ConcurrentQueue<LogEntry> Pending = new();
    private static ILogSink[] _sinks = [];
    private static int _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Raised on the main thread for every entry (the in-game console listens).</summary>
    public static event Action<LogEntry>? MessageReceived;

    public static void Info(string message) => Write(LogLevel.Info, message, "");

    public static void Warning(string message) => Write(LogLevel.Warning, message, CallerStack());

    public static void Error(string message) => Write(LogLevel.Error, message, CallerStack());

    public static void Exception(Exception exception, string? context = null)
    {
        var message = context is null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Exception, message, exception.ToString());
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    /// <summary>Makes the calling thread the one that delivers entries.</summary>
    public static void SetMainThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Delivers entries queued by other threads; the frame loop calls this once a frame.</summary>
    public static void DrainPending()
    {
        if (!IsMainThread) return;
        while (Pending.TryDequeue(out var entry)) Deliver(entry);
    }

    /// <summary>Drops sinks, subscribers and queued entries; for tests.</summary>
    public static void Reset()
    {
        lock (Gate) _sinks = [];
        MessageReceived = null;
        Pending.Clear();
        SetMainThread();
    }

    private static void Write(LogLevel level, string message, string stack)
    {
        var entry = new LogEntry(level, message ?? "", stack, DateTimeOffset.Now);
        if (IsMainThread)
        {
            DrainPending();
            Deliver(entry);
        }
        else
        {
            Pending.Enqueue(entry);
        }
    }

    private static void Deliver(LogEntry entry)
    {
        foreach (var sink in _sinks)
        {
            try { sink.Write(entry); }
            catch (IOException) { /* a full disk must not stop the game */ }
        }

        var handlers = MessageReceived;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<LogEntry>)handler)(entry); }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // A broken listener must not turn every log line into an endless loop of errors.
                Console.Error.WriteLine($"log listener failed: {ex.Message}");
            }
        }
    }

    private static string CallerStack() => new StackTrace(2, false).ToString();
}
