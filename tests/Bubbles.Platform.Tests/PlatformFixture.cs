using Bubbles.Composition;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Preferences;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Host;
using Bubbles.Play.Links;
using Bubbles.Play.MainPage;
using Bubbles.RewardSdk.RootObject;

namespace Bubbles.Platform.Tests;

/// <summary>A game world with only the platform layer: the desktop host behind the bridge, or a root object alone.</summary>
internal sealed class PlatformFixture : GameWorld
{
    public PlatformFixture(TimeProvider? clock = null)
        : base(new MemoryPreferences(), clock)
    {
    }

    /// <summary>The desktop game through the composition root, with fast ads and no start-up screen.</summary>
    public DesktopHost InstallDesktop(DesktopHostOptions? options = null)
    {
        Install(host: options, startAtEntry: false);
        return Desktop!;
    }

    /// <summary>Only the root object, with the given bridge.</summary>
    public SDKGaming InstallRoot(SDKBridge bridge)
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        return SDKGaming.Create();
    }
}
