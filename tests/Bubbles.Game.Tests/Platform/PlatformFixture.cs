using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;
using Bubbles.Game.Composition;
using Bubbles.Game.Game.Links;
using Bubbles.Game.Game.MainPage;
using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.Platform.Host;
using Bubbles.Game.RewardSdk.RootObject;
using Bubbles.Game.Tests.Foundation.Support;
using Bubbles.HostStandIn;

namespace Bubbles.Game.Tests.Platform;

/// <summary>A headless world with the platform layer reset; optionally the desktop host behind the bridge.</summary>
internal sealed class PlatformFixture : IDisposable
{
    public PlatformFixture(TimeProvider? clock = null)
    {
        PlatformSetup.Reset();
        Host = new HeadlessHost(new World(Preferences, clock: clock), 1f / 60f);
        World.Current = Host.World;
    }

    public LogCapture Logs { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public DesktopHost? Desktop { get; private set; }

    /// <summary>The desktop game's platform, with fast ads.</summary>
    public DesktopHost InstallDesktop(DesktopHostOptions? options = null)
    {
        Desktop = DesktopHostSetup.Install(World, options ?? new DesktopHostOptions { RewardedAdSeconds = 1f, InterstitialAdSeconds = 0.5f });
        return Desktop;
    }

    /// <summary>Only the root object, with the given bridge.</summary>
    public SDKGaming InstallRoot(SDKBridge bridge)
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        return SDKGaming.Create();
    }

    /// <summary>Runs frames until the condition holds (real time passes too, for answers from other threads).</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(maxSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("condition not reached");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Desktop?.Dispose();
        Host.Dispose();
        PlatformSetup.Reset();
        Logs.Dispose();
    }
}
