/*
 * Feeds reward answers with odd amounts to the SDK by two routes and checks which callback runs.
 * The HTTP route goes through a stub handler that returns the bytes a test has stored, and a wheel
 * session reads them; the ledger route goes through a fake coin bridge whose scripted text reaches
 * the coin calls. In both, the success and failure callbacks write a word into a local variable
 * that is then compared. A test must set its answer before it starts the call, because the stubs
 * read it at that moment.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.RewardSdk.Tests;

/// <summary>
/// Amounts that are negative, not finite or absurdly large make an answer malformed: it takes the failure path
/// and nothing of it is shown or credited. A byte-order mark in front of an answer is no fault.
/// </summary>
public sealed class OddAnswerTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    /// <summary>
    /// Holds the currency code of each balance passed on to the score listener, so an empty list
    /// means that nothing was credited.
    /// </summary>
    private readonly List<string> credited = [];
    /// <summary>
    /// The stub handler reads this field when a request arrives, not when the handler is built, so
    /// a test can fill it after the constructor has run.
    /// </summary>
    private byte[] answer = [];

    public OddAnswerTests()
    {
        // The factory hands out the same fake each time, so the bridge a test scripts is the one
        // the SDK talks to.
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews();
        SDKCoinStore.scoreSyncListener = (code, amount) => credited.Add(code);
        SdkWorld.LogIn();
        SDKHttp.UseHandler(new StubHandler((_, _) =>
        {
            // Raw bytes are sent instead of a string so that a byte-order mark reaches the client
            // just as the test placed it.
            var content = new ByteArrayContent(answer);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        }));
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Each award text closes the award object itself and goes on with the sibling "userCoin",
    /// because the test places it straight after "award":. The value 1e400 lies beyond the range of
    /// a double (about 1.8e308), while 1e20 and -1e300 are finite and must be refused all the same.
    /// The last row has a good award and a good balance, so a bad "totalAdd" alone is enough to
    /// fail the answer.
    /// </summary>
    public static TheoryData<string, bool, string> Amounts => new()
    {
        // award amount, balance, with a byte-order mark, expected outcome
        { """{"amount":0.5,"sysCode":"A","doubles":0},"userCoin":{"sysCode":"A","coin":12.5}""", false, "ok" },
        { """{"amount":0.5,"sysCode":"A","doubles":0},"userCoin":{"sysCode":"A","coin":12.5}""", true, "ok" },
        { """{"amount":-1,"sysCode":"A","doubles":0},"userCoin":{"sysCode":"A","coin":12.5}""", false, "failed" },
        { """{"amount":1e400,"sysCode":"A","doubles":0},"userCoin":{"sysCode":"A","coin":12.5}""", false, "failed" },
        { """{"amount":1e20,"sysCode":"A","doubles":0},"userCoin":{"sysCode":"A","coin":12.5}""", false, "failed" },
        { """{"amount":0.5,"sysCode":"A","doubles":0},"userCoin":{"sysCode":"A","coin":-3}""", false, "failed" },
        { """{"amount":0.5,"sysCode":"A","doubles":0},"userCoin":{"sysCode":"A","coin":5,"totalAdd":-1e300}""", false, "failed" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void A_finish_answer_with_an_odd_amount_is_refused_and_credits_nothing(string award, bool bom, string expected)
    {
        // The mark, if asked for, goes before the opening brace; the two closing braces end "data"
        // and the whole envelope.
        answer = [.. bom ? Bom : [], .. Encoding.UTF8.GetBytes("{\"code\":0,\"msg\":\"success\",\"data\":{\"award\":" + award + "}}")];
        var wheel = OvTurntableController.Instance;
        wheel.sceneType = Bubbles.RewardSdk.Session.SceneType.Turntable;
        string? outcome = null;
        wheel.FinishSession(() => outcome = "ok", () => outcome = "failed");
        // The request finishes while the world is being run, so the outcome has to be awaited here
        // before it can be compared.
        Assert.True(sdk.RunUntil(() => outcome is not null));

        Assert.Equal(expected, outcome);
        if (expected == "failed")
        {
            Assert.Null(wheel.commonData);
            Assert.Empty(credited);
        }
        else Assert.Equal(0.5, wheel.commonData!.award!.amount);
    }

    /// <summary>
    /// The text before the bar is the status and the rest is the JSON, so the mark in the second
    /// row stands after "1|", at the start of the JSON. 5e12 is an ordinary finite double and is
    /// refused for its size.
    /// </summary>
    public static TheoryData<string, string> LedgerAnswers => new()
    {
        { "1|{\"coin\": 5, \"sysCode\": \"A\", \"totalAdd\": 5}", "ok" },
        { "1|\uFEFF{\"coin\": 5, \"sysCode\": \"A\", \"totalAdd\": 5}", "ok" },
        { "1|{\"coin\": -5, \"sysCode\": \"A\"}", "failed" },
        { "1|{\"coin\": 1e400, \"sysCode\": \"A\"}", "failed" },
        { "1|{\"coin\": 5e12, \"sysCode\": \"A\"}", "failed" },
        { "1|{\"coin\": 5, \"sysCode\": \"A\", \"convertCoin\": -1}", "failed" },
    };

    [Theory]
    [MemberData(nameof(LedgerAnswers))]
    public void A_ledger_answer_with_an_odd_amount_takes_the_failure_path(string hostAnswer, string expected)
    {
        bridge.AutoAnswer = (_, _) => hostAnswer;
        string? outcome = null;
        // The fake answers within the call, so the outcome is set by the time it returns and no
        // frames need to run.
        CoinSDK.GetUserCoinInfo("A", _ => outcome = "ok", () => outcome = "failed");
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void A_subtraction_may_report_a_negative_change_but_not_a_negative_balance()
    {
        string? outcome = null;
        // The sums agree: 20 before, a change of -10, 10 after. A negative change is accepted here
        // because the operation is a subtraction.
        bridge.AutoAnswer = (_, _) => """1|{"optCoin": -10, "userCoinDetail": {"beforeCoin": 20, "actualCoin": 10, "operateCoin": -10}}""";
        CoinSDK.SubUserScore("B", "10220", "spend", 10, _ => outcome = "ok", () => outcome = "failed");
        Assert.Equal("ok", outcome);

        // The same change from a balance of 5 would leave -5, and this makes the answer fail. The
        // outcome still reads "ok" from the first call, so the last assertion holds only if the
        // failure callback has run.
        bridge.AutoAnswer = (_, _) => """1|{"optCoin": -10, "userCoinDetail": {"beforeCoin": 5, "actualCoin": -5, "operateCoin": -10}}""";
        CoinSDK.SubUserScore("B", "10220", "spend", 10, _ => outcome = "ok", () => outcome = "failed");
        Assert.Equal("failed", outcome);
    }
}
