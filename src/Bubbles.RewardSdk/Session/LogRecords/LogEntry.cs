namespace Bubbles.RewardSdk.Session.LogRecords;

/// <summary>One captured log message; the stack trace is kept only for errors and exceptions.</summary>
public sealed class LogEntry(string message, string stackTrace, LogType type)
{
    public string message { get; } = message;
    public string stackTrace { get; } = stackTrace;
    public LogType type { get; } = type;
}
