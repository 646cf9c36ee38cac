using Bubbles.Game.Game.Links;
using Bubbles.Game.Game.MainPage;
using Bubbles.Game.Game.Startup;
using Bubbles.Game.Platform.Bridge;
using Bubbles.Game.Platform.Hx;
using Bubbles.Game.RewardSdk.Coins;
using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.RewardSdk.Gate;

/// <summary>Puts the gate behind the game's doors: the start-up login, the main page's SDK calls and the round's scene switches.</summary>
public static class SdkGateWiring
{
    public static void Install()
    {
        LogoBox.Sdk = new GateStartupSdk();
        if (GameLinks.Scenes is not GateRewardScenes) GameLinks.Scenes = new GateRewardScenes(GameLinks.Scenes);
        MainPageLinks.CurrencySymbol = static () => OvSdkSession.loginInfo?.accountDto?.symbol ?? "";
        MainPageLinks.OpenWithdrawPage = static (type, callback) => SDKBridge.Instance.OpenWithdraw(type, callback);
        MainPageLinks.RefreshBalances = SDKCoinStore.UpdateUserAllScoreInfo;
        MainPageLinks.ShowAgreement = static () => ADManager.Instance.agreement();
        MainPageLinks.CopyToClipboard = static text => SDKBridge.Instance.CopyToClipboard(text);
    }
}
