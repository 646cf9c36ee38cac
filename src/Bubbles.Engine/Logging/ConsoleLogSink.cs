using Bubbles.Engine.Markup;

namespace Bubbles.Engine.Logging;

/// <summary>Writes entries to standard error, one line each; the colour tags meant for the in-game console are taken out.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    /// <summary>Where the lines go; standard error unless told otherwise.</summary>
    public TextWriter? Output { get; init; }

    public void Write(LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        var tag = entry.Level switch
        {
            LogLevel.Debug => "debug",
            LogLevel.Warning => "warn ",
            LogLevel.Error => "error",
            LogLevel.Exception => "exc  ",
            _ => "info ",
        };
        var output = Output ?? Console.Error;
        output.WriteLine($"{entry.Time:HH:mm:ss.fff} {tag} {RichText.Strip(entry.Message)}");
        if (entry.Level == LogLevel.Exception) output.WriteLine(entry.StackTrace);
    }
}
