/*
 * Registers itself as a log sink on construction and keeps the entries it receives until Dispose
 * removes it, so that a test can count or inspect what was logged.
 */
using Bubbles.Engine.Logging;

namespace Bubbles.Game.Tests.Foundation.Support;

/// <summary>Collects log entries written on the test's thread while it is alive.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = [];

    public LogCapture()
    {
        Log.SetMainThread();
        Log.AddSink(this);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        // Copies under the lock that Write takes, so a caller can enumerate the result while
        // logging goes on.
        get { lock (entries) return entries.ToArray(); }
    }

    public int Count(LogLevel level, string fragment) =>
        Entries.Count(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
    }

    public void Dispose() => Log.RemoveSink(this);
}
