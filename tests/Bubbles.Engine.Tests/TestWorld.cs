using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Tests;

/// <summary>A fresh world on a 60 fps stepped clock, with log lines collected.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(float frameSeconds = 1f / 60f)
    {
        Log.MessageReceived += e => Logs.Add(e);
        Host = new HeadlessHost(new World(), frameSeconds);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<LogEntry> Logs { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
    }
}
