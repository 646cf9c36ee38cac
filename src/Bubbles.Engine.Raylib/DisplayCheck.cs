using System.Net.Sockets;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// Whether a window can open here. Without a display the window layer only warns and the process dies at its
/// first drawing call, so the host asks first and says what is wrong in one line.
/// </summary>
public static class DisplayCheck
{
    /// <summary>How to run the game where there is no screen.</summary>
    public const string VirtualDisplayHint = "to run without a screen, prefix the command with xvfb-run -a (e.g. xvfb-run -a dotnet run --project src/Bubbles.Desktop)";

    /// <summary>Why no window can open on this machine, or null when a display is there.</summary>
    public static string? Problem() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? Problem(Environment.GetEnvironmentVariable, LocalX11ServerListens)
            : null;

    /// <param name="variable">Reads an environment variable.</param>
    /// <param name="localServerListens">Whether the X server of a local display number (":0" is 0) listens.</param>
    public static string? Problem(Func<string, string?> variable, Func<int, bool> localServerListens)
    {
        var display = variable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            // The window layer speaks X11 only; a Wayland session gives it DISPLAY through XWayland.
            var wayland = string.IsNullOrWhiteSpace(variable("WAYLAND_DISPLAY"))
                ? "DISPLAY and WAYLAND_DISPLAY are not set"
                : "WAYLAND_DISPLAY is set, but the window needs an X11 DISPLAY such as XWayland's";
            return $"No display found ({wayland}); {VirtualDisplayHint}";
        }
        if (LocalDisplayNumber(display) is { } number && !localServerListens(number))
            return $"No display found: nothing listens at DISPLAY={display}; start that X server; {VirtualDisplayHint}";
        return null;
    }

    /// <summary>The number of a display on this machine (":1", ":1.0", "unix:1"); null for a remote or odd name.</summary>
    public static int? LocalDisplayNumber(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>An X server listens on its socket in /tmp/.X11-unix, or on the abstract name of that path.</summary>
    private static bool LocalX11ServerListens(int number)
    {
        var path = "/tmp/.X11-unix/X" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return CanConnect(path) || CanConnect("\0" + path);
    }

    private static bool CanConnect(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception ex) when (ex is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }
}
