using Microsoft.Extensions.Hosting;

namespace Bubbles.RewardServer;

/// <summary>
/// Leaves Ctrl+C and SIGTERM to whoever hosts the server: the default console lifetime would take them
/// over for the whole process (the game's included) and stop only the web host.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
