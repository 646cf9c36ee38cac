using Bubbles.Engine.Logging;

namespace Bubbles.Game.Platform.Host;

/// <summary>Device services that only the window program can give; it fills them in at start-up.</summary>
public static class DeviceServices
{
    /// <summary>Puts a text on the system clipboard.</summary>
    public static Action<string> SetClipboardText { get; set; } = static _ => Log.Info("no clipboard on this device");

    public static void Reset() => SetClipboardText = static _ => Log.Info("no clipboard on this device");
}
