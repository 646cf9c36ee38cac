using Bubbles.Engine.Core;
using Bubbles.Foundation.Context;

namespace Bubbles.Platform.Bridge;

/// <summary>
/// What the SDK root object drives but does not own: the log switch of the login configuration, the
/// log view, the SDK sound player, the SDK timer service and the owner of the SDK's routines. Each is
/// empty until the composition root puts the SDK's own part in; the root object then does only its own work.
/// </summary>
public static class SdkRootHooks
{
    private sealed class State
    {
        public Func<bool> IsOpenLog = static () => false;
        public Action? ShowLogView;
        public Action<GameObject>? AddSoundPlayer;
        public Action? TickTimers;
        public Action<SDKGaming>? Woke;
        public Action<SDKGaming>? Gone;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The login configuration's "isOpenLog" switch.</summary>
    public static Func<bool> IsOpenLog { get => S.IsOpenLog; set => S.IsOpenLog = value; }

    /// <summary>Opens the SDK log view unless it already shows.</summary>
    public static Action? ShowLogView { get => S.ShowLogView; set => S.ShowLogView = value; }

    /// <summary>Adds the SDK sound player to the "AudioManager" object the root makes.</summary>
    public static Action<GameObject>? AddSoundPlayer { get => S.AddSoundPlayer; set => S.AddSoundPlayer = value; }

    /// <summary>Ticks the SDK timer service once a frame.</summary>
    public static Action? TickTimers { get => S.TickTimers; set => S.TickTimers = value; }

    /// <summary>The root object woke: it owns the SDK's routines from now on.</summary>
    public static Action<SDKGaming>? Woke { get => S.Woke; set => S.Woke = value; }

    /// <summary>The root object is destroyed.</summary>
    public static Action<SDKGaming>? Gone { get => S.Gone; set => S.Gone = value; }
}
