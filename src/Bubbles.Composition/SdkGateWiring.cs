using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Links;
using Bubbles.Play.MainPage;
using Bubbles.Play.Startup;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.Composition;

/// <summary>
/// Puts the gate behind the game's doors: the start-up login, the main page's account and balance calls
/// and the round's scene switches. (The host's withdrawal page and agreement are the platform setup's.) It wraps the doors once, so it runs once per world.
/// </summary>
public static class SdkGateWiring
{
    public static void Install()
    {
        LogoBox.Sdk = new GateStartupSdk();
        // A lapsed session whose renewal fails goes back to the start-up login's retries.
        SessionRenewal.LoginFailed = LogoBox.LoginLost;
        SdkGate.AutoPop = new AutoPopWhenReady(SdkGate.AutoPop, MainPageShowing);
        GameLinks.Scenes = new GateRewardScenes(GameLinks.Scenes);
        MainPageLinks.CurrencySymbol = static () => OvSdkSession.loginInfo?.accountDto?.symbol ?? "";
        MainPageLinks.RefreshBalances = SDKCoinStore.UpdateUserAllScoreInfo;
        MainPageLinks.CopyToClipboard = static text => SDKBridge.Instance.CopyToClipboard(text);
    }

    /// <summary>The after-login pop-ups belong on the main page, not on the loading screen or in a round.</summary>
    public static bool MainPageShowing()
    {
        if (UIManager.Instance is not { } ui || !ui.uiBoxTable.TryGetValue(BoxType.MainPageBox, out var page) || !page.ActiveInHierarchy) return false;
        // Not over a box opened on the main page (mail, settings).
        foreach (var (type, box) in ui.uiBoxTable)
            if (type != BoxType.MainPageBox && box.ActiveInHierarchy) return false;
        return true;
    }
}
