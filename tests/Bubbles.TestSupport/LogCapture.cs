using System.Collections;
using Bubbles.Engine.Logging;

namespace Bubbles.TestSupport;

/// <summary>
/// Collects the log entries of the test's own flow (its thread and the async work it starts; see
/// <see cref="Log"/>) while it is alive; tests running side by side never see each other's lines.
/// </summary>
internal sealed class LogCapture : ILogSink, IReadOnlyList<LogEntry>, IDisposable
{
    private readonly List<LogEntry> entries = [];

    public LogCapture()
    {
        Log.SetMainThread();
        Log.AddSink(this);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    int IReadOnlyCollection<LogEntry>.Count => Entries.Count;

    public LogEntry this[int index] => Entries[index];

    public IEnumerator<LogEntry> GetEnumerator() => ((IEnumerable<LogEntry>)Entries).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Entries of any level holding the fragment (request lines log at debug, or at info when they failed).</summary>
    public int Count(string fragment) =>
        Entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(LogLevel level, string fragment) =>
        Entries.Count(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
    }

    public void Dispose() => Log.RemoveSink(this);
}
