using Bubbles.Engine.Markup;

namespace Bubbles.Engine.Logging;

/// <summary>
/// Appends entries to a log file without the colour tags meant for the in-game console. The files of the
/// last few runs are kept as ".1" (the run before) up to ".<see cref="KeptRuns"/>".
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How many earlier runs keep their log next to this run's.</summary>
    public const int KeptRuns = 5;

    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        Rotate(path);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogEntry entry)
    {
        _writer.WriteLine($"{entry.Time:yyyy-MM-dd HH:mm:ss.fff} {entry.Level} {RichText.Strip(entry.Message)}");
        if (entry.Level >= LogLevel.Error && entry.StackTrace.Length > 0) _writer.WriteLine(entry.StackTrace);
    }

    public void Dispose() => _writer.Dispose();

    /// <summary>Shifts "log.1" to "log.2" and so on, dropping the oldest, and this path to "log.1".</summary>
    private static void Rotate(string path)
    {
        for (var n = KeptRuns - 1; n >= 1; n--)
        {
            var from = path + "." + n;
            if (File.Exists(from)) File.Move(from, path + "." + (n + 1), overwrite: true);
        }
        if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
    }
}
