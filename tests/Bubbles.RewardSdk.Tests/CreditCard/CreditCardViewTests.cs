/*
 * Drives the virtual card view against scripted "pay" answers and checks what it displays,
 * requests, copies and stores. A test first scripts the card answer and the bill pages, then calls
 * Open, which shows the view and waits for the given number of answers; after that it taps,
 * scrolls or calls LoadNextPage and counts bill requests and visible rows. The constructor logs in
 * with USD before any view opens, and the bill rows carry that currency. Preferences outlive a
 * closed view, which the pending-row test relies on when it opens the card twice.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Input;
using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Tests.Tasks;
using Bubbles.TestSupport;

namespace Bubbles.RewardSdk.Tests.CreditCard;

/// <summary>The virtual card view against a scripted pay service: the card, the pending row, paging and copying.</summary>
public sealed class CreditCardViewTests : IDisposable
{
    /// <summary>
    /// The expiry is a full date, yet the view shows only month and two-digit year: 2029-12-30
    /// becomes 12/29.
    /// </summary>
    private const string Card = """{"code":0,"data":{"amount":"12.50","cardNumber":"0000 0000 0000 0042","cvc":"000","expiry":"2029-12-30","ppCardId":"c1"}}""";
    private readonly TaskWorld w = new();

    public CreditCardViewTests() => w.LogIn("USD");

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Builds a bill answer with amounts counting up from 1.00, so a row's amount tells its
    /// position. Page(2, 30) gives 2026-12-30 10:00:00 with 1.00 and 10:01:00 with 2.00; Page(0)
    /// gives an empty list. The remainder by 60 keeps the minutes valid for long pages.
    /// </summary>
    private static string Page(int count, int day = 1) =>
        """{"code":0,"data":{"billList":[""" + string.Join(",", Enumerable.Range(0, count).Select(i =>
            $$"""{"date":"2026-12-{{day:00}} 10:{{i % 60:00}}:00","amount":"{{i + 1}}.00"}""")) + "]}}";

    /// <summary>
    /// Must run before the request it answers. Bill pages are registered in the order in which the
    /// view is to receive them.
    /// </summary>
    private void Script(string card, params string[] pages)
    {
        w.Script("pay", SDKHttp.CreditCardInfoPath, card);
        foreach (var page in pages) w.Script("pay", OvCreditCardView.BillPath, page);
    }

    /// <summary>
    /// The number of answers is a running total for the whole test, not a count for this opening. A
    /// card with its first bill page makes 2, and a refused card makes 1 because no bills are
    /// requested; reopening after a refusal therefore waits for 2.
    /// </summary>
    private OvCreditCardView Open(int answers)
    {
        OvCreditCardView.ShowView();
        w.Answers(answers);
        return TaskWorld.CardView ?? throw new InvalidOperationException("the card view did not open");
    }

    /// <summary>
    /// Reads the rows as a player would see them: the first child of the list content is skipped
    /// and inactive children are left out.
    /// </summary>
    private static List<(string Date, string Dollar)> Rows(OvCreditCardView view) =>
        view.BillItemContent!.Children.Skip(1).Where(c => c.GameObject.ActiveSelf).Select(c =>
            (c.Find("data")!.GameObject.GetComponent<Bubbles.Engine.UI.Text>()!.Value,
             c.Find("dollar")!.GameObject.GetComponent<Bubbles.Engine.UI.Text>()!.Value)).ToList();

    private int BillRequests => w.RequestsTo(OvCreditCardView.BillPath).Count();

    [Fact]
    public void The_card_closes_at_a_tap_of_its_close_button_with_one_cancel_sound()
    {
        Script(Card, Page(2));
        var view = Open(2);
        w.Seconds(1);
        // Listening starts only after the card has opened, so the count covers nothing but the
        // closing tap.
        var sounds = CloseSounds.Listen();
        CanvasTaps.Tap(view.btn_close);
        w.Sdk.Host.RunFrames(2);
        // Counts as closed when the view is gone, no longer alive or inactive in the hierarchy;
        // only a live and visible view fails the check.
        Assert.Null(TaskWorld.CardView is { IsAlive: true, GameObject.ActiveInHierarchy: true } ? TaskWorld.CardView : null);
        Assert.Equal(1, sounds.Count);
    }

    [Fact]
    public void The_card_shows_as_received_with_its_expiry_and_its_first_page_of_bills()
    {
        Script(Card, Page(2, day: 30));
        var view = Open(2);

        Assert.Equal("12.50", view.labBalance!.Value);
        Assert.Equal("0000 0000 0000 0042", view.labCardNumber!.Value);
        Assert.Equal("DEADLINE: 12/29", view.labDeadLine!.Value);
        Assert.Equal("CVV2: 000", view.labCVV!.Value);
        Assert.Equal([("2026/12/30", "+$1.00 usd"), ("2026/12/30", "+$2.00 usd")], Rows(view));
        Assert.Contains("curPage=1&pageSize=20", w.RequestsTo(OvCreditCardView.BillPath).Single().Url);
        // The card's numbers never reach the log.
        Assert.DoesNotContain(w.Sdk.Logs.Entries, e => e.Message.Contains("0042", StringComparison.Ordinal));
    }

    /// <summary>
    /// The page size is 20, so a page of exactly 20 suggests more bills and 19 marks the end of the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(19, false)]
    public void A_full_page_of_twenty_lets_the_list_bottom_ask_for_the_next_page(int first, bool asksAgain)
    {
        Script(Card, Page(first), Page(3));
        var view = Open(2);
        Assert.Equal(asksAgain, view._hasNextPage);

        view.ScrollRectControl!.OnBottom!();
        // With a full page this waits up to 10 seconds for the second request. With 19 rows no
        // request should come, so it runs just 0.3 seconds to give a wrong one the chance to
        // appear.
        w.Sdk.RunUntil(() => BillRequests == 2, asksAgain ? 10 : 0.3);
        w.Sdk.Host.RunFrames(3);

        Assert.Equal(asksAgain ? 2 : 1, BillRequests);
        // The second page is appended to the first: 20 + 3 = 23 rows, while the short page stays
        // at 19.
        Assert.Equal(asksAgain ? first + 3 : first, Rows(view).Count);
        if (asksAgain) Assert.Contains("curPage=2", w.RequestsTo(OvCreditCardView.BillPath).Last().Url);
        else Assert.Equal(1, w.Sdk.Logs.Count(LogLevel.Info, "信用卡流水没有下一页"));
    }

    [Fact]
    public void An_empty_page_keeps_the_page_so_the_bottom_asks_for_it_again_and_no_page_is_asked_twice_at_once()
    {
        // Covers both forms of an empty page, an empty billList and data without one. Neither
        // advances the page number nor ends the paging, so all three requests ask for page 1.
        Script(Card, """{"code":0,"data":{"billList":[]}}""", """{"code":0,"data":{}}""", Page(1));
        var view = Open(2);
        Assert.True(view._hasNextPage);

        view.LoadNextPage();
        Assert.True(view.IsPageLoading);
        // This second call comes while the page is still loading and must be dropped; otherwise
        // there would be three bill requests instead of two.
        view.LoadNextPage();
        w.Answers(3);
        Assert.Equal(2, BillRequests);
        Assert.Equal(1, view._billPage);

        view.LoadNextPage();
        w.Answers(4);
        Assert.All(w.RequestsTo(OvCreditCardView.BillPath), r => Assert.Contains("curPage=1&", r.Url));
        Assert.Single(Rows(view));
        // The single bill in the third answer makes the page count, so the number moves from 1 to
        // 2.
        Assert.Equal(2, view._billPage);
    }

    [Fact]
    public void The_mouse_wheel_reaching_the_bottom_loads_the_next_page()
    {
        Script(Card, Page(20), Page(2));
        var view = Open(2);
        w.Sdk.Host.RunFrames(3);

        var list = view.ScrollRectControl!.billItemScrollRect!;
        var centre = ((Bubbles.Engine.UI.RectTransform)list.Transform).Rect.Center;
        // Scroll takes a point in the canvas's own space, so the list's centre goes from list
        // space to world space and from there into canvas space.
        var onCanvas = Vector2.Transform(Vector2.Transform(centre, list.Transform.LocalToWorldMatrix), view.GetComponent<Bubbles.Engine.UI.Canvas>()!.Transform.WorldToLocalMatrix);
        EventSystem.Current.Scroll(onCanvas, new Vector2(0, -100));
        w.Sdk.RunUntil(() => BillRequests == 2);
        w.Sdk.Host.RunFrames(3);

        Assert.Equal(2, BillRequests);
        Assert.Equal(22, Rows(view).Count);
    }

    [Fact]
    public void Without_a_card_one_pending_row_keeps_the_first_day_and_the_number_copies_nothing()
    {
        // No bill page is scripted, since a refused card leads to no bill request.
        Script("""{"code":404,"msg":"the card is under review"}""");
        var view = Open(1);
        var today = w.Sdk.World.Clock.GetLocalNow().ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        Assert.Equal([(today, "under review…")], Rows(view));
        Assert.Equal(today, w.Sdk.World.Preferences.GetString(OvCreditCardView.CreateTimeKey));

        // There is no card number yet, so the tap must neither reach the clipboard nor show a
        // toast.
        CanvasTaps.Tap(view.btn_card_number!);
        Assert.Empty(w.Bridge.Copied);
        Assert.Null(TaskWorld.Toast);

        CanvasTaps.Tap(view.btn_close!);
        w.Sdk.Host.RunFrames(2);
        // Replaces the stored day with one that differs from the clock's date. The reopened row
        // then proves that the view reads the stored day and does not write today's again.
        w.Sdk.World.Preferences.SetString(OvCreditCardView.CreateTimeKey, "2026/01/02");
        Script("""{"code":404,"msg":"the card is under review"}""");
        Assert.Equal([("2026/01/02", "under review…")], Rows(Open(2)));
    }

    [Fact]
    public void Tapping_the_card_number_copies_it_and_says_so()
    {
        Script(Card, Page(0));
        var view = Open(2);

        CanvasTaps.Tap(view.btn_card_number!);

        Assert.Equal(["0000 0000 0000 0042"], w.Bridge.Copied);
        Assert.Equal("Copied", TaskWorld.Toast);
    }

    /// <summary>
    /// Text that cannot be read as a date becomes the smallest DateTime, which prints as
    /// 0001/01/01, instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30 10:00:00", "2026/12/30")]
    [InlineData("2026/12/30", "2026/12/30")]
    [InlineData("not a date", "0001/01/01")]
    [InlineData("", "0001/01/01")]
    public void Dates_are_read_and_written_the_same_in_every_culture(string text, string shown)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Thai and Saudi cultures default to other calendars; in the Thai one 2026 is the year
            // 2569. A parse or format that used the current culture would give a different year
            // here.
            foreach (var culture in new[] { "en-US", "de-DE", "ar-SA", "th-TH" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal(shown, OvCreditCardView.ParseDate(text).ToString(OvCreditCardView.DateFormat, CultureInfo.InvariantCulture));
            }
        }
        finally
        {
            // Restored even when an assertion fails, so the changed culture cannot leak into code
            // that runs later.
            CultureInfo.CurrentCulture = before;
        }
    }
}
