/*
 * Sets static SDK state in one world, opens a second world and checks that the same statics show
 * their defaults there, then makes the first world current again and checks that its values are
 * back. The statics thus read from the current world and not from one shared store. New static
 * state in the SDK belongs in all three steps: a value unlike the default, the default expected in
 * the second world, and the value expected on return.
 */
using Bubbles.Engine.Core;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.LogConsole;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Session.LogRecords;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Tests.Gate;
using Bubbles.RewardSdk.Tests.GiftBox;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.RewardSdk.Tests;

/// <summary>What one world sets in the SDK is gone in the next one, and still there when the first one runs again.</summary>
public sealed class SdkStatePerWorldTests
{
    [Fact]
    public void Nothing_the_sdk_kept_in_one_world_is_seen_by_the_next()
    {
        // Stays undisposed while the second world exists, because its state is read again at the
        // end.
        using var first = new World();
        var login = new OvLoginInfo();
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = "token-1";
        // Changes the server away from the default; the second world then checks both the test and
        // the production address.
        OvSdkSession.UseServer("http://127.0.0.1:6001");
        OvSdkSession.logList.Add(new LogEntry("kept", "", LogType.Log));
        SDKCoinStore.coinConfigArr = [new OvCoinConfig()];
        SDKCoinStore.Store(new OvCoinInfo { sysCode = "A", coin = 3 });
        SDKCoinStore.scoreSyncListener += static (_, _) => { };
        SdkViewTemplates.Register("FirstWorldView", static parent => new GameObject("FirstWorldView"));
        OvEntrance.SetOpener(SceneType.Slot, static () => { });
        // Controllers and managers are compared by identity, so these references are kept for both
        // later steps.
        var views = SDKViewManager.Instance;
        // Brings this world's count for Slot to 1. If the count were shared, the same call in the
        // second world would return 2 and not 1.
        views.AddShowTimes(SceneType.Slot);
        var wheel = OvTurntableController.Instance;
        var invite = OvInviteTaskController.Instance;
        SettlementController.data = new PlayResultData();
        SettlementController.isGetDoubleAward = true;
        SettlementController.closeCallback = static () => { };
        SDKAdPlayer.AnswerTimeoutSeconds = 1;
        // Null is the unusual value for this hook, so finding it set in the second world proves
        // that the default was put back. The sign-in session below works the same way.
        SdkLoadingHooks.Open = null;
        GiftBoxHost.Current = new FakeGiftBoxHost();
        SdkGate.AutoPop = new RecordingAutoPop();
        LoggingSignInListener.ShowDailyTaskGuide = static () => { };
        OvSignInView.Session = null;
        // The function itself is replaced here; the second world's own function returns null.
        OvScratcherView.SessionSource = static () => ScratchCardSession.Instance;
        OvCreditCardView.creditCardInfo = new OvCreditCardInfo();
        SDKConfig.Use(new SDKConfig());
        SDKResConfig.Use(new SDKResConfig());
        // Far from the 20 second default, so either value is recognised at once.
        SDKHttp.PostTimeout = TimeSpan.FromMilliseconds(5);
        SDKHttp.UseHandler(StubHandler.Silent());
        // A key for the same name is stable within a world and differs between worlds, and both
        // halves are checked below.
        var key = RepeatKeys.For("slot");

        // Creating a world makes it the current one, so the statics inside this block resolve
        // against it.
        using (new World())
        {
            Assert.Null(OvSdkSession.loginInfo);
            Assert.Null(OvSdkSession.AdHeader);
            Assert.Equal(OvSdkSession.DefaultServer, OvSdkSession.TestServer);
            Assert.Equal(OvSdkSession.DefaultServer, OvSdkSession.ProductionServer);
            Assert.Empty(OvSdkSession.logList);
            Assert.Empty(SDKCoinStore.coinConfigArr);
            Assert.Empty(SDKCoinStore.coinModelDic);
            Assert.Null(SDKCoinStore.scoreSyncListener);
            Assert.Null(SdkViewTemplates.Find("FirstWorldView"));
            // The registry isn't just emptied: the first world's template is gone, but the SDK's
            // own toast template is registered again.
            Assert.NotNull(SdkViewTemplates.Find(CommonViewTemplates.ToastName));
            Assert.NotSame(views, SDKViewManager.Instance);
            Assert.Equal(1, SDKViewManager.Instance.AddShowTimes(SceneType.Slot));
            Assert.NotSame(wheel, OvTurntableController.Instance);
            Assert.NotSame(invite, OvInviteTaskController.Instance);
            Assert.Null(SettlementController.data);
            Assert.False(SettlementController.isGetDoubleAward);
            Assert.Null(SettlementController.closeCallback);
            Assert.Equal(SDKAdPlayer.DefaultAnswerTimeoutSeconds, SDKAdPlayer.AnswerTimeoutSeconds);
            Assert.NotNull(SdkLoadingHooks.Open);
            // Defaults that are objects are checked by type or identity, since null would not be
            // the right starting state for them.
            Assert.IsType<ControllerGiftBoxHost>(GiftBoxHost.Current);
            Assert.IsType<NoAutoPopScenes>(SdkGate.AutoPop);
            Assert.Null(LoggingSignInListener.ShowDailyTaskGuide);
            Assert.Same(ControllerSignInSession.Instance, OvSignInView.Session);
            Assert.Null(OvScratcherView.SessionSource());
            Assert.Null(OvCreditCardView.creditCardInfo);
            Assert.Equal(TimeSpan.FromSeconds(20), SDKHttp.PostTimeout);
            Assert.NotEqual(key, RepeatKeys.For("slot"));
        }

        // Switches the statics back by hand; nothing is set again, so what follows can come only
        // from state kept with the first world.
        World.Current = first;
        Assert.Same(login, OvSdkSession.loginInfo);
        Assert.Equal("http://127.0.0.1:6001", OvSdkSession.TestServer);
        // The coin stored before the second world opened is still 3, although that world saw an
        // empty dictionary.
        Assert.Equal(3, SDKCoinStore.coinModelDic["A"].coin);
        Assert.Same(views, SDKViewManager.Instance);
        Assert.Same(wheel, OvTurntableController.Instance);
        Assert.True(SettlementController.isGetDoubleAward);
        Assert.Equal(key, RepeatKeys.For("slot"));
        Assert.Equal(TimeSpan.FromMilliseconds(5), SDKHttp.PostTimeout);
    }
}
