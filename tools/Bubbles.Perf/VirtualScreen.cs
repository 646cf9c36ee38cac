/*
 * Starts an Xvfb server on a given display and owns it until disposal. The constructor returns
 * only once a ScreenProbe can be created on that display, so callers can start programs at once.
 * Dispose ends the server and can be called again after it has exited.
 */
using System.Diagnostics;

namespace Bubbles.Perf;

/// <summary>One Xvfb server for the whole measurement, so every program meets the same screen.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    public VirtualScreen(string display)
    {
        Display = display;
        // For display ":99" this is /tmp/.X99-lock.
        var lockFile = $"/tmp/.X{display.TrimStart(':')}-lock";
        if (File.Exists(lockFile)) throw new InvalidOperationException($"display {display} is in use ({lockFile}); pick another with --display");
        _server = Process.Start(new ProcessStartInfo("Xvfb", $"{display} -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        // The text is discarded, but it must be read: a full error pipe would block the server.
        _server.ErrorDataReceived += static (_, _) => { };
        _server.BeginErrorReadLine();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            try
            {
                using var probe = new ScreenProbe(display);
                return;
            }
            catch (InvalidOperationException) when (!_server.HasExited)
            {
                Thread.Sleep(50);
            }
        }
        // A throwing constructor hands the caller nothing to dispose, so the server is stopped
        // here.
        Dispose();
        throw new InvalidOperationException($"Xvfb on {display} did not come up");
    }

    public string Display { get; }

    public void Dispose()
    {
        if (_server.HasExited) return;
        // A polite stop lets Xvfb remove its lock file; a kill would leave the display looking taken.
        _ = kill(_server.Id, SigTerm);
        if (!_server.WaitForExit(5000)) _server.Kill();
    }

    private const int SigTerm = 15;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
