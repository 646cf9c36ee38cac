/*
 * Runs the start-up screen with the real gate on top of a ScriptedBridge. The fixture gets a
 * GateStartupSdk, so a start-up login travels through the gate to the bridge and waits there until
 * the test answers it. A success leads to the main page, a failure to another login.
 */
using Bubbles.Composition;
using Bubbles.Foundation.Data;
using Bubbles.Platform.Bridge;
using Bubbles.Play.MainPage;
using Bubbles.Play.Round;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.RootObject;

namespace Bubbles.RewardSdk.Tests.Gate;

public sealed class StartupThroughGateTests : IDisposable
{
    private readonly ScriptedBridge bridge = new();
    private readonly FrontScreensFixture f;

    public StartupThroughGateTests()
    {
        f = new FrontScreensFixture(new GateStartupSdk());
        SdkGateWiring.Install();
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SDKConfig.Use(new SDKConfig());
    }

    public void Dispose()
    {
        f.Dispose();
    }

    [Fact]
    public void The_start_up_screen_logs_in_through_the_gate_and_keeps_the_local_balances_in_step()
    {
        f.Host.RunSeconds(2);
        Assert.Single(bridge.Logins);
        // The login is still unanswered, so two seconds of running must not bring up the main
        // page.
        Assert.False(f.MainPage.GameObject.ActiveSelf);

        bridge.AnswerLogin("""1|{"accountDto":{"symbol":"$"},"configDto":{"gameScenesMap":{"Balance":1}}}|auth""");
        f.RunUntilMainPage(2);
        Assert.Equal(1, GameConfig.Instance.Balance);

        // Coin B feeds the gold balance, which drops the fraction: 2500.7 becomes 2500 and shows
        // as 2.50K. Coin A feeds the cash display, with the symbol from the login.
        SDKCoinStore.SetCoin("B", 2500.7);
        SDKCoinStore.SetCoin("A", 1.25);
        var bar = f.MainPage.GetComponentInChildren<TopUnit>()!;
        Assert.Equal(2500, PlayerData.Instance.GetGoldCoin());
        Assert.Equal("2.50K", bar.CoinNum!.Value);
        Assert.Equal("$1.25", bar.PaypalNum!.Value);
        Assert.True(bar.PaypalBg!.ActiveSelf);
    }

    [Fact]
    public void Failed_gate_logins_are_retried_by_the_start_up_screen()
    {
        f.Host.RunSeconds(0.5);
        bridge.AnswerLogin("0");
        // Time for a retry after the failure; the second login must have arrived by then, and the
        // third within 2.5 seconds of the next failure.
        f.Host.RunSeconds(1.5);
        Assert.Equal(2, bridge.Logins.Count);
        bridge.AnswerLogin("0");
        f.Host.RunSeconds(2.5);
        Assert.Equal(3, bridge.Logins.Count);
        Assert.Equal(2, bridge.Events.Count(e => e.Name == "sdk_login" && e.Properties["is_sucessful"] == "0"));
    }
}
