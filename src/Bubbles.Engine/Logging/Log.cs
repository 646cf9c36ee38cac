using System.Diagnostics;

namespace Bubbles.Engine.Logging;

/// <summary>
/// The engine's log. Entries written on the main thread reach the sinks and subscribers at once;
/// entries from other threads wait in a queue until the frame loop drains it on the main thread.
/// </summary>
/// <remarks>
/// Sinks, subscribers, the main thread and the queue belong to the log scope of the calling flow (the thread
/// and the async work it starts), made by the first sink, subscriber or world of that flow. A program has
/// one; tests running side by side each have their own, so one test never sees another's lines. Work
/// outside any scope writes to the scope made last.
/// </remarks>
public static class Log
{
    private static readonly AsyncLocal<LogScope?> FlowScope = new();
    private static volatile LogScope? _last;

    /// <summary>Raised on the main thread for every entry of this scope (the in-game console listens).</summary>
    public static event Action<LogEntry>? MessageReceived
    {
        add => EnsureScope().AddHandler(value);
        remove => Scope?.RemoveHandler(value);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message, "");

    public static void Info(string message) => Write(LogLevel.Info, message, "");

    public static void Warning(string message) => Write(LogLevel.Warning, message, CallerStack());

    public static void Error(string message) => Write(LogLevel.Error, message, CallerStack());

    /// <summary>An error whose cause is plain from its words (an expected refusal): no stack goes with it.</summary>
    public static void ErrorLine(string message) => Write(LogLevel.Error, message, "");

    public static void Exception(Exception exception, string? context = null)
    {
        var message = context is null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Exception, message, exception.ToString());
    }

    public static void AddSink(ILogSink sink) => EnsureScope().AddSink(sink);

    public static void RemoveSink(ILogSink sink) => Scope?.RemoveSink(sink);

    /// <summary>Makes the calling thread the one that delivers entries.</summary>
    public static void SetMainThread() => EnsureScope().MainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Scope is not { } scope || scope.IsMainThread;

    /// <summary>Delivers entries queued by other threads; the frame loop calls this once a frame.</summary>
    public static void DrainPending() => Scope?.Drain();

    /// <summary>The scope of the calling flow, made when it has none (a world keeps the one it was made in).</summary>
    internal static LogScope EnsureScope()
    {
        if (FlowScope.Value is { } own) return own;
        var made = new LogScope();
        FlowScope.Value = made;
        _last = made;
        return made;
    }

    private static LogScope? Scope => FlowScope.Value ?? _last;

    private static void Write(LogLevel level, string message, string stack)
    {
        var entry = new LogEntry(level, message ?? "", stack, DateTimeOffset.Now);
        Scope?.Write(entry);
    }

    private static string CallerStack() => new StackTrace(2, false).ToString();
}
