using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;

namespace Bubbles.Platform.Host;

/// <summary>Device services that only the window program can give; it fills them in at start-up.</summary>
public static class DeviceServices
{
    private sealed class State
    {
        public Action<string> SetClipboardText = static _ => Log.Info("no clipboard on this device");
    }

    private static State S => GameContext.Part<State>();

    /// <summary>Puts a text on the system clipboard.</summary>
    public static Action<string> SetClipboardText { get => S.SetClipboardText; set => S.SetClipboardText = value; }
}
