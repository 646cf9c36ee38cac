using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.RootObject;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Gate;

/// <summary>Offline time across runs of the game on one set of preferences: quit, pause and a clock set back.</summary>
public sealed class OfflineTimeTests : IDisposable
{
    private static readonly DateTimeOffset Morning = new(2026, 12, 30, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualClock clock = new(Morning);
    private readonly MemoryPreferences prefs = new();
    private HeadlessHost? run;

    public void Dispose()
    {
        run?.Dispose();
    }

    /// <summary>Starts the game at the given minute of the morning; it asks for its offline time at login.</summary>
    private double StartAt(int minute)
    {
        run?.Dispose();
        clock.UtcNow = Morning.AddMinutes(minute);
        run = new HeadlessHost(new World(prefs, clock: clock));
        SDKBridge.Factory = () => new AdBridge();
        SdkRootSetup.Install();
        SDKGaming.Create();
        run.Step();
        return SdkGate.GetOfflineSeconds();
    }

    private void At(int minute, Action<World> what)
    {
        clock.UtcNow = Morning.AddMinutes(minute);
        what(run!.World);
    }

    [Fact]
    public void A_quit_counts_as_leaving_the_game()
    {
        Assert.Equal(0, StartAt(0));
        At(60, w => w.NotifyQuit());
        Assert.Equal(10 * 60, StartAt(70));
    }

    [Fact]
    public void A_pause_in_the_run_counts_from_the_pause_to_the_resume_and_never_below_zero()
    {
        StartAt(0);
        At(60, w => w.NotifyQuit());
        Assert.Equal(10 * 60, StartAt(70));
        At(75, w => w.NotifyPause(true));
        Assert.Equal(0, SdkGate.GetOfflineSeconds());
        At(79, w => w.NotifyPause(false));
        Assert.Equal(4 * 60, SdkGate.GetOfflineSeconds());
        // Leaving by quit after the pause: the next start counts from the quit.
        At(90, w => w.NotifyQuit());
        Assert.Equal(30 * 60, StartAt(120));
    }

    [Fact]
    public void A_clock_set_back_counts_no_offline_time()
    {
        StartAt(0);
        At(60, w => w.NotifyQuit());
        Assert.Equal(0, StartAt(30));
    }
}
