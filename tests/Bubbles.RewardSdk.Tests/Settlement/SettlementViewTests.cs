/*
 * Drives the settlement screen with a scripted ad bridge and a stubbed game service, and checks
 * its labels, its lock, the doubling, the closing interstitial and the reported events. Show opens
 * a result through SettlementController and returns the view; a test then taps buttons and plays
 * the host's ad events with bridge.Answer. A rewarded video leads to a doubling request, which
 * takes the next entry of answers, so that entry is queued before the ad is answered. The
 * controller writes a doubling into the same result object the test passed in, so the outcome is
 * read from there.
 */
using System.Net;
using System.Text;
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Settlement;

/// <summary>The settlement screen: doubling for a rewarded video, the interstitial on close and the events, with a scripted game service.</summary>
public sealed class SettlementViewTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly AdBridge bridge = new();
    private readonly Queue<string> answers = new();
    private readonly List<string> balances = [];
    private readonly StubHandler net;

    public SettlementViewTests()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews(OvSettlementTemplate.Prefab);
        // Notes each balance as code and amount, such as "A 12.5"; the invariant culture keeps the
        // decimal point the same on any machine.
        SDKCoinStore.scoreSyncListener = (code, amount) => balances.Add(code + " " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SdkWorld.LogIn();
        // The queue is read at the time of each request, so a test can add answers after
        // construction. With an empty queue the service answers HTTP 200 with code 500 in the
        // body, which makes an unplanned request a refusal and not a hang.
        net = new StubHandler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StringContent(answers.Count > 0 ? answers.Dequeue() : """{"code":500,"msg":"none"}""", Encoding.UTF8, "application/json"),
        }));
        SDKHttp.UseHandler(net);
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    /// <summary>
    /// The amounts differ on purpose of the checks: 0.5 won and 12.5 held, so a label showing the
    /// wrong one is noticed. With doubles at 1 the screen offers a doubling, and with interstitial
    /// at 1 an undoubled close plays an ad.
    /// </summary>
    private static PlayResultData Result(int doubles, int interstitial = 0) => new()
    {
        award = new OvAward { id = "3", sysCode = "A", amount = 0.5, doubles = doubles },
        userCoin = new OvUserCoin { sysCode = "A", coin = 12.5 },
        ads = new OvAdLimits { levelMax = 10, interstitial = interstitial },
    };

    private OvSettlementView Show(PlayResultData result, SceneType scene = SceneType.Turntable)
    {
        SettlementController.ShowSettlement(result, scene, null);
        sdk.Host.RunFrames(2);
        return SDKViewManager.Instance.GetView(SceneType.Settlement)!.GetComponent<OvSettlementView>()!;
    }

    /// <summary>
    /// Evaluated anew at each read, so it includes events sent since the last one.
    /// </summary>
    private IEnumerable<string> EventNames => bridge.Events.Select(e => e.Name);

    /// <summary>
    /// Counts from zero among the events of that name: nth 1 is the second one. It throws when
    /// fewer were sent, which fails the test.
    /// </summary>
    private IReadOnlyDictionary<string, string> Event(string name, int nth = 0) => bridge.Events.Where(e => e.Name == name).ElementAt(nth).Properties;

    /// <summary>
    /// Waits for the queue to be emptied and a POST to be logged, then for a few polls more so the
    /// answer can be applied. The frame count comes last because &amp;&amp; skips it until the
    /// other two hold.
    /// </summary>
    private void WaitForAnswers() =>
        Assert.True(sdk.RunUntil(() => answers.Count == 0 && sdk.Logs.Count("<color=#00FF00>POST</color>") > 0 && SettledFrames()));

    /// <summary>
    /// Is not reset, so the extra polls are granted once per instance; xUnit makes a new instance
    /// for each test case, which starts it at 0 again.
    /// </summary>
    private int frames;

    /// <summary>
    /// True from the fourth call on: the count goes 1, 2, 3 and then 4, the first value above 3.
    /// </summary>
    private bool SettledFrames() => ++frames > 3;

    [Theory]
    [InlineData(Bubbles.Foundation.Localisation.CountryCode.TH, 0)]
    [InlineData(Bubbles.Foundation.Localisation.CountryCode.TH, 1)]
    [InlineData(Bubbles.Foundation.Localisation.CountryCode.VN, 1)]
    [InlineData(Bubbles.Foundation.Localisation.CountryCode.EN, 1)]
    public void The_claim_label_shows_its_whole_word_on_one_line_beside_the_marks(Bubbles.Foundation.Localisation.CountryCode country, int doubles)
    {
        // The country is chosen before the screen opens, and the expected word is looked up from
        // the same localisation, so the cases hold no translated text.
        Bubbles.Foundation.Localisation.CountryLocalization.Instance.SetCountry(country);
        var view = Show(Result(doubles));
        sdk.Host.RunFrames(2);
        var label = view.getText!;
        Assert.Equal(Bubbles.Foundation.Localisation.CountryLocalization.Instance.GetText("Claim"), label.Value);
        Assert.NotEmpty(label.Glyphs);
        Assert.All(label.Glyphs, g => Assert.Equal(0, g.Line));
        // Its last letter is drawn: nothing was wrapped onto a line the button has no room for.
        Assert.Equal(label.Value.Length - 1, label.Glyphs.Max(g => g.Cluster));
        // The right edge of a glyph is its X plus its advance; the furthest one may pass the box
        // by half a unit at most.
        Assert.True(label.Glyphs.Max(g => g.X + g.Advance) <= label.RectTransform.Rect.Width + 0.5f, "the word fits its box");
    }

    [Fact]
    public void No_thanks_closes_the_settlement_at_a_tap_with_one_cancel_sound_however_often_it_is_tapped()
    {
        var view = Show(Result(doubles: 1));
        // The listener is attached after this second, so a sound played while the screen opens is
        // not counted.
        sdk.Host.RunSeconds(1);
        var sounds = CloseSounds.Listen();
        CanvasTaps.Tap(view.closeBtn!);
        // Tapped again before a frame has run, while the first tap's close may still be in
        // progress.
        CanvasTaps.Tap(view.closeBtn!);
        sdk.Host.RunFrames(2);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.Equal(1, sounds.Count);
    }

    [Fact]
    public void Without_doubling_there_are_no_marks_and_the_button_closes_through_an_interstitial_when_asked()
    {
        var closed = 0;
        // Set before Show, which leaves it in place; the count tells a missing close (0) from a
        // repeated one (2).
        SettlementController.closeCallback = () => closed++;
        var view = Show(Result(doubles: 0, interstitial: 1));

        Assert.False(view.playIcon!.GameObject.ActiveSelf);
        Assert.False(view.doubleIcon!.GameObject.ActiveSelf);
        Assert.False(view.closeBtn!.GameObject.ActiveSelf);
        Assert.Equal("0.5", view.awardTxt!.Value);
        Assert.Equal("12.5", view.balanceTxt!.Value);

        CanvasTaps.Tap(view.getBtn!);
        var ad = Assert.Single(bridge.Ads);
        Assert.Equal(("Turntable", "1", "size_smart"), (ad.Placement, ad.AdType, ad.AdSize));
        // The tap alone does not close the screen; it waits for the host's word on the ad.
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        // Both a failure and a close arrive for one ad, and together they may close the screen
        // only once.
        bridge.Answer("loadFail", "close");
        sdk.Host.RunFrames(2);

        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.Equal(1, closed);
        Assert.Equal("0", Event("reward_buttom_click")["is_double"]);
    }

    /// <summary>
    /// Each case is a list of host events split at the spaces. Some end in a failure without a
    /// close, others have a failure or a finish followed by a close; a handler that waited only for
    /// "close" would hang on the first two, and one that acted on both events would close twice.
    /// </summary>
    [Theory]
    [InlineData("loadFail")]
    [InlineData("willShowFail")]
    [InlineData("loadShow willShowFail close")]
    [InlineData("loadShow playFinish close")]
    public void The_closing_interstitial_closes_the_settlement_once_whatever_the_host_answers(string hostAnswers)
    {
        var closed = 0;
        SettlementController.closeCallback = () => closed++;
        Show(Result(doubles: 0, interstitial: 1));

        CanvasTaps.Tap(SDKViewManager.Instance.GetView(SceneType.Settlement)!.GetComponent<OvSettlementView>()!.getBtn!);
        bridge.Answer(hostAnswers.Split(" "));
        sdk.Host.RunFrames(2);

        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_watched_video_doubles_once_and_the_doubled_settlement_closes_without_an_interstitial()
    {
        var result = Result(doubles: 1, interstitial: 1);
        var view = Show(result);
        Assert.True(view.playIcon!.GameObject.ActiveSelf && view.doubleIcon!.GameObject.ActiveSelf && view.closeBtn!.GameObject.ActiveSelf);
        // Queued before the tap, since the reward reported below starts the request that consumes
        // it.
        answers.Enqueue("""{"code":0,"data":{"award":{"id":"3","sysCode":"A","amount":0.5,"doubles":0},"userCoin":{"sysCode":"A","coin":13}}}""");

        CanvasTaps.Tap(view.getBtn!);
        // The second tap meets a locked view: it must neither ask for another video nor report
        // another click.
        CanvasTaps.Tap(view.getBtn);
        var ad = Assert.Single(bridge.Ads);
        Assert.Equal(("Turntable", "0"), (ad.Placement, ad.AdType));
        Assert.Single(EventNames, "reward_buttom_click");
        bridge.Answer("rewardFinish", "close");
        WaitForAnswers();

        // The game code comes from the scene the settlement was opened for: Turntable is sent as
        // LuckyWheel.
        Assert.Equal("""{"data": {"gameCode": "LuckyWheel"}}""", Assert.Single(net.Requests).BodyText);
        // The answer's award still says 0.5, so the expected 1.0 cannot be that amount copied as
        // it is. The balance, in contrast, is the 13 the answer gives.
        Assert.Equal(1.0, result.award!.amount, 6);
        Assert.Equal(0, result.award.doubles);
        Assert.Equal(13, result.userCoin!.coin);
        Assert.True(SettlementController.isGetDoubleAward);
        Assert.False(view.isLockView);
        Assert.Equal("1", view.awardTxt!.Value);
        Assert.Equal("13", view.balanceTxt!.Value);
        Assert.False(view.playIcon.GameObject.ActiveSelf || view.doubleIcon!.GameObject.ActiveSelf || view.closeBtn.GameObject.ActiveSelf);
        Assert.Equal("A 13", balances[^1]);
        // The first reward_receive was sent when the screen opened, so the one after the doubling
        // has index 1.
        Assert.Equal(("13", "1"), (Event("reward_receive", 1)["coin_count"], Event("reward_receive", 1)["is_double"]));
        Assert.Equal("spin", Event("sdk_double_reward")["page_name"]);

        // With no doubling left the same button now closes. The result asked for an interstitial,
        // but the list of ads still holds just the video.
        CanvasTaps.Tap(view.getBtn);
        sdk.Host.RunFrames(2);
        Assert.Single(bridge.Ads);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
    }

    /// <summary>
    /// The flag tells whether the video earned its reward, and so whether a doubling request goes
    /// out. A "playFinish" earns it, while a failure or a bare "close" does not. In the earned case
    /// the server refuses, and the view must end in the same state: unlocked, with the award at 0.5
    /// and the offer open.
    /// </summary>
    [Theory]
    [InlineData(new[] { "loadFail" }, false)]
    [InlineData(new[] { "loadShow", "willShowFail" }, false)]
    [InlineData(new[] { "close" }, false)]
    [InlineData(new[] { "playFinish", "close" }, true)]
    public void A_video_without_its_reward_or_a_refused_doubling_unlocks_and_keeps_the_offer(string[] adEvents, bool requested)
    {
        var result = Result(doubles: 1);
        var view = Show(result);
        answers.Enqueue("""{"code":1,"msg":"the award is already doubled"}""");

        CanvasTaps.Tap(view.getBtn!);
        bridge.Answer(adEvents);
        // Without a request the queued answer stays in the queue, and WaitForAnswers would wait in
        // vain for it to empty.
        if (requested) WaitForAnswers();
        else sdk.Host.RunFrames(3);

        Assert.Equal(requested ? 1 : 0, net.Requests.Count);
        Assert.False(view.isLockView);
        Assert.Equal(1, result.award!.doubles);
        Assert.Equal(0.5, result.award.amount);
        Assert.True(view.closeBtn!.GameObject.ActiveSelf);
        Assert.False(SettlementController.isGetDoubleAward);
    }

    [Fact]
    public void Showing_reports_the_balance_and_sets_it_in_the_coin_store()
    {
        Show(Result(doubles: 1));

        var shown = Event("reward_receive");
        Assert.Equal(("12.5", "A", "0"), (shown["coin_count"], shown["coin_type"], shown["is_double"]));
        // A list of exactly one entry: opening the screen passes the balance to the store once.
        Assert.Equal(["A 12.5"], balances);
    }

    [Fact]
    public void A_scene_without_a_game_code_keeps_the_last_one_for_doubling_and_a_missing_result_opens_nothing()
    {
        var view = Show(Result(doubles: 0), SceneType.Slot);
        // Closes the first settlement so that the next call starts from a closed screen, with only
        // the game code left from the Slot scene.
        view.CloseNow();
        sdk.Host.RunFrames(2);

        SettlementController.ShowSettlement(Result(doubles: 1), SceneType.Settlement, null);
        Assert.Equal(OvGameCode.Slot, SettlementController.gameCode);

        // Removes the view opened just above; otherwise the check that a null result opens nothing
        // would find that one showing.
        SDKViewManager.Instance.DestroyView(SceneType.Settlement);
        sdk.Host.RunFrames(2);
        SettlementController.ShowSettlement(null, SceneType.Turntable, null);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.Equal(1, sdk.Logs.Count(Bubbles.Engine.Logging.LogLevel.Info, "postData is null"));
    }

    [Fact]
    public void No_thanks_waits_while_a_double_is_pending_and_closes_once_it_is_over()
    {
        var closed = 0;
        SettlementController.closeCallback = () => closed++;
        var view = Show(Result(doubles: 1));
        CanvasTaps.Tap(view.getBtn!);
        // The lock lasts from the tap until the ad, and any doubling request after it, is over.
        Assert.True(view.isLockView);

        CanvasTaps.Tap(view.closeBtn!);
        sdk.Host.RunFrames(2);
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.DoesNotContain("buttom_click_cancel", EventNames);

        // The video closes without a reward, which releases the lock without a request. The same
        // button then works, and as the result asks for no interstitial it closes directly.
        bridge.Answer("loadShow", "close");
        CanvasTaps.Tap(view.closeBtn);
        sdk.Host.RunFrames(2);

        Assert.Equal("spin", Event("buttom_click_cancel")["page_name"]);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Two_quick_close_taps_play_one_interstitial_and_close_once()
    {
        var closed = 0;
        SettlementController.closeCallback = () => closed++;
        var view = Show(Result(doubles: 1, interstitial: 1));

        CanvasTaps.Tap(view.closeBtn!);
        // Comes before the host has answered the first tap's ad, so the close is still pending.
        CanvasTaps.Tap(view.closeBtn);
        var ad = Assert.Single(bridge.Ads);
        Assert.Equal("1", ad.AdType);
        bridge.Answer("loadShow", "playFinish", "close");
        sdk.Host.RunFrames(2);

        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Code 0 alone does not make a doubling: the answer must carry an award. The first case also
    /// sends a balance of 99, which must not be taken over, so the store keeps only the 12.5 from
    /// the opening.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"userCoin":{"sysCode":"A","coin":99}}}""")]
    [InlineData("""{"code":0,"data":{}}""")]
    [InlineData("""{"code":0,"data":{"award":null,"userCoin":null}}""")]
    public void A_doubling_answer_without_an_award_is_a_failure_and_changes_nothing(string answer)
    {
        var result = Result(doubles: 1, interstitial: 1);
        var view = Show(result);
        answers.Enqueue(answer);

        CanvasTaps.Tap(view.getBtn!);
        bridge.Answer("rewardFinish", "close");
        WaitForAnswers();

        Assert.False(view.isLockView);
        Assert.Equal((0.5, 1, 12.5), (result.award!.amount, result.award.doubles, result.userCoin!.coin));
        Assert.False(SettlementController.isGetDoubleAward);
        Assert.True(view.closeBtn!.GameObject.ActiveSelf);
        Assert.Equal(["A 12.5"], balances);
        Assert.DoesNotContain(bridge.Events, e => e.Name == "sdk_double_reward");
    }

    [Fact]
    public void A_double_that_lands_after_the_next_settlement_opened_stays_with_its_own_result()
    {
        var first = Result(doubles: 1);
        var view = Show(first);
        answers.Enqueue("""{"code":0,"data":{"award":{"id":"3","sysCode":"A","amount":0.5,"doubles":0},"userCoin":{"sysCode":"A","coin":13}}}""");
        CanvasTaps.Tap(view.getBtn!);
        bridge.Answer("rewardFinish", "close");
        // The next result shows before the doubling answers.
        var second = Result(doubles: 1, interstitial: 1);
        // An amount of 7 tells the two results apart: a doubling applied to the wrong one would
        // give 14.
        second.award!.amount = 7;
        Show(second);
        WaitForAnswers();

        // The late answer goes to the result it was requested for: 0.5 becomes 1.0 with no
        // doubling left, while the second keeps 7 and its offer.
        Assert.Equal((1.0, 0), (first.award!.amount, first.award.doubles));
        Assert.Equal((7.0, 1), (second.award.amount, second.award.doubles));
        // The flag describes the settlement on screen, so a doubling of the earlier result must
        // not set it; if it did, the close below would skip its interstitial.
        Assert.False(SettlementController.isGetDoubleAward);
        // The view came from the first Show, but both results share one screen, so it now shows
        // the second.
        Assert.Equal("7", view.awardTxt!.Value);
        Assert.True(view.closeBtn!.GameObject.ActiveSelf);
        Assert.False(view.isLockView);

        // The second settlement was not doubled: its close plays the interstitial.
        CanvasTaps.Tap(view.closeBtn);
        Assert.Equal("1", bridge.Ads[^1].AdType);
    }

    [Fact]
    public void A_second_result_while_the_settlement_shows_is_drawn_on_the_same_screen()
    {
        var view = Show(Result(doubles: 0));
        var next = Result(doubles: 1);
        next.award!.amount = 7;
        next.userCoin!.coin = 30;

        // Shown without closing the first. The earlier result had no doubling, so the close button
        // must come back as well as the amounts change.
        var again = Show(next);

        Assert.Same(view, again);
        Assert.Equal(("7", "30"), (again.awardTxt!.Value, again.balanceTxt!.Value));
        Assert.True(again.closeBtn!.GameObject.ActiveSelf);
    }
}
