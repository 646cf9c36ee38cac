using Bubbles.RewardServer;

namespace Bubbles.Platform.Tests;

/// <summary>One reward server on loopback for a test class, with its state in a fresh folder.</summary>
public sealed class RewardServerFixture : IAsyncLifetime
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "bubbles-platform-" + Guid.NewGuid().ToString("N"));

    public RewardServerHandle Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await RewardServerHost.StartAsync(new RewardServerOptions { Directory = directory });

    public async Task DisposeAsync()
    {
        await Server.StopAsync();
        try { Directory.Delete(directory, recursive: true); }
        catch (IOException) { }
    }
}
