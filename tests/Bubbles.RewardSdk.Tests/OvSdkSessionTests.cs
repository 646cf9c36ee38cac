/*
 * Checks how the session picks the base address of the four services and how it maps reward scenes
 * to game codes and page names. The addresses depend on the debug switch of the current
 * configuration, on the test and production servers and on any override by UseServer. These are
 * static settings shared across the SDK, so each test runs inside its own SdkWorld.
 */
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Tests;

public sealed class OvSdkSessionTests : IDisposable
{
    private readonly SdkWorld sdk = new();

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void The_debug_switch_chooses_the_servers_at_every_lookup()
    {
        // The trailing slash is there on purpose: the looked-up address must come out without it.
        var config = new SDKConfig { serverHost = "https://game.example/overseas_game_service/" };
        SDKConfig.Use(config);
        OvSdkSession.TestServer = "http://test.example:8080/";
        OvSdkSession.ProductionServer = "https://prod.example";

        // The switch is flipped on the configuration already in use, so the second set of
        // addresses is right only if nothing was cached. In debug mode all four services follow
        // TestServer; otherwise the game service follows serverHost and the other three
        // ProductionServer.
        config.loginConfig.isDebug = true;
        Assert.Equal(
            ["http://test.example:8080/overseas_game_service", "http://test.example:8080/overseas_coin_service",
             "http://test.example:8080/overseas_account_service", "http://test.example:8080/overseas_pay_service"],
            Urls());

        config.loginConfig.isDebug = false;
        Assert.Equal(
            ["https://game.example/overseas_game_service", "https://prod.example/overseas_coin_service",
             "https://prod.example/overseas_account_service", "https://prod.example/overseas_pay_service"],
            Urls());
    }

    [Fact]
    public void Using_one_server_points_every_service_there_in_either_mode()
    {
        var config = new SDKConfig { serverHost = "https://elsewhere" };
        SDKConfig.Use(config);

        // The override must also win over the serverHost set above. The closing slash is accepted
        // but not doubled, or the prefix compared below would not match.
        OvSdkSession.UseServer("http://127.0.0.1:40123/");

        foreach (var debug in new[] { true, false })
        {
            config.loginConfig.isDebug = debug;
            Assert.All(Urls(), u => Assert.StartsWith("http://127.0.0.1:40123/overseas_", u));
        }
    }

    [Theory]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("http://127.0.0.1/api")]
    [InlineData("127.0.0.1:5080")]
    [InlineData("")]
    public void A_server_address_with_a_path_or_another_scheme_is_refused(string address)
    {
        Assert.Throws<ArgumentException>(() => OvSdkSession.UseServer(address));
        // A refused address must leave the setting untouched, so the check has to come before the
        // assignment.
        Assert.Equal(OvSdkSession.DefaultServer, OvSdkSession.TestServer);
    }

    [Fact]
    public void Scene_tables_map_the_reward_scenes_in_order_and_leave_service_views_out()
    {
        // Sequences are compared element by element, so a change in the order of the table fails
        // here as well as a missing scene.
        Assert.Equal(
            [SceneType.SignIn, SceneType.Slot, SceneType.ScratchCard, SceneType.Turntable, SceneType.PopupBox, SceneType.BubbleBox,
             SceneType.FloatBox, SceneType.OfflineBox, SceneType.Balance, SceneType.Achievement],
            OvSdkSession.gameCodeMap.Keys);
        Assert.Equal(OvSdkSession.gameCodeMap.Keys, OvSdkSession.gameStaticMap.Keys);
        Assert.Equal("Openbox__popup", OvSdkSession.gameCodeMap[SceneType.PopupBox].ToString());
        Assert.Equal("spin", OvSdkSession.GetPageName(SceneType.Turntable));

        Assert.False(OvSdkSession.TryGetGameCode(SceneType.Loading, out _));
        Assert.Null(OvSdkSession.GetPageName(SceneType.Loading));
    }

    /// <summary>
    /// Looks the addresses up afresh on each call; the expected arrays above rely on this order:
    /// game, coin, account, pay.
    /// </summary>
    private static string[] Urls() =>
        [OvSdkSession.GameServiceUrl, OvSdkSession.CoinServiceUrl, OvSdkSession.AccountServiceUrl, OvSdkSession.PayServiceUrl];
}
