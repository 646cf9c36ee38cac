namespace Bubbles.Engine.Logging;

/// <summary>Receives every log entry on the main thread.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
