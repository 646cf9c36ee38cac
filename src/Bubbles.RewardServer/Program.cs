/*
 * Parses the command line, clears the stored state if asked, starts the server in this process and
 * waits for a stop signal. Main checks the whole command line before it acts, so a bad argument or
 * --help leaves the state alone even after --reset. The exit code is 0 after help or a normal
 * stop, 1 when the start fails with one of the caught exceptions, and 2 for a bad argument.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Bubbles.RewardServer;

/// <summary>Stand-alone server: prints its address and serves until Ctrl+C. "--reset" clears the state first.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        // 0 lets the system choose a free port; the addresses printed after the start show which.
        var port = 0;
        var reset = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case RewardServerHost.ResetOption:
                    reset = true;
                    break;
                // NumberStyles.None takes digits only. A missing, signed or too large value, such
                // as 70000, fails this guard and ends in the default case with exit code 2.
                case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= 65535:
                    i++;
                    break;
                case "--help" or "-h":
                    Console.WriteLine("usage: Bubbles.RewardServer [--port N] [--reset]");
                    Console.WriteLine($"  state, settings and host key live in {RewardServerHost.DefaultDirectory}");
                    return 0;
                default:
                    Console.Error.WriteLine($"unknown argument \"{args[i]}\"; try --help");
                    return 2;
            }
        }

        // Has to come before StartAsync, which opens the state.
        if (reset)
        {
            RewardServerHost.ResetState();
            Console.WriteLine($"reward server: state cleared in {RewardServerHost.DefaultDirectory}");
        }

        RewardServerHandle server;
        try
        {
            server = await RewardServerHost.StartAsync(new RewardServerOptions { Port = port, Log = Console.WriteLine });
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"reward server cannot start: {e.Message}");
            return 1;
        }

        Console.WriteLine($"game service    {server.GameServiceUrl}");
        Console.WriteLine($"coin service    {server.CoinServiceUrl}");
        Console.WriteLine($"account service {server.AccountServiceUrl}");
        Console.WriteLine($"pay service     {server.PayServiceUrl}");
        Console.WriteLine($"session         {server.SessionUrl} (header X-Host-Key from {Path.Combine(server.Directory, RewardServerHost.HostKeyFile)})");
        Console.WriteLine($"settings        {server.SettingsPath}");
        Console.WriteLine("press Ctrl+C to stop");

        var stop = new TaskCompletionSource();
        void OnSignal(PosixSignalContext c)
        {
            // Keeps the signal from ending the process at once, so StopAsync can still close the
            // store.
            c.Cancel = true;
            // A second signal may arrive while the server is stopping; SetResult would throw then.
            stop.TrySetResult();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        await stop.Task;
        Console.WriteLine("reward server: stopping");
        await server.StopAsync();
        return 0;
    }
}
