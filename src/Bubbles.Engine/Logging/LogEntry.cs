namespace Bubbles.Engine.Logging;

/// <summary>One log message. Colour tags in <see cref="Message"/> are kept as written.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace, DateTimeOffset Time);
