/*
 * Tests the sign-in calendar view without a server. A test opens the view through SignInWorld with
 * a calendar from ScriptedSignInSession.Week, taps its buttons, and then answers the waiting claim
 * with Succeed or Fail. Between tap and answer the view is locked, which is the state many of the
 * tests look into. Results are read from the cells' game objects, the session's Claims and Clicks
 * counters, and the world's journal, toast and logs. Frames pass only when a test steps the host,
 * so a check that depends on a later frame needs a Step or Run call before it.
 */
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport;

namespace Bubbles.RewardSdk.Tests.SignIn;

/// <summary>The calendar's cells, texts and the one claim button, over a scripted session.</summary>
public sealed class OvSignInViewTests : IDisposable
{
    private readonly SignInWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>"x" claimed (mask and tick), "o" claimable (frame only), "-" plain.</summary>
    private static string Look(OvSignInView view) => string.Concat(view.items.Select(item =>
    {
        var mask = item.mask!.GameObject.ActiveSelf;
        var tick = item.signedIcon!.GameObject.ActiveSelf;
        var frame = item.signEffect!.GameObject.ActiveSelf;
        // The three flags are matched together, so a half-drawn cell, such as a mask without its
        // tick, becomes '?' and fails the comparison instead of passing for a valid state.
        return (mask, tick, frame) switch
        {
            (true, true, false) => 'x',
            (false, false, true) => 'o',
            (false, false, false) => '-',
            _ => '?',
        };
    }));

    /// <summary>
    /// currentDay is the number of days claimed before today and so also the index of today's cell.
    /// With 3 and 0, cells 0 to 2 are ticked and cell 3 is framed; with 3 and 1, cell 3 is ticked
    /// too. At 7 there is no cell left for today, so the button is hidden although checkedToday is
    /// 0. The come-back tip shows exactly when the button does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "o------", true)]
    [InlineData(3, 0, "xxxo---", true)]
    [InlineData(3, 1, "xxxx---", false)]
    [InlineData(6, 0, "xxxxxxo", true)]
    [InlineData(6, 1, "xxxxxxx", false)]
    [InlineData(7, 0, "xxxxxxx", false)] // a finished week: nothing left to claim
    public void Cells_and_button_follow_today_and_whether_it_is_claimed(int currentDay, int checkedToday, string look, bool button)
    {
        var view = w.Open(ScriptedSignInSession.Week(currentDay, checkedToday));

        Assert.Equal(look, Look(view));
        Assert.Equal(button, view.getBtn!.GameObject.ActiveSelf);
        Assert.Equal(!button, view.comeBackTip!.ActiveSelf);
    }

    /// <summary>
    /// The claim tap comes first because the lock lasts until the session answers. The two close
    /// taps are half a second apart and give one sound between them, and the view stays. After the
    /// answer and another second, a third tap sounds again and really closes, which makes two
    /// sounds in all.
    /// </summary>
    [Fact]
    public void The_calendar_closes_at_a_tap_with_one_cancel_sound_and_two_quick_taps_while_locked_sound_once()
    {
        var view = w.Open(ScriptedSignInSession.Week(3, 0));
        w.Sdk.Host.RunSeconds(1);
        var sounds = CloseSounds.Listen();
        CanvasTaps.Tap(view.getBtn!);
        Assert.True(view.isLockView);
        CanvasTaps.Tap(view.closeBtn!);
        w.Sdk.Host.RunSeconds(0.5);
        CanvasTaps.Tap(view.closeBtn!);
        Assert.Equal(1, sounds.Count);
        Assert.NotNull(SDKViewManager.Instance.GetView(SceneType.SignIn));

        w.Session.Succeed();
        w.Sdk.Host.RunSeconds(1);
        CanvasTaps.Tap(view.closeBtn!);
        w.Sdk.Host.RunFrames(2);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.SignIn));
        Assert.Equal(2, sounds.Count);
    }

    [Fact]
    public void Cells_carry_the_day_texts_the_awards_and_the_currency_icons()
    {
        // Week supplies cash on odd days and coins on even ones, but day seven is a coin prize, so
        // the last two icons are both coins. The amounts also cover number formatting: 3 * 0.1 is
        // slightly above 0.3 as a double and must still read "0.3", and 2500 is shortened to
        // "2.5K".
        var view = w.Open(ScriptedSignInSession.Week(2, 0));

        Assert.Equal(Enumerable.Range(1, 7).Select(d => "Day " + d), view.items.Select(i => i.dayText!.Value));
        Assert.All(view.items, i => Assert.Equal(TextAnchor.MiddleCenter, i.dayText!.Alignment));
        Assert.All(view.items, i => Assert.False(i.transform!.Find("day/Image")!.GameObject.ActiveSelf));
        Assert.Equal(["0.1", "200", "0.3", "400", "0.5", "600", "2.5K"], view.items.Select(i => i.amoutText!.Value));
        Assert.Equal(["icon_cash", "icon_coin", "icon_cash", "icon_coin", "icon_cash", "icon_coin", "icon_coin"],
            view.items.Select(i => i.coinIcon!.Sprite?.Name));
    }

    [Fact]
    public void Title_and_claim_label_are_localised_and_the_title_sevens_are_coloured()
    {
        var view = w.Open(ScriptedSignInSession.Week(0, 0));

        Assert.Equal("Check in for <color=#FDE034>7</color> days", view.Transform.Find(OvSignInView.TitlePath)!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("Claim", view.Transform.Find(OvSignInView.ClaimLabelPath)!.GameObject.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Each digit 7 gets its own colour tag, so "77" gives two tagged digits and not one tagged
    /// pair. A title without a seven, or an empty one, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("7 days, 7 prizes", "<color=#FDE034>7</color> days, <color=#FDE034>7</color> prizes")]
    [InlineData("77", "<color=#FDE034>7</color><color=#FDE034>7</color>")]
    [InlineData("no number", "no number")]
    [InlineData("", "")]
    public void Every_seven_of_a_title_is_coloured(string title, string expected) =>
        Assert.Equal(expected, OvSignInView.ColourSevens(title));

    [Fact]
    public void A_claim_locks_the_view_until_the_server_answers_and_then_ticks_today()
    {
        var view = w.Open(ScriptedSignInSession.Week(3, 0));

        CanvasTaps.Tap(view.getBtn!);
        // The lock has to swallow this press before it is reported, since both Claims and Clicks
        // must stay at one.
        CanvasTaps.Tap(view.getBtn); // a second press while the claim runs
        CanvasTaps.Tap(view.closeBtn!); // and a close

        Assert.True(view.isLockView);
        Assert.Equal(1, w.Session.Claims);
        Assert.Equal(1, w.Session.Clicks);
        Assert.NotNull(SDKViewManager.Instance.GetView(SceneType.SignIn));

        // Succeed sets checkedToday to 1 before it calls the view back, so the view can redraw
        // from the session's state. currentDay stays 3, and cell 3 goes from framed to ticked.
        w.Session.Succeed();

        Assert.False(view.isLockView);
        Assert.Equal("xxxx---", Look(view));
        Assert.False(view.getBtn!.GameObject.ActiveSelf);
        Assert.Equal(SignCellState.Claimed, view.Cells[3]);
    }

    [Fact]
    public void A_failed_claim_unlocks_and_leaves_the_calendar_as_it_was()
    {
        var view = w.Open(ScriptedSignInSession.Week(3, 0));

        CanvasTaps.Tap(view.getBtn!);
        w.Session.Fail();

        Assert.False(view.isLockView);
        Assert.Equal("xxxo---", Look(view));
        Assert.True(view.getBtn!.GameObject.ActiveSelf);

        // Fail has cleared the waiting claim and left the state alone, so this tap reaches the
        // session as a second claim. It would stay at one if the view had kept its lock.
        CanvasTaps.Tap(view.getBtn!); // the player may try again
        Assert.Equal(2, w.Session.Claims);
    }

    [Fact]
    public void A_claim_when_today_is_already_signed_shows_the_toast_and_sends_nothing()
    {
        var view = w.Open(ScriptedSignInSession.Week(4, 1));

        // The button is hidden once today is claimed; the handler's own refusal is tried here.
        Assert.False(view.getBtn!.GameObject.ActiveSelf);
        // Calling the handler directly gets past the hidden button. The session's limit is reached
        // because checkedToday is 1, so the handler must end in a toast, with no claim and no lock
        // left behind.
        view.OnGetClick();

        Assert.Equal("Today is Already sign", w.Toast);
        Assert.Equal(0, w.Session.Claims);
        Assert.Equal(1, w.Session.Clicks); // the press is still reported
        Assert.False(view.isLockView);
    }

    [Fact]
    public void Closing_destroys_the_view_and_tells_the_listener()
    {
        var view = w.Open(ScriptedSignInSession.Week(1, 0));

        CanvasTaps.Tap(view.closeBtn!);
        w.Sdk.Host.Step();

        Assert.Null(SDKViewManager.Instance.GetView(SceneType.SignIn));
        Assert.False(view.IsAlive);
        // The listener given to Open writes its name and the event into the journal, so this
        // checks the order of the events as well as their presence.
        Assert.Equal(["signin:Show", "signin:Open", "signin:Destroy"], w.Journal);
    }

    [Fact]
    public void A_claim_answered_after_the_view_is_gone_does_nothing()
    {
        var view = w.Open(ScriptedSignInSession.Week(1, 0));
        CanvasTaps.Tap(view.getBtn!);
        // The session still holds the callbacks of the destroyed view, as a slow server answer
        // would. Succeed then runs the success callback against that view, and it must not throw.
        // Succeed itself throws when no claim is waiting, so the test also proves that the tap had
        // sent one.
        SDKViewManager.Instance.DestroyView(SceneType.SignIn);
        w.Sdk.Host.Step();

        var error = Record.Exception(w.Session.Succeed);

        Assert.Null(error);
    }

    [Fact]
    public void A_reopened_view_shows_the_newest_calendar()
    {
        var view = w.Open(ScriptedSignInSession.Week(2, 1));
        // Hiding keeps the view object, which is why the second Open returns the same instance.
        // Opening must therefore redraw the cells: the old calendar would look like "xxx----",
        // with the button hidden.
        SDKViewManager.Instance.HideView(SceneType.SignIn);

        var again = w.Open(ScriptedSignInSession.Week(3, 0), "second");

        Assert.Same(view, again);
        Assert.Equal("xxxo---", Look(again));
        Assert.True(again.getBtn!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(4)]
    [InlineData(0)]
    public void Other_than_seven_awards_fill_the_cells_they_can(int days)
    {
        var view = w.Open(ScriptedSignInSession.Week(1, 0, days));

        // With 9 awards the seven cells are filled and one warning is logged for the surplus. With
        // 4, cells 0 to 3 are filled and the other three are blank. With 0 the first check runs
        // over nothing and all seven cells must be blank.
        var shown = Math.Min(days, 7);
        Assert.All(view.items.Take(shown), i => Assert.NotEqual("", i.amoutText!.Value));
        Assert.All(view.items.Skip(shown), i => Assert.Equal("", i.amoutText!.Value));
        Assert.Equal(days > 7 ? 1 : 0, w.Sdk.Logs.Count(LogLevel.Warning, "the extra ones are not shown"));
    }

    [Fact]
    public void Without_a_calendar_the_button_stays_hidden_and_a_press_sends_nothing()
    {
        // The view is opened through the manager here because SignInWorld.Open would put a
        // calendar back into the session.
        w.Session.State = null;
        SDKViewManager.Instance.OpenView(SceneType.SignIn, null);
        var view = SDKViewManager.Instance.GetView(SceneType.SignIn)!.GetComponent<OvSignInView>()!;

        // A hidden button takes no taps; the handler's own guard is what is tried here.
        view.OnGetClick();

        Assert.False(view.getBtn!.GameObject.ActiveSelf);
        Assert.Equal(0, w.Session.Claims);
        Assert.False(view.isLockView);
    }

    [Fact]
    public void An_award_with_a_null_entry_leaves_its_cell_and_shows_the_rest()
    {
        var state = ScriptedSignInSession.Week(0, 0);
        var awards = state.awards.ToArray();
        // Index 2 is day three. The check on index 3 shows that drawing goes on past the gap
        // instead of stopping at it.
        awards[2] = null!;

        var view = w.Open(state with { awards = awards });

        Assert.Equal("", view.items[2].amoutText!.Value);
        Assert.Equal("400", view.items[3].amoutText!.Value);
    }

    public static TheoryData<CountryCode> Countries() =>
        [CountryCode.EN, CountryCode.ZH, CountryCode.RU, CountryCode.PH, CountryCode.KR, CountryCode.MY,
         CountryCode.BR, CountryCode.JP, CountryCode.TH, CountryCode.MX, CountryCode.ID, CountryCode.VN];

    [Theory]
    [MemberData(nameof(Countries))]
    public void Every_text_fits_its_place_in_every_language(CountryCode country)
    {
        // The country is set before the view opens, in place of the English that SignInWorld
        // chose, so that the view is built with the texts under test.
        CountryLocalization.Instance.SetCountry(country);
        // Large coin amounts make the award texts wide; day seven's is 864197.46.
        var view = w.Open(ScriptedSignInSession.Week(2, 0) with
        {
            awards = Enumerable.Range(1, 7).Select(d => new OvAward { sysCode = "B", amount = 123456.78 * d }).ToArray(),
        });
        // An unclaimed day hides this tip, so it is shown by hand to have its text measured along
        // with the claim label.
        view.comeBackTip!.SetActive(true);
        w.Sdk.Host.Step();
        w.Sdk.Host.Step();

        foreach (var label in view.GetComponentsInChildren<Text>())
        {
            Assert.NotEqual("", label.Value);
            // Half a unit of slack absorbs rounding in the measured widths.
            Assert.True(label.PreferredWidth <= label.RectTransform.Rect.Width + 0.5f,
                $"{country}: '{label.Value}' ({label.GameObject.Name}) needs {label.PreferredWidth:0} of {label.RectTransform.Rect.Width:0}");
        }
    }
}
