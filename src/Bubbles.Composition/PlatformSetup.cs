using Bubbles.Foundation.Localisation;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Hx;
using Bubbles.Play.Links;
using Bubbles.Play.MainPage;
using Bubbles.RewardSdk.RootObject;

namespace Bubbles.Composition;

/// <summary>Puts the platform layer into a world: the host, the bridge, the SDK root object and the ad facade.</summary>
public static class PlatformSetup
{
    /// <summary>The bridge, the SDK root object, the ad facade and the host's locale, over the host already in the world.</summary>
    public static void InstallPlatform()
    {
        // Bridge and ads through the host just installed, even where something reached them before it.
        SDKBridge.Factory = static () => new SDKBridgeAndroid();
        ADManager.InterfaceFactory = static () => new ADInterfaceAndroid();
        // The SDK's parts behind the root object and the bridge, before the root object wakes.
        SdkRootSetup.Install();
        // The object exists from the start, so the host's sound messages around an SDK ad find it.
        _ = ADManager.Instance;
        SDKGaming.Create();
        LocaleServices.HostLocale = new BridgeLocaleQuery();
    }

    /// <summary>The game's doors to the device and the host: vibration, the withdrawal page and the agreement.</summary>
    public static void LinkGame()
    {
        GameLinks.VibrateDevice = static () => ADManager.Instance.vibrate();
        MainPageLinks.OpenWithdrawPage = static (type, callback) => SDKBridge.Instance.OpenWithdraw(type, callback);
        MainPageLinks.ShowAgreement = static () => ADManager.Instance.agreement();
    }
}
