using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;
using Bubbles.Composition;
using Bubbles.Play.Links;
using Bubbles.Play.MainPage;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Host;
using Bubbles.RewardSdk.RootObject;
using Bubbles.HostStandIn;

namespace Bubbles.Platform.Tests;

/// <summary>A game world with only the platform layer: the desktop host behind the bridge, or a root object alone.</summary>
internal sealed class PlatformFixture : GameWorld
{
    public PlatformFixture(TimeProvider? clock = null)
        : base(new MemoryPreferences(), clock)
    {
    }

    /// <summary>The desktop game's platform, with fast ads.</summary>
    public DesktopHost InstallDesktop(DesktopHostOptions? options = null)
    {
        var desktop = DesktopHostSetup.Install(World, options ?? new DesktopHostOptions { RewardedAdSeconds = 1f, InterstitialAdSeconds = 0.5f });
        Desktop = desktop;
        return desktop;
    }

    /// <summary>Only the root object, with the given bridge.</summary>
    public SDKGaming InstallRoot(SDKBridge bridge)
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        return SDKGaming.Create();
    }
}
