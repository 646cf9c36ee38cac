using Bubbles.Engine.Core;
using Bubbles.Game.RewardSdk.Config;
using Bubbles.Game.RewardSdk.Timing;

namespace Bubbles.Game.Platform.Bridge;

/// <summary>
/// What the SDK root object drives but does not own: the log switch of the login configuration, the
/// log view, the SDK sound player and the SDK timer service. Each defaults to the SDK's own part;
/// the log view stays empty until there is one.
/// </summary>
public static class SdkRootHooks
{
    /// <summary>The login configuration's "isOpenLog" switch.</summary>
    public static Func<bool> IsOpenLog { get; set; } = DefaultIsOpenLog;

    /// <summary>Opens the SDK log view unless it already shows.</summary>
    public static Action? ShowLogView { get; set; } = DefaultShowLogView;

    /// <summary>Adds the SDK sound player to the "AudioManager" object the root makes.</summary>
    public static Action<GameObject>? AddSoundPlayer { get; set; } = DefaultAddSoundPlayer;

    /// <summary>Ticks the SDK timer service once a frame.</summary>
    public static Action? TickTimers { get; set; } = DefaultTickTimers;

    public static void Reset()
    {
        IsOpenLog = DefaultIsOpenLog;
        ShowLogView = DefaultShowLogView;
        AddSoundPlayer = DefaultAddSoundPlayer;
        TickTimers = DefaultTickTimers;
    }

    private static bool DefaultIsOpenLog() => SDKConfig.Instance?.loginConfig.isOpenLog ?? false;

    private static void DefaultAddSoundPlayer(GameObject holder) => holder.AddComponent<Bubbles.Game.RewardSdk.Sound.AudioManager>();

    private static void DefaultShowLogView() => Bubbles.Game.RewardSdk.LogConsole.OvLog.ShowLogView();

    private static void DefaultTickTimers() => TimerService.Instance.Tick();
}
