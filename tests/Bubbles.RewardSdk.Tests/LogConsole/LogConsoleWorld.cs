/*
 * Sets up a game world for the log console tests, with in-memory preferences, a clock that tests
 * move by hand and a bridge that records its calls. Open shows the console and hands it back once
 * a frame has passed.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.LogConsole;
using Bubbles.RewardSdk.Tests.TestPanel;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.LogConsole;

/// <summary>A world on a hand-set clock with the SDK root's name, the shipped view configuration and a recording bridge.</summary>
internal sealed class LogConsoleWorld : GameWorld
{
    public LogConsoleWorld()
        : this(new ManualClock(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero)))
    {
    }

    /// <summary>
    /// Takes the clock as a parameter so that the base class and the Clock property share one
    /// instance.
    /// </summary>
    private LogConsoleWorld(ManualClock clock)
        : base(new MemoryPreferences(), clock)
    {
        Clock = clock;
        SDKBridge.Factory = () => Bridge;
        LogConsoleSetup.Install();
        _ = new GameObject(SDKViewManager.UIRootName);
    }

    public ManualClock Clock { get; }
    public PanelBridge Bridge { get; } = new();

    public OvLog Open()
    {
        // The console is looked up after one step, and a failed opening is reported here rather
        // than as a null in the test.
        OvLog.ShowLogView();
        Host.Step();
        return OvLog.Instance ?? throw new InvalidOperationException("the console did not open");
    }
}
