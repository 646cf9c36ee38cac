using System.Text;
using Bubbles.Engine.Markup;
using Bubbles.Engine.Storage;

namespace Bubbles.Engine.Logging;

/// <summary>
/// Appends entries to a log file without the colour tags meant for the in-game console. The files of the
/// last few runs are kept as ".1" (the run before) up to ".<see cref="KeptRuns"/>". The files are the user's
/// only. A line that cannot be written (a full disk) is dropped, never kept to fail again on quit: the first
/// failure is reported once through the other sinks, and when writing works again the file says how many lines
/// are missing.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How many earlier runs keep their log next to this run's.</summary>
    public const int KeptRuns = 5;

    private readonly object _gate = new();
    private readonly Stream _stream;
    private int _dropped;
    private string _failure = "";
    private bool _reporting;
    private bool _disposed;
    private DateTimeOffset _reported = DateTimeOffset.MinValue;

    public FileLogSink(string path) : this(path, null)
    {
    }

    /// <summary>Writes through the stream <paramref name="wrap"/> makes of the file (tests put a failing one there).</summary>
    internal FileLogSink(string path, Func<Stream, Stream>? wrap)
    {
        Path = path;
        OwnerOnlyFiles.EnsureFolder(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        Rotate(path);
        // Unbuffered: a line is on its way to the disk when Write returns, and nothing is left to flush on quit.
        var file = OwnerOnlyFiles.Open(path, FileMode.Create, FileShare.Read, bufferSize: 0);
        _stream = wrap is null ? file : wrap(file);
    }

    public string Path { get; }

    /// <summary>Lines dropped since writing last worked.</summary>
    public int DroppedLines { get { lock (_gate) return _dropped; } }

    public void Write(LogEntry entry)
    {
        var text = new StringBuilder();
        text.Append(entry.Time.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture))
            .Append(' ').Append(entry.Level).Append(' ').Append(RichText.Strip(entry.Message)).Append('\n');
        if (entry.Level >= LogLevel.Error && entry.StackTrace.Length > 0) text.Append(entry.StackTrace).Append('\n');
        string? report = null;
        lock (_gate)
        {
            // Our own report reaches the other sinks; this file cannot take it.
            if (_disposed || _reporting) return;
            if (_dropped > 0)
                text.Insert(0, $"{entry.Time:yyyy-MM-dd HH:mm:ss.fff} Warning {_dropped} log lines could not be written ({_failure}); writing again\n");
            try
            {
                _stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
                _stream.Flush();
                _dropped = 0;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // The part of the line that did get down is cut off again, so the next line starts cleanly.
                TryCutAtPosition();
                // Once a minute at most: at the edge of a full disk short lines get through between long ones.
                if (_dropped++ == 0) _failure = ex.Message;
                if (_dropped == 1 && entry.Time - _reported > TimeSpan.FromMinutes(1))
                {
                    _reported = entry.Time;
                    report = $"Log file {Path} cannot be written ({ex.Message}); log lines are dropped until it can.";
                }
            }
        }
        if (report is null) return;
        lock (_gate) _reporting = true;
        try { Log.Warning(report); }
        finally { lock (_gate) _reporting = false; }
    }

    /// <summary>Closes the file; never throws, whatever the disk says.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            try { _stream.Dispose(); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException) { }
        }
    }

    private void TryCutAtPosition()
    {
        try
        {
            if (_stream.CanSeek && _stream.Length > _stream.Position) _stream.SetLength(_stream.Position);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The next write starts at the same place and covers what is left.
        }
    }

    /// <summary>Shifts "log.1" to "log.2" and so on, dropping the oldest, and this path to "log.1".</summary>
    private static void Rotate(string path)
    {
        for (var n = KeptRuns - 1; n >= 1; n--)
        {
            var from = path + "." + n;
            if (File.Exists(from)) File.Move(from, path + "." + (n + 1), overwrite: true);
        }
        if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        // Logs of an older version may be open to others.
        for (var n = 1; n <= KeptRuns; n++) OwnerOnlyFiles.NarrowFile(path + "." + n);
    }
}
