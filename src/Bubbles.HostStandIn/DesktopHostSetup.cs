using Bubbles.Engine.Core;
using Bubbles.Composition;

namespace Bubbles.HostStandIn;

/// <summary>The desktop program's platform: the desktop host stands in for the host application.</summary>
public static class DesktopHostSetup
{
    public static DesktopHost Install(World world, DesktopHostOptions options) =>
        PlatformSetup.InstallHost(world, w => DesktopHost.Install(w, options));
}
