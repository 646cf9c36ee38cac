namespace Bubbles.Engine.Logging;

/// <summary>Appends entries to a log file; the previous run's file is kept as ".1".</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogEntry entry)
    {
        _writer.WriteLine($"{entry.Time:yyyy-MM-dd HH:mm:ss.fff} {entry.Level} {entry.Message}");
        if (entry.Level >= LogLevel.Error && entry.StackTrace.Length > 0) _writer.WriteLine(entry.StackTrace);
    }

    public void Dispose() => _writer.Dispose();
}
