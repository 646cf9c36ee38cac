using System.Net;
using System.Security.Cryptography;
using Bubbles.RewardServer.Http;
using Bubbles.RewardServer.Settings;
using Bubbles.RewardServer.State;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Bubbles.RewardServer;

/// <summary>Starts the local reward server in this process, on 127.0.0.1 only.</summary>
public static class RewardServerHost
{
    public const string HostKeyFile = "host.key";

    /// <summary>The desktop game's option that clears the server's state before it starts.</summary>
    public const string GameResetOption = "--reset-server";

    /// <summary>The stand-alone server's option that clears its state before it starts.</summary>
    public const string ResetOption = "--reset";

    /// <summary>Opens the state, reads the settings and listens; the handle gives the address and stops it.</summary>
    public static async Task<RewardServerHandle> StartAsync(RewardServerOptions? options = null, CancellationToken cancellationToken = default)
    {
        options ??= new RewardServerOptions();
        var log = options.Log ?? (_ => { });
        var directory = options.ResolvedDirectory;
        OwnerOnly.Folder(directory);
        var settings = new SettingsStore(options.ResolvedSettingsPath, log, s =>
        {
            if (options.Currency is not null) s.Currency = options.Currency;
            if (options.Symbol is not null) s.Symbol = options.Symbol;
        });
        var store = new RewardStore(directory, Services.SessionService.LifetimeMs(settings.Current), log, options.Clock);
        RewardApp app;
        string hostKey;
        try
        {
            hostKey = LoadHostKey(directory);
            app = new RewardApp(settings, store, options.Clock, log, hostKey);
        }
        catch
        {
            store.Dispose();
            throw;
        }
        KestrelServer? web = null;
        try
        {
            var kestrel = new KestrelServerOptions { AddServerHeader = false };
            kestrel.Limits.MaxRequestBodySize = 4 * 1024 * 1024;
            // Connections beyond the limit are closed as they come, so idle ones cannot pile up without end.
            kestrel.Limits.MaxConcurrentConnections = settings.Current.Limits.MaxConnections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
            kestrel.Listen(IPAddress.Loopback, options.Port);
            var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
            web = new KestrelServer(Options.Create(kestrel), transport, new ConnectionNotices(log, kestrel.Limits.MaxConcurrentConnections.Value));
            await web.StartAsync(new RewardHttpApplication(app), cancellationToken);
            var address = web.Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var baseAddress = new Uri(address.EndsWith('/') ? address : address + "/");
            log($"reward server listening on {baseAddress}");
            return new RewardServerHandle(web, app, baseAddress, directory, options.ResolvedSettingsPath, hostKey);
        }
        catch
        {
            web?.Dispose();
            app.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Deletes the server's state (accounts, balances, plays, withdrawals); the settings stay. A folder where the
    /// state file belongs is moved aside, not deleted.
    /// </summary>
    public static void ResetState(string? directory = null) => RewardStore.Reset(directory ?? ServerFolders.ServerDirectory);

    /// <summary>The folder the server uses when none is given.</summary>
    public static string DefaultDirectory => ServerFolders.ServerDirectory;

    /// <summary>
    /// The host key of the server whose state is in that folder (null: the default folder), made and kept now
    /// when there is none, so a host can know it before the server listens.
    /// </summary>
    public static string HostKeyFor(string? directory = null)
    {
        var folder = directory ?? ServerFolders.ServerDirectory;
        OwnerOnly.Folder(folder);
        return LoadHostKey(folder);
    }

    /// <summary>
    /// A loopback port free at this moment, to start a server on while its address is handed out already;
    /// another program may take it before then, and the start fails.
    /// </summary>
    public static int FreeLoopbackPort()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        try { return ((IPEndPoint)probe.LocalEndpoint).Port; }
        finally { probe.Stop(); }
    }

    private static string LoadHostKey(string directory)
    {
        var path = Path.Combine(directory, HostKeyFile);
        if (File.Exists(path))
        {
            OwnerOnly.Narrow(path);
            var existing = File.ReadAllText(path).Trim();
            if (existing.Length >= 32) return existing;
        }
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        OwnerOnly.Write(path, key);
        return key;
    }
}
