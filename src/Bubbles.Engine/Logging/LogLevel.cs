namespace Bubbles.Engine.Logging;

public enum LogLevel
{
    /// <summary>Detail for the log file (a line per request, per popped bubble); the console leaves it out.</summary>
    Debug,
    Info,
    Warning,
    Error,
    Exception,
}
