/*
 * Runs the SDK's HTTP client and its JSON records against a reward server started on loopback for
 * each test. Setup reads the server's login info into the session, takes over its authorization
 * and points every service address at it. The tests then post through shared helpers that run the
 * world until a callback answers, unwrap the envelope and read the data as a record. A mismatch
 * between the client's field names or types and the server's thus shows up as a failed assertion
 * that carries the reader's message.
 */
using System.Text.Json;
using Bubbles.RewardSdk.Achievement;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.RewardSdk.Tests;

/// <summary>The client's requests and records against the real reward server on loopback.</summary>
public sealed class RewardServerRoundTripTests : IAsyncLifetime
{
    private readonly SdkWorld sdk = new();
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test method runs.
    /// </summary>
    private LocalRewardServer server = null!;

    public async Task InitializeAsync()
    {
        // The server has to be running first, since its login info, authorization and base address
        // are all needed for the client's setup.
        server = await LocalRewardServer.StartAsync();
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
    }

    public async Task DisposeAsync()
    {
        // The client's world is closed while the server is still up, so the server does not
        // disappear beneath it.
        sdk.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void The_servers_login_info_fills_every_client_field()
    {
        var login = OvSdkSession.loginInfo!;
        var account = login.accountDto!;
        Assert.True(account.userId > 0);
        Assert.False(string.IsNullOrEmpty(account.inviteCode));
        Assert.Equal("sdk-test-device", account.deviceId);
        Assert.Equal(("USD", "$"), (account.currency, account.symbol));
        Assert.False(string.IsNullOrEmpty(account.ctime));
        var switches = login.configDto!.gameScenesMap!;
        // A switch missing from the server's JSON, or spelled differently there, would not read as
        // 1, so this also checks the names.
        Assert.All(
            new[] { switches.LuckyScratch, switches.Slot, switches.Checkin, switches.LuckyWheel, switches.Openbox__bubble, switches.Openbox__popup,
                    switches.Openbox__offline, switches.Openbox__float, switches.Balance, switches.invitation, switches.Achievement, switches.daily_task },
            s => Assert.Equal(1, s));
    }

    [Fact]
    public void A_wheel_play_starts_and_finishes_and_its_award_shows_in_the_coin_info()
    {
        // Starting a play offers the possible awards but grants none, hence the null award and
        // level 0; finishing it picks one of those offered and raises the level to 1.
        var start = Post<WheelResultData>(OvSdkSession.GameServiceUrl + "/api/game/start", GameCodeBody(OvGameCode.LuckyWheel), WheelJsonContext.Sdk);
        Assert.NotEmpty(start.config!.awards);
        Assert.Null(start.award);
        Assert.Equal(0, start.ads!.currentLevel);

        var finished = Post<PlayResultData>(OvSdkSession.GameServiceUrl + "/api/game/finished", GameCodeBody(OvGameCode.LuckyWheel));
        var award = finished.award!;
        // The award is chosen by the server, so the test can't expect a fixed one and checks that
        // its id was among those offered.
        Assert.Contains(start.config.awards, a => a.id == award.id);
        Assert.Equal(1, finished.ads!.currentLevel);

        var info = PostMember<OvCoinInfo>(OvSdkSession.CoinServiceUrl + "/api/user/coin/getUserCoinInfo",
            $$$"""{"data": {"sysCode": "{{{award.sysCode}}}"}}""", "userCoin", CoinsJsonContext.Sdk);
        Assert.Equal(award.sysCode, info.sysCode);
        Assert.Equal(finished.userCoin!.coin, info.coin);
        // This is the account's first play, so its balance equals the one award. The comparison is
        // to six decimal places, as both are doubles.
        Assert.Equal(award.amount, info.coin, 6);
        // The server also sends the balance as text; the invariant culture keeps the decimal point
        // whatever the machine's locale.
        Assert.Equal(info.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), info.balance);
    }

    [Fact]
    public void Achievement_data_and_a_claim_read_as_the_achievement_result()
    {
        var data = Post<AchievementResultData>(OvSdkSession.GameServiceUrl + "/api/game/achievement/start", "", AchievementJsonContext.Sdk);
        Assert.NotEmpty(data.config!.scores);

        // The start and the claim answer with the same record type: the configuration is checked
        // in the first, the award and the balance in the second. The award's currency must be that
        // of the balance returned with it.
        var claim = Post<AchievementResultData>(OvSdkSession.GameServiceUrl + "/api/game/achievement/finished", "", AchievementJsonContext.Sdk);
        Assert.NotNull(claim.award);
        Assert.Equal(claim.award!.sysCode, claim.userCoin!.sysCode);
    }

    [Fact]
    public void The_coin_list_reads_as_coin_configurations()
    {
        var list = PostMember<OvCoinConfig[]>(OvSdkSession.CoinServiceUrl + "/api/coin/config/getCoinConfigList", "", "configList", CoinsJsonContext.Sdk);

        // The order matters, because the two lines below pick the coins by index.
        Assert.Equal(["A", "B"], list.Select(c => c.sysCode));
        Assert.Equal(1, list[0].withdrawAble);
        Assert.Equal(10000, list[1].convertCoin);
    }

    [Fact]
    public void A_refused_request_reaches_the_success_callback_as_an_envelope_with_its_message()
    {
        // Replaces the good authorization from the setup, so that the server refuses the next
        // request.
        OvSdkSession.AdHeader = "not-a-token";

        // PostRaw fails the test if the failure callback ran, so getting past this line already
        // shows that the refusal came through the success callback.
        var text = PostRaw(OvSdkSession.GameServiceUrl + "/api/game/start", GameCodeBody(OvGameCode.Slot));

        Assert.True(OvEnvelope.TryRead(text, out var envelope, out _));
        Assert.Equal((401, "unauthorized"), (envelope.code, envelope.msg));
    }

    [Fact]
    public void A_get_request_reaches_the_withdrawal_list()
    {
        string? text = null;
        // Both callbacks write to the same variable so that the wait ends either way; a text
        // starting with "failed: " is no JSON and is caught by the envelope check.
        sdk.Start(SDKHttp.GetJson(OvSdkSession.GameServiceUrl + "/api/game/withdraw/list", [], t => text = t, t => text = "failed: " + t));
        Assert.True(sdk.RunUntil(() => text is not null));

        Assert.True(OvEnvelope.TryGetData(text, out _, out var failure), failure);
    }

    private static string GameCodeBody(OvGameCode code) => $$$"""{"data": {"gameCode": "{{{code}}}"}}""";

    /// <summary>The answer's data read as a record, through the JSON options of the feature that owns it.</summary>
    private T Post<T>(string url, string body, JsonSerializerOptions? json = null) where T : class
    {
        // Passing the failure text to the assertion shows the server's or the reader's reason when
        // a test breaks.
        var text = PostRaw(url, body);
        Assert.True(OvEnvelope.TryGetData<T>(text, out var value, out var failure, json), failure);
        return value;
    }

    /// <summary>One member of the answer's data, read as the SDK reads its records (amounts checked).</summary>
    private T PostMember<T>(string url, string body, string member, JsonSerializerOptions? json = null) where T : class
    {
        var text = PostRaw(url, body);
        Assert.True(OvEnvelope.TryGetData(text, out var data, out var failure), failure);
        // The whole answer goes into the message, since a missing member usually means that the
        // server named or nested it differently.
        Assert.True(data.TryGetProperty(member, out var element), "no " + member + " in " + text);
        Assert.True(SdkJson.TryRead<T>(element, out var value, out var error, json), error);
        return value;
    }

    private string PostRaw(string url, string body)
    {
        // Stays null until one of the callbacks runs, which is what the wait below looks for. The
        // "failed: " prefix tells the two callbacks apart afterwards.
        string? answer = null;
        sdk.Start(SDKHttp.PostJson(url, body, t => answer = t, t => answer = "failed: " + t));
        Assert.True(sdk.RunUntil(() => answer is not null), "no answer from " + url);
        Assert.False(answer!.StartsWith("failed: ", StringComparison.Ordinal), answer);
        return answer;
    }

}
