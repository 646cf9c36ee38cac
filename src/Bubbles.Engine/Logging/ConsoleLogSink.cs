namespace Bubbles.Engine.Logging;

/// <summary>Writes entries to standard error, one line each, colour tags kept.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        var tag = entry.Level switch
        {
            LogLevel.Warning => "warn ",
            LogLevel.Error => "error",
            LogLevel.Exception => "exc  ",
            _ => "info ",
        };
        Console.Error.WriteLine($"{entry.Time:HH:mm:ss.fff} {tag} {entry.Message}");
        if (entry.Level == LogLevel.Exception) Console.Error.WriteLine(entry.StackTrace);
    }
}
