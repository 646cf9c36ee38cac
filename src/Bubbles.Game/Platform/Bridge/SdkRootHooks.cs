using Bubbles.Engine.Core;

namespace Bubbles.Game.Platform.Bridge;

/// <summary>
/// What the SDK root object drives but does not own: the log switch of the login configuration, the
/// log view, the SDK sound player and the SDK timer service. Their own parts fill these in.
/// </summary>
public static class SdkRootHooks
{
    /// <summary>The login configuration's "isOpenLog" switch.</summary>
    public static Func<bool> IsOpenLog { get; set; } = static () => false;

    /// <summary>Opens the SDK log view unless it already shows; null while there is no log view.</summary>
    public static Action? ShowLogView { get; set; }

    /// <summary>Adds the SDK sound player to the "AudioManager" object the root makes; null while there is none.</summary>
    public static Action<GameObject>? AddSoundPlayer { get; set; }

    /// <summary>Ticks the SDK timer service once a frame.</summary>
    public static Action? TickTimers { get; set; }

    public static void Reset()
    {
        IsOpenLog = static () => false;
        ShowLogView = null;
        AddSoundPlayer = null;
        TickTimers = null;
    }
}
