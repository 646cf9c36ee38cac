/*
 * Runs one scratch round. Awake checks the wired parts, takes a session and has InitView set up
 * both cards, whose cover events lead to EaserStart and EaserEnd. EaserEnd starts FinishRoutine,
 * which asks the session for the result and marks this view's settlement as awaited;
 * OnSettlementClosed then swaps the cards. VedioClick opens a front card that the gate holds back
 * for a video. isLockView ties the chain together: it is set while a finish, a swap or a video
 * runs, and CloseView and VedioClick do nothing meanwhile.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Sound;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>
/// The scratch-card scene: two stacked cards, the front one rubbed open. At the clear rate the winning symbols
/// pulse, two seconds later the play is finished on the server and the settlement opens; when it closes the
/// rubbed card goes to the back and the next one comes forward.
/// </summary>
internal sealed class OvScratcherView : OvView
{
    public const string FingerGuideKey = "ScratcherFingerGuide";
    public const string VideoPlacement = "ScratchCard";
    public const float FinishDelay = 2f;
    /// <summary>
    /// Length of each half of the card swap: the turn away takes 0.5 s and the joined moves another
    /// 0.5 s, so a swap lasts about 1 s.
    /// </summary>
    public const float TurnSeconds = 0.5f;
    /// <summary>
    /// The template gives the back card this same scale, so the first swap starts from the size
    /// later swaps end on.
    /// </summary>
    public const float BackScale = 0.92f;
    public const float GuideSeconds = 2f;

    public Button closeBtn = null!;
    public ScratcherCard currentCard = null!;
    public ScratcherCard nextCard = null!;
    public Text cardsLeftText = null!;
    public GameObject lockView = null!;
    public ButtonCustom videoBtn = null!;
    public Text tipsText = null!;
    public GameObject guideView = null!;
    public GameObject handObj = null!;
    public ScratchGuidePath path = null!;
    /// <summary>The free plays of this round and whether the current card waits for a video or for tomorrow.</summary>
    public FreePlayGate gate = null!;
    public int curCardIndex;
    public int nextCardIndex = 1;
    public int totalCardNum = 8;
    /// <summary>
    /// Resting places recorded once in Awake. They belong to front and back, not to a card, so they
    /// stay put when the two cards trade roles.
    /// </summary>
    public Vector3 currentCardPos;
    public Vector3 nextCardPos;

    /// <summary>The scene session, settlement and ads the view works with.</summary>
    public IScratchCardSession? session;

    /// <summary>Plays finished in this view.</summary>
    public int playTimes { get => gate.playTimes; set => gate.playTimes = value; }

    /// <summary>Free plays of this round; -1 until first computed.</summary>
    public int levelMaxPerRound { get => gate.levelMaxPerRound; set => gate.levelMaxPerRound = value; }

    private bool subscribed;

    // Set by a finished play: only the settlement of this view's own play swaps the cards.
    private bool awaitingSettlement;

    // Set from the end of a rub until its finish is asked for; a view hidden meanwhile asks when shown again.
    private bool finishPending;

    /// <summary>The session new views get (the scene controller's, unless a test puts in its own).</summary>
    public static Func<IScratchCardSession?> SessionSource { get => GameContext.Part<SourceState>().Source; set => GameContext.Part<SourceState>().Source = value; }

    private sealed class SourceState
    {
        /// <summary>
        /// Until a source is put in, new views get no session: a rub then ends without a finish and
        /// the video button does nothing.
        /// </summary>
        public Func<IScratchCardSession?> Source = static () => null;
    }

    protected override void Awake()
    {
        if (!RequiredParts.Of(this).Need(closeBtn).Need(currentCard).Need(nextCard).Need(cardsLeftText).Need(lockView)
                .Need(videoBtn).Need(tipsText).Need(guideView).Need(handObj).Need(path).Need(gate).Check())
            return;
        // A session put in before Awake is kept. The gate needs the same one before InitView asks
        // it whether the front card is locked.
        session ??= SessionSource();
        gate.session = session;
        closeBtn.OnClick.AddListener(CloseView);
        videoBtn.OnClick.AddListener(VedioClick);
        videoBtn.isOpenClickScale = true;
        currentCardPos = currentCard.Transform.LocalPosition;
        nextCardPos = nextCard.Transform.LocalPosition;
        InitView();
    }

    // Subscribed while shown, so a view the manager hides and shows again still swaps its cards.
    protected override void OnEnable()
    {
        // The whole routine starts over, so the award animation plays again and the full two
        // seconds pass before the finish is asked for.
        if (finishPending) StartCoroutine(FinishRoutine());
        if (subscribed || session is null) return;
        session.AddSettlementClosed(OnSettlementClosed);
        subscribed = true;
    }

    protected override void OnDisable()
    {
        if (!subscribed || session is null) return;
        session.RemoveSettlementClosed(OnSettlementClosed);
        subscribed = false;
    }

    /// <summary>
    /// Hands the session over before laying out, because Layout prints the prize from it.
    /// BindEraseEvent adds handlers rather than replacing them, so a second run would double every
    /// event. Both cards are bound here, so a swap needs no rebinding.
    /// </summary>
    public void InitView()
    {
        currentCard.session = session;
        nextCard.session = session;
        currentCard.Layout(curCardIndex, true);
        currentCard.SetCurCardEraseLock(gate.Locked);
        currentCard.BindEraseEvent(EaserStart, EaserEnd, EaserProgressUpdate);
        nextCard.Layout(nextCardIndex, false);
        // The back card shows from behind the front one, so it stays locked until it comes
        // forward.
        nextCard.SetCurCardEraseLock(true);
        nextCard.BindEraseEvent(EaserStart, EaserEnd, EaserProgressUpdate);
        UpdateLockView();
        ShowFingerGuide(false);
        UpdateCardsLeft();
    }

    public void CloseView()
    {
        if (isLockView) return;
        Destroy();
        ReportEvent_pageQuitClick();
    }

    /// <summary>
    /// The limit is tested before the video, so a player who has reached it gets the tip without
    /// the button. Only the panel changes here; the card's own lock is set separately through
    /// SetCurCardEraseLock.
    /// </summary>
    public void UpdateLockView()
    {
        if (gate.LimitReached)
        {
            lockView.SetActive(true);
            videoBtn.GameObject.SetActive(false);
            SetTips("ComeBackTomorrow");
        }
        else if (gate.NeedsVideo)
        {
            lockView.SetActive(true);
            videoBtn.GameObject.SetActive(true);
            SetTips("UnlockThisCard");
        }
        else
        {
            lockView.SetActive(false);
        }
    }

    public void UpdateCardsLeft()
    {
        // While the round's size is not yet computed, the total is what remains of the free plays:
        // 5 free plays with 2 played give 3 cards. After that the total stands and the text counts
        // down as curCardIndex grows.
        if (gate.levelMaxPerRound == -1) totalCardNum = gate.FreePlays() - gate.playTimes;
        cardsLeftText.Value = (totalCardNum - curCardIndex).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the guide until a first rub stores the key in EaserStart. The force flag skips the
    /// gate check for a card just opened by a video, because VedioClick does not change the gate.
    /// </summary>
    public void ShowFingerGuide(bool force)
    {
        if (!force && gate.Locked) return;
        if (World.Preferences.HasKey(FingerGuideKey))
        {
            guideView.SetActive(false);
            return;
        }
        StopCoroutine(nameof(RunFingerGuide));
        StartCoroutine(nameof(RunFingerGuide));
    }

    private IEnumerator RunFingerGuide()
    {
        guideView.SetActive(true);
        handObj.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        // An empty path leaves the guide shown without its hand, as points[0] below would fail.
        if (path.points.Count == 0) yield break;
        var points = path.points.Select(p => p with { Z = 0 }).ToArray();
        var hand = handObj.Transform;
        // Ends the movement of an earlier guide, which would otherwise pull at the hand together
        // with the new one.
        hand.KillTweens();
        hand.LocalPosition = points[0];
        handObj.SetActive(true);
        hand.LocalPathTo(points, GuideSeconds, PathType.CatmullRom).SetEase(Ease.Linear).SetLoops(-1);
    }

    public void EaserStart()
    {
        guideView.SetActive(false);
        World.Preferences.SetInt(FingerGuideKey, 1);
        Report("scratch_start", CardProperties());
    }

    /// <summary>
    /// The cover calls this after hiding itself, so the routine runs on the view and not on the
    /// cover's object. The reported prize is still the rubbed card's, since the controller replaces
    /// its config when the result arrives.
    /// </summary>
    public void EaserEnd()
    {
        StartCoroutine(FinishRoutine());
        var properties = CardProperties();
        properties["page_name"] = OvSdkSession.GetPageName(sceneType) ?? "";
        Report("scartch_finished", properties);
    }

    /// <summary>
    /// BindEraseEvent takes a progress handler, but the cover tests its clear rate itself, so the
    /// percentage is not used here.
    /// </summary>
    public void EaserProgressUpdate(double percent) { }

    private IEnumerator FinishRoutine()
    {
        isLockView = true;
        finishPending = true;
        AudioManager.Instance?.SoundPlay("GameScratchComplete", 1f);
        currentCard.PlayCardAwardAni();
        yield return new WaitForSeconds(FinishDelay);
        finishPending = false;
        // Without a session there is nothing to settle: the lock is lifted and no play is counted.
        if (session is null)
        {
            isLockView = false;
            yield break;
        }
        session.FinishSession(
            () =>
            {
                // Unlocked before CountPlay is asked, because CloseView returns at once while the
                // lock is set.
                isLockView = false;
                awaitingSettlement = true;
                if (gate.CountPlay()) CloseView();
            },
            () => isLockView = false);
    }

    /// <summary>After the settlement: the rubbed card turns away to the back and the next card comes forward.</summary>
    public void OnSettlementClosed()
    {
        if (!awaitingSettlement) return;
        awaitingSettlement = false;
        isLockView = true;
        (currentCard, nextCard) = (nextCard, currentCard);
        curCardIndex = nextCardIndex;
        // Wraps at the end of the round: with 8 cards, card 7 in front gives 8 > 7, so the next is
        // 8 − 8 = 0; card 3 simply gives 4.
        nextCardIndex = curCardIndex + 1 > totalCardNum - 1 ? curCardIndex + 1 - totalCardNum : curCardIndex + 1;
        // As the back card it was laid out without a prize; now it prints the session's config,
        // which the finish has replaced with the next card's award.
        currentCard.Layout(curCardIndex, true);
        currentCard.SetCurCardEraseLock(true);

        var front = currentCard.Transform;
        var back = nextCard.Transform;
        back.RotateBy(90f, TurnSeconds).OnComplete(() =>
        {
            // The new front takes the rubbed card's place among the siblings once that card has
            // turned by 90 degrees, so it is drawn on top from here on.
            front.SetSiblingIndex(back.GetSiblingIndex());
            var seq = Tweens.Sequence();
            seq.Append(front.ScaleTo(1f, TurnSeconds));
            seq.Join(front.LocalMoveTo(currentCardPos, TurnSeconds));
            seq.Join(back.ScaleTo(BackScale, TurnSeconds));
            // Takes back the 90 degrees of the first turn, so the angles do not add up over
            // several swaps.
            seq.Join(back.RotateBy(-90f, TurnSeconds));
            seq.Join(back.LocalMoveTo(nextCardPos, TurnSeconds));
            seq.SetTarget(this);
            seq.OnComplete(() =>
            {
                front.KillTweens();
                back.KillTweens();
                // The rubbed card gets its fresh cover only now that it lies in the back, so the
                // cover does not reappear while the card is still moving.
                nextCard.Layout(nextCardIndex, false);
                nextCard.SetCurCardEraseLock(true);
                UpdateLockView();
                if (!gate.Locked) currentCard.SetCurCardEraseLock(false);
                UpdateCardsLeft();
                isLockView = false;
            });
        });
    }

    /// <summary>
    /// A reward is only noted in rewarded and acted on at close, when the ad is out of the way.
    /// Closing without one leaves the card locked and reports nothing; a failed load reports 0.
    /// </summary>
    public void VedioClick()
    {
        if (isLockView || session is null) return;
        isLockView = true;
        var rewarded = false;
        session.PlayVideo(VideoPlacement, ev =>
        {
            switch (ev)
            {
                case ScratchAdEvent.loadFail:
                    isLockView = false;
                    ReportEvent_scratchButtomClick(false);
                    break;
                case ScratchAdEvent.playFinish or ScratchAdEvent.rewardFinish:
                    rewarded = true;
                    break;
                case ScratchAdEvent.close:
                    isLockView = false;
                    if (!rewarded) break;
                    lockView.SetActive(false);
                    currentCard.SetCurCardEraseLock(false);
                    ShowFingerGuide(true);
                    ReportEvent_scratchButtomClick(true);
                    break;
            }
        });
    }

    public void ReportEvent_scratchButtomClick(bool isSuccessful) =>
        Report("scratch_buttom_click", new Dictionary<string, string> { ["is_sucessful"] = isSuccessful ? "1" : "0" });

    private void SetTips(string key) => tipsText.Value = CountryLocalization.Instance.GetText(key);

    /// <summary>
    /// A missing config or session gives empty strings, so the event still carries all three keys.
    /// </summary>
    private Dictionary<string, string> CardProperties()
    {
        var config = session?.Config;
        return new Dictionary<string, string>
        {
            ["cards_num"] = curCardIndex.ToString(CultureInfo.InvariantCulture),
            ["card_coin_type"] = config?.sysCode ?? "",
            ["card_coin_amount"] = config is null || session is null ? "" : session.FormatAmount(config.amount),
        };
    }

    private static void Report(string eventName, Dictionary<string, string> properties) =>
        OvEventReporter.ReportEvent(eventName, properties,
            () => Log.Info("<color=#737373>上报事件：" + eventName + " 属性：" + SdkJson.Serialize(properties) + "</color>"),
            null);
}
