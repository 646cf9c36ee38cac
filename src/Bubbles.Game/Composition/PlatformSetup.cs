using Bubbles.Engine.Core;
using Bubbles.Game.Foundation.Localisation;
using Bubbles.Game.Game.Links;
using Bubbles.Game.Game.MainPage;
using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.Platform.Host;
using Bubbles.Game.Platform.Hx;
using Bubbles.Game.RewardSdk.Gate;

namespace Bubbles.Game.Composition;

/// <summary>Puts the platform layer into a world: the host, the bridge, the SDK root object and the ad facade.</summary>
public static class PlatformSetup
{
    /// <summary>
    /// The desktop program's platform: the desktop host stands in for the host application, and the
    /// game talks to it exactly as it talks to a phone's host.
    /// </summary>
    public static DesktopHost InstallDesktopHost(World world, DesktopHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        World.Current = world;
        var host = DesktopHost.Install(world, options);
        SDKBridge.Reset(static () => new SDKBridgeAndroid());
        AndroidManager.Reset();
        ADManager.InterfaceFactory = static () => new ADInterfaceAndroid();
        // The object exists from the start, so the host's sound messages around an SDK ad find it.
        _ = ADManager.Instance;
        SDKGaming.Create();
        LocaleServices.HostLocale = new BridgeLocaleQuery();
        GameLinks.VibrateDevice = static () => ADManager.Instance.vibrate();
        // The reward scenes open through their controllers; the gate's wiring puts the server switches in front.
        RewardSceneSetup.Install();
        MainPageLinks.OpenWithdrawPage = static (type, callback) => SDKBridge.Instance.OpenWithdraw(type, callback);
        MainPageLinks.ShowAgreement = static () => ADManager.Instance.agreement();
        return host;
    }

    /// <summary>Forgets every platform setting, including what <see cref="InstallDesktopHost"/> wired into the game (tests).</summary>
    public static void Reset()
    {
        SDKBridge.Reset();
        BridgeSources.Reset();
        SdkRootHooks.Reset();
        AndroidManager.Reset();
        ADManager.InterfaceFactory = static () => new ADInterfaceAndroid();
        AudioMuter.Reset();
        HostInterop.Reset();
        HostClassNames.Reset();
        DeviceServices.Reset();
        LocaleServices.Reset();
        GameLinks.Reset();
        MainPageLinks.Reset();
        SdkGate.AutoPop = new NoAutoPopScenes();
    }
}
