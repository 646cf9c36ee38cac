/*
 * Drives the scratch-card view with a steerable session and checks what the player sees, what goes
 * out through the bridge and which locks hold. A play runs in a fixed order: rubbing ends the
 * cover, the view locks, FinishDelay passes, the session is asked to finish, and the answer
 * unlocks the view; closing the settlement then swaps the cards. Two locks are kept apart:
 * isLockView holds while the view is busy, and the cover's isLock stops rubbing. PlayFrontCard
 * carries a play up to the successful answer, and tests close the settlement themselves.
 */
using Bubbles.Engine.Chance;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport;

namespace Bubbles.RewardSdk.Tests.Scratch;

/// <summary>The scratch-card scene: its grid, card counter, card swap, locks and video unlock.</summary>
public sealed class ScratcherViewTests : IDisposable
{
    private readonly ScratchWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>Rubs the front card, waits out the win animation and answers the finish with success.</summary>
    private void PlayFrontCard()
    {
        w.RubAll();
        w.RunSeconds(0.3);
        // FinishDelay separates the end of the cover from the finish request, so Finishes has no
        // entry for this card before the wait is over.
        w.RunSeconds(OvScratcherView.FinishDelay + 0.1);
        var (success, _) = w.Session.Finishes[^1];
        success();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 7)]
    [InlineData(6, 99)]
    [InlineData(7, 12345)]
    public void A_card_shows_its_winning_symbol_three_times_and_six_other_symbols_greyed(int winning, int seed)
    {
        var view = w.Open();
        // The seed is set after opening and before the explicit Layout call, so it governs the
        // deal under test and not whatever opening drew.
        w.Sdk.World.Random = new SystemRandomSource(seed);
        var layout = view.currentCard!.cardLayout!;

        layout.Layout(winning);

        var symbols = layout.items.Select(i => i!.cardId).ToArray();
        Assert.Equal(3, symbols.Count(s => s == winning));
        var others = symbols.Where(s => s != winning).ToArray();
        // Nine cells hold three winners and six different losers. With ids 0 to 7 there are seven
        // losers to choose from, so one is left out.
        Assert.Equal(6, others.Distinct().Count());
        // The last cell is dealt last, after the three winners, and the last remaining symbol is never drawn.
        Assert.NotEqual(winning, symbols[8]);
        // The one left out is the highest loser: 7, or 6 when 7 itself wins.
        Assert.DoesNotContain(winning == 7 ? 6 : 7, symbols);
        foreach (var item in layout.items)
        {
            Assert.Same(layout.randomImages[item!.cardId], item.cardIcon!.Sprite);
            Assert.Equal(item.cardId == winning ? null : Material.Greyscale, item.cardIcon.Material?.ShaderName);
        }
    }

    [Fact]
    public void The_scratch_card_closes_at_a_tap_of_its_close_button_with_one_cancel_sound()
    {
        w.Open();
        w.RunSeconds(1);
        var sounds = CloseSounds.Listen();
        CanvasTaps.Tap(w.View!.closeBtn);
        w.Step(2);
        Assert.False(SDKViewManager.Instance.IsShowing(SceneType.ScratchCard));
        Assert.Equal(1, sounds.Count);
    }

    [Fact]
    public void Three_free_cards_count_down_three_two_one_cycle_their_indexes_and_the_view_closes_after_the_third()
    {
        var view = w.Open();
        var counts = new List<string> { view.cardsLeftText!.Value };
        var indexes = new List<(int, int)> { (view.curCardIndex, view.nextCardIndex) };
        var front = view.currentCard;

        for (var play = 0; play < 2; play++)
        {
            PlayFrontCard();
            // The answer alone does not swap the cards. Closing the settlement starts the swap,
            // which locks the view until it has run, within the 1.2 seconds stepped here.
            w.Session.CloseSettlement();
            Assert.True(view.isLockView);
            w.RunSeconds(1.2);
            Assert.False(view.isLockView);
            counts.Add(view.cardsLeftText.Value);
            indexes.Add((view.curCardIndex, view.nextCardIndex));
        }

        Assert.Equal(["3", "2", "1"], counts);
        // With three cards in a round both indexes wrap at 3: after (1, 2) comes (2, 0).
        Assert.Equal([(0, 1), (1, 2), (2, 0)], indexes);
        Assert.Same(front, view.currentCard); // two swaps: the first card is in front again
        Assert.Equal(1f, view.currentCard!.Transform.LocalScale.X, 3);
        Assert.Equal(view.currentCardPos, view.currentCard.Transform.LocalPosition);
        Assert.True(view.currentCard.Transform.GetSiblingIndex() > view.nextCard!.Transform.GetSiblingIndex());
        Assert.True(view.currentCard.scratchers!.GameObject.ActiveSelf);
        Assert.False(view.currentCard.scratchers.isLock);

        // After the last free card the successful answer itself closes the view. No settlement
        // close is needed, and the view takes its handler back from the session on the way out.
        PlayFrontCard();
        w.Step();
        Assert.Null(w.View);
        Assert.Equal(0, w.Session.ClosedHandlers);
        Assert.Contains(w.Bridge.Events, e => e.Name == "page_quit_click");
    }

    [Fact]
    public void Rubbing_reports_start_and_finish_and_hides_the_guide_for_good()
    {
        var view = w.Open();
        Assert.True(view.guideView!.ActiveSelf);

        PlayFrontCard();

        Assert.False(view.guideView.ActiveSelf);
        // The saved flag outlives this view, so the guide can stay away in later openings too.
        Assert.Equal(1, w.Sdk.World.Preferences.GetInt(OvScratcherView.FingerGuideKey));
        var start = Assert.Single(w.Bridge.Events, e => e.Name == "scratch_start");
        Assert.Equal("0", start.Properties["cards_num"]);
        Assert.Equal("B", start.Properties["card_coin_type"]);
        Assert.Equal("1500", start.Properties["card_coin_amount"]);
        var finished = Assert.Single(w.Bridge.Events, e => e.Name == "scartch_finished");
        Assert.Equal("scratchcard", finished.Properties["page_name"]);
        Assert.Equal("1500", view.currentCard!.leftCount!.Value);
    }

    [Fact]
    public void Only_the_settlement_of_a_finished_play_swaps_the_cards_and_only_once()
    {
        var view = w.Open();
        w.Session.CloseSettlement(); // another scene's settlement
        w.RunSeconds(1.2);
        Assert.Equal(0, view.curCardIndex);

        PlayFrontCard();
        w.Session.CloseSettlement();
        // The second close finds no play waiting for a swap. Were it obeyed, the index would be 2
        // and the counter 1.
        w.Session.CloseSettlement();
        w.RunSeconds(1.2);

        Assert.Equal(1, view.curCardIndex);
        Assert.Equal("2", view.cardsLeftText!.Value);
    }

    [Fact]
    public void A_view_hidden_while_the_win_plays_asks_for_the_result_once_shown_again()
    {
        var view = w.Open();
        w.RubAll();
        w.RunSeconds(0.3);
        // The view is hidden after the cover has ended but before FinishDelay is over, so the
        // request is still outstanding.
        SDKViewManager.Instance.HideView(SceneType.ScratchCard);
        w.RunSeconds(OvScratcherView.FinishDelay + 0.5);
        Assert.Empty(w.Session.Finishes);

        SDKViewManager.Instance.OpenView(SceneType.ScratchCard, null);
        // Once the view is shown again and the delay has passed, one request follows, not two.
        w.RunSeconds(OvScratcherView.FinishDelay + 0.1);

        Assert.Single(w.Session.Finishes);
        w.Session.Finishes[0].Success();
        Assert.False(view.isLockView);
        Assert.Equal(1, view.playTimes);
    }

    [Fact]
    public void A_failed_finish_unlocks_the_view_and_keeps_the_rubbed_card()
    {
        var view = w.Open();
        w.RubAll();
        w.RunSeconds(0.3);
        Assert.True(view.isLockView);
        w.RunSeconds(OvScratcherView.FinishDelay + 0.1);

        // A failure releases the view without counting the play: playTimes stays 0 and the counter
        // stays at 3. The cover is not put back.
        w.Session.Finishes[^1].Fail();

        Assert.False(view.isLockView);
        Assert.Equal(0, view.playTimes);
        Assert.False(view.currentCard!.scratchers!.GameObject.ActiveSelf);
        Assert.Equal("3", view.cardsLeftText!.Value);
    }

    [Fact]
    public void A_card_behind_a_video_stays_locked_until_the_video_is_watched_and_only_then_shows_the_guide()
    {
        w.Session.Ads!.video = 1;
        var view = w.Open();
        Assert.True(view.lockView!.ActiveSelf);
        Assert.True(view.videoBtn!.GameObject.ActiveSelf);
        Assert.Equal("Unlock this card", view.tipsText!.Value);
        Assert.True(view.currentCard!.scratchers!.isLock);
        Assert.False(view.guideView!.ActiveSelf);

        CanvasTaps.Tap(view.videoBtn!);
        CanvasTaps.Tap(view.videoBtn!); // a second tap while the first video runs plays nothing
        Assert.Single(w.Session.Videos);
        // A failed load frees the view for another tap but leaves the card locked.
        w.Session.Videos[0](ScratchAdEvent.loadFail);
        Assert.False(view.isLockView);
        Assert.True(view.currentCard.scratchers.isLock);
        Assert.Equal("0", Assert.Single(w.Bridge.Events, e => e.Name == "scratch_buttom_click").Properties["is_sucessful"]);

        CanvasTaps.Tap(view.videoBtn!);
        w.Session.Videos[1](ScratchAdEvent.close); // closed before the reward
        Assert.True(view.currentCard.scratchers.isLock);
        Assert.True(view.lockView.ActiveSelf);

        CanvasTaps.Tap(view.videoBtn!);
        // The reward event is what earns the unlock; closing alone, as in the attempt before, is
        // not enough.
        w.Session.Videos[2](ScratchAdEvent.rewardFinish);
        w.Session.Videos[2](ScratchAdEvent.close);
        w.Step(2);
        Assert.False(view.lockView.ActiveSelf);
        Assert.False(view.currentCard.scratchers.isLock);
        Assert.True(view.guideView.ActiveSelf);
        Assert.Equal("1", w.Bridge.Events.Last(e => e.Name == "scratch_buttom_click").Properties["is_sucessful"]);
    }

    [Fact]
    public void A_template_without_its_lock_text_gives_one_error_naming_it_and_a_view_that_does_nothing()
    {
        // Registering under the same name makes the view manager build this variant, which loses
        // tipsText after Build has wired it.
        SdkViewTemplates.Register(ScratcherViewTemplate.Name, parent =>
        {
            var go = ScratcherViewTemplate.Build(parent);
            go.GetComponent<OvScratcherView>()!.tipsText = null!;
            return go;
        });

        var view = w.Open();
        // Rubbing, tapping close and waiting past FinishDelay would have an effect on a complete
        // view; here they must add neither an error nor a finish.
        w.RubAll();
        CanvasTaps.Tap(view.closeBtn);
        w.RunSeconds(OvScratcherView.FinishDelay + 1);

        var errors = w.Sdk.Logs.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToArray();
        Assert.Equal(["OvScratcherView 'OvScratcherView' is missing its part tipsText; it stays inert"], errors);
        Assert.True(view.IsAlive);
        Assert.Empty(w.Session.Finishes);
    }

    [Fact]
    public void At_the_daily_limit_the_card_is_locked_without_a_video()
    {
        // Five of five plays are used, and the limit outranks the video flag: no video is offered
        // although video is 1.
        w.Session.Ads = new OvAdLimits { levelMax = 5, currentLevel = 5, levelMaxPerRound = 3, video = 1 };
        var view = w.Open();

        Assert.True(view.lockView!.ActiveSelf);
        Assert.False(view.videoBtn!.GameObject.ActiveSelf);
        Assert.Equal("Come back tomorrow", view.tipsText!.Value);
        Assert.True(view.currentCard!.scratchers!.isLock);
        // 5 - 5 leaves 0 cards, even though a round could hold 3.
        Assert.Equal("0", view.cardsLeftText!.Value);
    }

    [Fact]
    public void A_view_hidden_and_shown_again_still_swaps_its_cards()
    {
        var view = w.Open();
        SDKViewManager.Instance.HideView(SceneType.ScratchCard);
        Assert.Equal(0, w.Session.ClosedHandlers);
        SDKViewManager.Instance.OpenView(SceneType.ScratchCard, null);
        // Hiding took the handler away and showing adds it once. A leftover handler would make
        // this 2.
        Assert.Equal(1, w.Session.ClosedHandlers);

        PlayFrontCard();
        w.Session.CloseSettlement();
        w.RunSeconds(1.2);

        Assert.Equal(1, view.curCardIndex);
        Assert.Equal("2", view.cardsLeftText!.Value);
    }
}
