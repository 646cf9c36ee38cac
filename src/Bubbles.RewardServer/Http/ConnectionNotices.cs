using Microsoft.Extensions.Logging;

namespace Bubbles.RewardServer.Http;

/// <summary>
/// The web server's own log, of which only the connections it closed for being over the limit reach the server's
/// log: once every <see cref="RequestRateLimiter.LogEvery"/> at most, with how many there were.
/// </summary>
internal sealed class ConnectionNotices(Action<string> log, long maxConnections) : ILoggerFactory, ILogger
{
    private readonly object _gate = new();
    private DateTimeOffset? _lastLine;
    private int _closed;

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (eventId.Name != "ConnectionRejected") return;
        string? line = null;
        lock (_gate)
        {
            _closed++;
            var now = DateTimeOffset.UtcNow;
            if (_lastLine is null || now - _lastLine >= RequestRateLimiter.LogEvery)
            {
                line = $"connections over the limit ({maxConnections} at once): {_closed} closed unanswered since the last such line";
                _lastLine = now;
                _closed = 0;
            }
        }
        if (line is not null) log(line);
    }

    public void Dispose()
    {
    }
}
