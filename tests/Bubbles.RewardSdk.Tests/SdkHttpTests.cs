/*
 * Drives SDKHttp's POST, GET and picture loading inside a test world, mostly against a stub
 * handler that records requests and gives a fixed answer or none. A test installs the handler,
 * logs in, starts a request through Post or Get, and runs frames until a callback has filled
 * successes or failures. Together the cases fix what is sent, what counts as a failure, what may
 * be logged, which addresses are refused, and how answers and pictures reach the caller. The
 * colour parser is tested here too.
 */
using System.Net;
using System.Text.Json;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Tests;

public sealed class SdkHttpTests : IDisposable
{
    /// <summary>
    /// A loopback address, because plain http to other hosts is refused before sending.
    /// </summary>
    private const string Url = "http://127.0.0.1:5080/overseas_game_service/api/game/start";
    private readonly SdkWorld sdk = new();
    private readonly List<string> successes = [];
    private readonly List<string> failures = [];

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Turns true at the first answer of either kind, so tests with several requests wait on a
    /// count of successes instead.
    /// </summary>
    private bool Answered => successes.Count + failures.Count > 0;

    /// <summary>
    /// The request runs as the world's frames advance, but a refusal or a cached result can call
    /// back before Start returns.
    /// </summary>
    private void Post(string url, string? body) => sdk.Start(SDKHttp.PostJson(url, body, successes.Add, failures.Add));

    private void Get(string url, IEnumerable<KeyValuePair<string, object?>>? query) => sdk.Start(SDKHttp.GetJson(url, query, successes.Add, failures.Add));

    [Fact]
    public void Post_before_login_fails_at_once_and_sends_nothing()
    {
        var net = StubHandler.Answer(HttpStatusCode.OK, "{}");
        SDKHttp.UseHandler(net);
        // Must come after no other log-in: it leaves login info set and only the authorization
        // value missing, which is enough for the refusal.
        OvLoginOnlyInfo();

        Post(Url, "{}");

        // No frame has run since Post, so the failure callback was called during Start itself.
        Assert.Equal(["login info is null"], failures);
        Assert.Empty(net.Requests);
    }

    [Fact]
    public void Get_before_login_logs_and_fails_without_sending()
    {
        var net = StubHandler.Answer(HttpStatusCode.OK, "{}");
        SDKHttp.UseHandler(net);

        // Here nobody has logged in at all, unlike the POST case above, and a GET also logs an
        // error.
        Get(Url, null);
        sdk.Host.RunFrames(3);

        // The failure callback runs, so a caller's loading view is not left up.
        Assert.Equal(["logininfo is null"], failures);
        Assert.Empty(successes);
        Assert.Empty(net.Requests);
        Assert.Equal(1, sdk.Logs.Count(Engine.Logging.LogLevel.Error, "logininfo is null"));
    }

    [Fact]
    public void Every_request_carries_the_authorization_value_and_the_json_content_type()
    {
        var net = StubHandler.Answer(HttpStatusCode.OK, """{"code":0}""");
        SDKHttp.UseHandler(net);
        SdkWorld.LogIn("secret-token-42");

        Post(Url, """{"data": {"gameCode": "Checkin", "note": "héllo"}}""");
        Post(Url, "");
        // Covers the query encoding: a space becomes %20, & becomes %26, = becomes %3D, and 1.5 is
        // written with a point. The pairs keep their given order.
        Get("http://127.0.0.1:5080/overseas_game_service/api/game/withdraw/list", [new("page", 2), new("b c", "x&y=z"), new("size", 1.5)]);
        Assert.True(sdk.RunUntil(() => successes.Count == 3));

        Assert.All(net.Requests, r => Assert.Equal(("secret-token-42", "application/json"), (r.Authorization, r.ContentType)));
        // The requests are told apart by method and body length, so the test doesn't depend on the
        // order in which they were sent.
        var post = net.Requests.Single(r => r.BodyText.Length > 0);
        Assert.Equal("POST", post.Method);
        Assert.Equal("""{"data": {"gameCode": "Checkin", "note": "héllo"}}""", post.BodyText);
        // An empty body is still sent as content: Body is there with no bytes in it, not null.
        Assert.Empty(net.Requests.Single(r => r.Method == "POST" && r.BodyText.Length == 0).Body!);
        var get = net.Requests.Single(r => r.Method == "GET");
        Assert.EndsWith("/api/game/withdraw/list?page=2&b%20c=x%26y%3Dz&size=1.5", get.Url);
    }

    [Fact]
    public void The_authorization_value_and_personal_data_never_reach_the_log()
    {
        // The email appears in both the request and the answer, so both sides of the log line are
        // tested.
        SDKHttp.UseHandler(StubHandler.Answer(HttpStatusCode.OK, """{"code":0,"data":{"email":"ann@example.com","amount":"5"}}"""));
        SdkWorld.LogIn("secret-token-42");

        Post("http://127.0.0.1:5080/overseas_account_service/api/account/bindEmail", """{"data": {"email": "ann@example.com"}}""");
        Assert.True(sdk.RunUntil(() => Answered));

        var line = Assert.Single(sdk.Logs.Entries, e => e.Message.Contains("POST", StringComparison.Ordinal));
        Assert.Contains("bindEmail", line.Message);
        // Harmless members stay readable in the log; only the personal ones are hidden.
        Assert.Contains("\"amount\":\"5\"", line.Message);
        Assert.DoesNotContain(sdk.Logs.Entries, e => e.Message.Contains("secret-token-42") || e.Message.Contains("ann@example.com"));
        // Hiding applies to the log alone, and the caller gets the answer in full.
        Assert.Contains("ann@example.com", successes.Single());
    }

    [Fact]
    public void Card_details_are_left_out_of_the_log()
    {
        SDKHttp.UseHandler(StubHandler.Answer(HttpStatusCode.OK, """{"code":0,"data":{"amount":"3","ppCardId":"9911"}}"""));
        SdkWorld.LogIn();

        // The path constant comes from SDKHttp, so the test follows the address that the client
        // itself treats as card details.
        Post("http://127.0.0.1:5080/overseas_pay_service" + SDKHttp.CreditCardInfoPath, "");
        Assert.True(sdk.RunUntil(() => Answered));

        Assert.DoesNotContain(sdk.Logs.Entries, e => e.Message.Contains("9911"));
        Assert.Contains("9911", successes.Single());
    }

    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, "HTTP/1.1 500 Internal Server Error")]
    [InlineData(HttpStatusCode.NotFound, "HTTP/1.1 404 Not Found")]
    [InlineData(HttpStatusCode.Created, "HTTP/1.1 201 Created")]
    public void Any_response_code_but_200_is_a_failure_with_the_transport_text(HttpStatusCode status, string error)
    {
        // The body carries its own code and msg, but the failure text is built from the status
        // line and the body is ignored.
        SDKHttp.UseHandler(StubHandler.Answer(status, """{"code":500,"msg":"internal server error"}"""));
        SdkWorld.LogIn();

        Post(Url, "{}");
        Assert.True(sdk.RunUntil(() => Answered));

        Assert.Empty(successes);
        Assert.Equal([error], failures);
    }

    [Fact]
    public void A_web_page_answered_with_200_reaches_the_caller_who_reads_it_as_no_envelope()
    {
        // For the transport a 200 is a success whatever the content type; it is OvEnvelope that
        // turns the page down, with a reason of its own.
        SDKHttp.UseHandler(StubHandler.Answer(HttpStatusCode.OK, "<html><body>captive portal</body></html>", "text/html"));
        SdkWorld.LogIn();

        Post(Url, "{}");
        Assert.True(sdk.RunUntil(() => Answered));

        Assert.False(OvEnvelope.TryGetData(successes.Single(), out _, out var why));
        Assert.Equal("the server answered with a web page instead of JSON", why);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_while_the_frames_go_on()
    {
        SDKHttp.UseHandler(StubHandler.Silent());
        // Shortened from the default of 20 seconds so that the test ends soon.
        SDKHttp.PostTimeout = TimeSpan.FromMilliseconds(300);
        SdkWorld.LogIn();

        Post(Url, "{}");
        Assert.True(sdk.RunUntil(() => Answered));

        Assert.Equal(["Request timeout"], failures);
        // If the wait blocked the main loop, hardly any frames would have run in those 300
        // milliseconds.
        Assert.True(sdk.Frames > 10, $"only {sdk.Frames} frames ran while waiting");
    }

    [Fact]
    public void Nothing_listening_is_a_failure_not_an_exception()
    {
        // No stub is installed, so this goes through the real network stack to a loopback port
        // where nothing is expected to listen.
        SdkWorld.LogIn();

        Post("http://127.0.0.1:1/overseas_game_service/api/game/start", "{}");
        Assert.True(sdk.RunUntil(() => Answered));

        Assert.StartsWith("Cannot connect to destination host", Assert.Single(failures));
    }

    [Fact]
    public void Get_turns_null_members_into_empty_texts_and_post_hands_the_body_on_unchanged()
    {
        // Each part tests one rule of the GET rewrite: a null member becomes "", a null inside an
        // array stays null, the word null inside a text is untouched, and 2.50 keeps its trailing
        // zero.
        const string body = """{"code":0,"msg":"a:null b","data":{"email":null,"list":[null,1],"n":2.50}}""";
        SDKHttp.UseHandler(StubHandler.Answer(HttpStatusCode.OK, body));
        SdkWorld.LogIn();

        Get(Url, null);
        Post(Url, "{}");
        Assert.True(sdk.RunUntil(() => successes.Count == 2));

        Assert.Contains(body, successes);
        // Picks the GET answer as the one that differs from the body; had GET changed nothing,
        // Single would throw.
        var changed = JsonDocument.Parse(successes.Single(s => s != body)).RootElement;
        Assert.Equal("a:null b", changed.GetProperty("msg").GetString());
        Assert.Equal("", changed.GetProperty("data").GetProperty("email").GetString());
        Assert.Equal(JsonValueKind.Null, changed.GetProperty("data").GetProperty("list")[0].ValueKind);
        Assert.Equal("2.50", changed.GetProperty("data").GetProperty("n").GetRawText());
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        SDKHttp.UseHandler(StubHandler.Answer(HttpStatusCode.OK, "{}"));
        SdkWorld.LogIn();
        var ran = false;

        // The flag is set before the throw, so the wait below can end. The failure callback is
        // null, which must be allowed.
        sdk.Start(SDKHttp.PostJson(Url, "{}", _ => { ran = true; throw new InvalidOperationException("boom"); }, null));
        Assert.True(sdk.RunUntil(() => ran));
        // Further frames must run normally after the exception.
        sdk.Host.RunFrames(2);

        Assert.Contains(sdk.Logs.Entries, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void A_picture_is_downloaded_once_and_a_second_request_for_it_completes_at_once()
    {
        // Uses a real picture from the test output, since the bytes have to decode into a sprite.
        var png = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "icons", "icon_coin.png"));
        // Builds a new response for each call, so a repeated download would succeed and be caught
        // by the request count, not by an error.
        var net = new StubHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(png) }));
        SDKHttp.UseHandler(net);
        var first = new Engine.Core.GameObject("icon").AddComponent<Engine.UI.Image>();
        var second = new Engine.Core.GameObject("icon2").AddComponent<Engine.UI.Image>();
        var done = 0;

        SDKHttp.LoadImage(first, "http://127.0.0.1:5080/icons/coin.png", () => done++);
        Assert.True(sdk.RunUntil(() => done == 1));
        SDKHttp.LoadImage(second, "http://127.0.0.1:5080/icons/coin.png", () => done++);

        // No frame runs between the second LoadImage and this line, so the cached picture must
        // have called back at once.
        Assert.Equal(2, done);
        Assert.Single(net.Requests);
        // Both images share one sprite object, so a change to that sprite would show in both.
        Assert.Same(first.Sprite, second.Sprite);
        Assert.True(second.PreserveAspect);
    }

    [Fact]
    public void A_picture_that_cannot_be_downloaded_leaves_the_image_as_it_was()
    {
        SDKHttp.UseHandler(StubHandler.Answer(HttpStatusCode.NotFound, "missing"));
        var image = new Engine.Core.GameObject("icon").AddComponent<Engine.UI.Image>();
        var done = false;

        SDKHttp.LoadImage(image, "http://127.0.0.1:5080/none.png", () => done = true);
        // The completion callback doesn't run on failure, so the log entry is the only sign that
        // the attempt is over.
        Assert.True(sdk.RunUntil(() => sdk.Logs.Entries.Any(e => e.Message.Contains(" 错误 "))));

        Assert.False(done);
        Assert.Null(image.Sprite);
        // A failed download leaves no cache entry that could answer a later request.
        Assert.Empty(SDKHttp.cacheImage);
    }

    /// <summary>
    /// Only loopback addresses pass over plain http, by number, by name or as IPv6. An address in
    /// the local network is refused like a public one, while https may go to any of these hosts.
    /// </summary>
    [Theory]
    [InlineData("http://rewards.example.com/overseas_game_service/api/game/start", false)]
    [InlineData("http://192.168.1.20:5080/overseas_game_service/api/game/start", false)]
    [InlineData("http://127.0.0.1:5080/overseas_game_service/api/game/start", true)]
    [InlineData("http://localhost:5080/overseas_game_service/api/game/start", true)]
    [InlineData("http://[::1]:5080/overseas_game_service/api/game/start", true)]
    [InlineData("https://rewards.example.com/overseas_game_service/api/game/start", true)]
    public void Plain_http_reaches_only_this_machine_so_the_token_never_travels_in_the_clear(string url, bool sent)
    {
        var net = StubHandler.Answer(HttpStatusCode.OK, """{"code":0}""");
        SDKHttp.UseHandler(net);
        SdkWorld.LogIn("secret-token-42");

        Post(url, "{}");
        Assert.True(sdk.RunUntil(() => Answered));

        // A refused request must never reach the handler, because the token travels in its header.
        Assert.Equal(sent ? 1 : 0, net.Requests.Count);
        if (!sent) Assert.StartsWith("plain http is refused", Assert.Single(failures));
    }

    [Fact]
    public void A_picture_that_never_arrives_is_given_up_after_its_time_out()
    {
        SDKHttp.UseHandler(StubHandler.Silent());
        // Pictures have a time-out separate from PostTimeout.
        SDKHttp.PictureTimeout = TimeSpan.FromMilliseconds(300);
        var image = new Engine.Core.GameObject("icon").AddComponent<Engine.UI.Image>();
        var done = false;

        SDKHttp.LoadImage(image, "http://127.0.0.1:5080/slow.png", () => done = true);
        Assert.True(sdk.RunUntil(() => sdk.Logs.Entries.Any(e => e.Message.Contains(" 错误 Request timeout"))));

        Assert.False(done);
        Assert.Null(image.Sprite);
    }

    /// <summary>
    /// Hex 80 is 128, so the alpha is about 0.502 and comes back as 128 once multiplied by 255 and
    /// rounded. A text that is too short or has non-hex digits gives opaque white, and lower-case
    /// digits are accepted.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 1f, 0f, 0f, 128)]
    [InlineData("00ff00FF", 0f, 1f, 0f, 255)]
    [InlineData("12", 1f, 1f, 1f, 255)]
    [InlineData("GG000000", 1f, 1f, 1f, 255)]
    public void Hex_colours_read_as_red_green_blue_alpha(string hex, float r, float g, float b, int alpha)
    {
        var c = SDKHttp.HexToColor(hex);

        Assert.Equal((r, g, b), (c.R, c.G, c.B));
        Assert.Equal(alpha, (int)Math.Round(c.A * 255));
    }

    // Login info alone is not enough for a POST: the authorization value is needed too.
    private static void OvLoginOnlyInfo()
    {
        SdkWorld.LogIn();
        Bubbles.RewardSdk.Session.OvSdkSession.AdHeader = null;
    }
}
