using System.Collections.Concurrent;
using System.Diagnostics;

namespace Bubbles.RewardServer.Tests;

/// <summary>The stand-alone server program in a process of its own, on a data folder of the test's, under a chosen umask.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process) => _process = process;

    public ConcurrentQueue<string> Output { get; } = new();
    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Runs the program with <paramref name="args"/>; BUBBLES_HOME is <paramref name="home"/>, the umask <paramref name="umask"/>.</summary>
    public static ServerProcess Start(string home, string umask, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A runner started in the background may hand Ctrl+C down ignored, and neither a shell nor the runtime
        // can undo that; perl (part of every Debian base) sets it back to default before the program starts.
        string[] interruptible = File.Exists("/usr/bin/perl") ? ["/usr/bin/perl", "-e", "$SIG{INT} = 'DEFAULT'; exec @ARGV or die", dotnet] : [dotnet];
        foreach (var a in new[] { "-c", $"umask {umask} && exec \"$0\" \"$@\"" }.Concat(interruptible).Append(Path.Combine(AppContext.BaseDirectory, "Bubbles.RewardServer.dll")).Concat(args))
            start.ArgumentList.Add(a);
        start.Environment["BUBBLES_HOME"] = home;
        var process = new Process { StartInfo = start };
        var server = new ServerProcess(process);
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) server.Output.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) server.Errors.Enqueue(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return server;
    }

    /// <summary>Waits (30 s at most) until the program says it serves; fails the test with its output otherwise.</summary>
    public async Task WaitUntilServingAsync()
    {
        for (var i = 0; i < 300; i++)
        {
            if (Output.Contains("press Ctrl+C to stop")) return;
            if (_process.HasExited) break;
            await Task.Delay(100);
        }
        Assert.Fail("the server did not start:\n" + string.Join("\n", Output.Concat(Errors)));
    }

    /// <summary>The exit code, waiting 30 s at most.</summary>
    public async Task<int> ExitCodeAsync()
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await _process.WaitForExitAsync(timeout.Token);
        return _process.ExitCode;
    }

    /// <summary>Ctrl+C, as an operator stops it.</summary>
    public void Interrupt()
    {
        using var kill = Process.Start("kill", ["-INT", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
