using Bubbles.Game.Game.Links;
using Bubbles.Game.Game.MainPage;
using Bubbles.Game.Game.Startup;
using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.RewardSdk.Coins;
using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.RewardSdk.Gate;

/// <summary>
/// Puts the gate behind the game's doors: the start-up login, the main page's account and balance calls
/// and the round's scene switches. (The host's withdrawal page and agreement are wired by the platform setup.)
/// </summary>
public static class SdkGateWiring
{
    public static void Install()
    {
        LogoBox.Sdk = new GateStartupSdk();
        if (GameLinks.Scenes is not GateRewardScenes) GameLinks.Scenes = new GateRewardScenes(GameLinks.Scenes);
        MainPageLinks.CurrencySymbol = static () => OvSdkSession.loginInfo?.accountDto?.symbol ?? "";
        MainPageLinks.RefreshBalances = SDKCoinStore.UpdateUserAllScoreInfo;
        MainPageLinks.CopyToClipboard = static text => SDKBridge.Instance.CopyToClipboard(text);
    }
}
