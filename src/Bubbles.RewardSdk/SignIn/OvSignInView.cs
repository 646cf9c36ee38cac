/*
 * Shows the seven-day calendar and lets the player claim today's award. Awake binds the cells,
 * texts and buttons, and RefreshView redraws from the session's State on every enable and after a
 * successful claim. StateOf turns a day index into a look, and Show applies it and remembers it in
 * shown, which is how a fresh claim is told from an old one. isLockView is held from the claim
 * request until its answer, which blocks a second claim and the closing of the view.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Localisation;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Sound;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>
/// The seven-day check-in calendar: each day's award, the days already claimed ticked, today's cell framed
/// while it can be claimed, and one button that claims it through the sign-in session.
/// </summary>
public sealed class OvSignInView : OvView
{
    /// <summary>
    /// Sizes the cell arrays and drives the builder's loop, but the builder's rows of four and
    /// three only fit seven.
    /// </summary>
    public const int DayCount = 7;
    /// <summary>
    /// The day number from 1 to 7 is appended, so day 3 is looked up as Root/ItemLayout/item3.
    /// </summary>
    public const string ItemPath = "Root/ItemLayout/item";
    public const string TitlePath = "Root/titleImage/Text";
    /// <summary>
    /// The odd spelling is the node name the builder uses; changing it in one place only would
    /// leave the button without its text.
    /// </summary>
    public const string ClaimLabelPath = "Root/cliamBtn_click/claim";
    public const string AlreadySignedText = "Today is Already sign";
    public const float ToastSeconds = 2f;
    public const string HighlightColor = "#FDE034";

    /// <summary>
    /// Index 0 holds day 1. Entries stay null until Awake has passed its part check, so readers
    /// test for null.
    /// </summary>
    public SignItem[] items = new SignItem[DayCount];
    public Button closeBtn = null!;
    public ButtonCustom getBtn = null!;
    /// <summary>Set by the template; nothing reads it, as this scene has no video.</summary>
    public GameObject? videoObj;
    /// <summary>Shown where the claim button was once today is done.</summary>
    public GameObject comeBackTip = null!;
    /// <summary>Sparkles over a cell as it is claimed.</summary>
    public ParticleEmitter claimSparkle = null!;

    /// <summary>
    /// Starts as Later, the enum's zero value, so days that are already claimed when the first
    /// calendar is drawn appear without the bounce.
    /// </summary>
    private readonly SignCellState[] shown = new SignCellState[DayCount];

    /// <summary>The session the view reads and claims through: the sign-in controller (tests put their own).</summary>
    public static ISignInSession? Session { get => GameContext.Part<SessionState>().Session; set => GameContext.Part<SessionState>().Session = value; }

    private sealed class SessionState
    {
        /// <summary>
        /// The default until another session is assigned; a null one is allowed and keeps the claim
        /// button hidden.
        /// </summary>
        public ISignInSession? Session = ControllerSignInSession.Instance;
    }

    /// <summary>What each cell shows now (for the claimed-today pop and tests).</summary>
    public IReadOnlyList<SignCellState> Cells => shown;

    protected override void Awake()
    {
        // A missing part ends the setup here, before any cell is read or any listener added.
        if (!RequiredParts.Of(this).Need(closeBtn).Need(getBtn).Need(comeBackTip).Need(claimSparkle).Check()) return;
        for (var i = 1; i <= DayCount; i++) items[i - 1] = ReadItem(Transform.Find(ItemPath + i.ToString(CultureInfo.InvariantCulture)), i);

        if (Transform.Find(TitlePath)?.GameObject.GetComponent<Text>() is { } title)
        {
            // Rich text has to be on, or the colour tags from ColourSevens would be drawn as plain
            // characters.
            title.SupportRichText = true;
            UseCountryFont(title);
            title.Value = ColourSevens(Localized("Checkin7days"));
        }
        if (Transform.Find(ClaimLabelPath)?.GameObject.GetComponent<Text>() is { } claim)
        {
            UseCountryFont(claim);
            claim.Value = Localized("Claim");
        }

        closeBtn.OnClick.AddListener(CloseView);
        getBtn.OnClick.AddListener(OnGetClick);
        getBtn.isOpenClickScale = true;
    }

    // Runs right after Awake and on every reopening, so a reopened view shows the newest start answer.
    protected override void OnEnable() => RefreshView();

    public void CloseView()
    {
        if (isLockView) return;
        Destroy();
        ReportEvent_pageQuitClick();
    }

    public void OnGetClick()
    {
        AudioManager.Instance?.SoundPlay(OvSound.GameEnsure, 1f);
        if (isLockView) return;
        var session = Session;
        if (session is null)
        {
            Log.Warning("sign-in: no session to claim through");
            return;
        }
        // Reported before the state checks, so a press counts even when there is no calendar yet
        // or today is already claimed.
        session.ReportClaimClick();
        if (session.State is not { } state)
        {
            Log.Warning("sign-in: nothing to claim before the calendar has arrived");
            return;
        }
        // RefreshView hides the button once the limit is reached, so this answers a press that
        // comes while the button still shows.
        if (state.checkedToday == 1)
        {
            OvToastView.Show(AlreadySignedText, false, ToastSeconds);
            return;
        }
        // Locked before the request goes out, so that a callback running at once would still be
        // the last to change the lock.
        isLockView = true;
        session.Claim(
            () =>
            {
                // The answer can arrive after the view is gone; then nothing of it may be touched.
                if (!IsAlive) return;
                isLockView = false;
                // With checkedToday now 1 in the session's state, today's cell goes from Claimable
                // to Claimed and Show plays the bounce.
                RefreshView();
            },
            () =>
            {
                if (IsAlive) isLockView = false;
            });
    }

    public void RefreshView()
    {
        var session = Session;
        var state = session?.State;
        // Needs both a calendar and a day left to claim. The tip below needs a calendar whose
        // limit is reached, so before the first answer neither the button nor the tip is shown.
        var show = session is not null && state is not null && !session.IsLimitReached();
        getBtn.GameObject.SetActive(show);
        comeBackTip.SetActive(!show && state is not null);
        if (getBtn.Transform is RectTransform rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        if (state is null) return;

        var awards = state.awards ?? [];
        // With fewer awards than cells the remaining cells are left as they are; with nine awards
        // only the first seven are drawn.
        var count = Math.Min(awards.Count, DayCount);
        if (awards.Count > DayCount) Log.Warning($"sign-in: {awards.Count} awards for {DayCount} day cells; the extra ones are not shown");
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            if (item is null) continue;
            var award = awards[i];
            // A null award leaves the cell's icon and amount alone, but its look is still updated
            // below.
            if (award is not null)
            {
                SDKHttp.SetCoinIcon(item.coinIcon, award.sysCode, award.sysIcon);
                if (item.amoutText is not null) item.amoutText.Value = SDKNumberFormat.FormatAmount(award.amount);
            }
            // With currentDay 2 and checkedToday 0, cells 0 and 1 are Claimed, cell 2 is Claimable
            // and cells 3 to 6 are Later. Once checkedToday is 1, cell 2 is Claimed too, and a
            // currentDay of 7 makes all seven Claimed.
            Show(i, item, StateOf(i, state.currentDay, state.checkedToday));
        }
    }

    /// <summary>The cell's look from today's index and whether today is claimed.</summary>
    public static SignCellState StateOf(int index, int currentDay, int checkedToday) =>
        index < currentDay || (index == currentDay && checkedToday == 1) ? SignCellState.Claimed
        : index == currentDay ? SignCellState.Claimable
        : SignCellState.Later;

    /// <summary>Every "7" of the title in the highlight colour.</summary>
    public static string ColourSevens(string title) => (title ?? "").Replace("7", "<color=" + HighlightColor + ">7</color>", StringComparison.Ordinal);

    protected override void OnDestroy()
    {
        // The frame's pulse has no end of its own, so it is stopped together with the view. Items
        // are null here if Awake gave up early.
        foreach (var item in items)
        {
            item?.signEffect?.KillTweens();
            item?.signedIcon?.KillTweens();
        }
    }

    private void Show(int index, SignItem item, SignCellState state)
    {
        // Read before it is overwritten, since the bounce at the end depends on the look the cell
        // had until now.
        var was = shown[index];
        shown[index] = state;
        var claimed = state == SignCellState.Claimed;
        item.mask?.GameObject.SetActive(claimed);
        item.signedIcon?.GameObject.SetActive(claimed);

        if (item.signEffect is { } frame)
        {
            var claimable = state == SignCellState.Claimable;
            // Only a hidden frame is started, so refreshing a cell that is already claimable does
            // not restart its pulse.
            if (claimable && !frame.GameObject.ActiveSelf)
            {
                frame.GameObject.SetActive(true);
                frame.KillTweens();
                frame.LocalScale = Vector3.One;
                // Minus one loops without end; with Yoyo the frame grows to 1.06 in 0.6 seconds
                // and shrinks back in the same time.
                frame.ScaleTo(new Vector3(1.06f, 1.06f, 1f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
            else if (!claimable && frame.GameObject.ActiveSelf)
            {
                // The pulse is stopped first, or it would go on changing the scale that is reset
                // next.
                frame.KillTweens();
                frame.LocalScale = Vector3.One;
                frame.GameObject.SetActive(false);
            }
        }

        // The tick lands with a bounce when today's claim goes through in front of the player.
        if (claimed && was == SignCellState.Claimable && item.signedIcon is { } tick)
        {
            // Grows from a fifth of its size, and OutBack overshoots the full size before
            // settling, which gives the bounce.
            tick.KillTweens();
            tick.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            tick.ScaleTo(Vector3.One, 0.45f).SetEase(Ease.OutBack);
            if (item.transform is not null && claimSparkle.GameObject.ActiveInHierarchy)
            {
                // All cells share one emitter, so it is moved onto the claimed cell before the
                // burst.
                claimSparkle.Transform.Position = item.transform.Position;
                claimSparkle.Emit(28);
            }
        }
    }

    /// <summary>
    /// Collects a cell's parts by child name. A missing cell still yields an item, with its parts
    /// null, so Awake leaves no gap in the array and Show skips what is not there.
    /// </summary>
    private static SignItem ReadItem(Transform? cell, int day)
    {
        var item = new SignItem { transform = cell };
        if (cell is null)
        {
            Log.Warning($"sign-in: the cell of day {day} is missing");
            return item;
        }
        item.coinIcon = cell.Find("coinIcon")?.GameObject.GetComponent<Image>();
        item.amoutText = cell.Find("amountText")?.GameObject.GetComponent<Text>();
        item.mask = cell.Find("mask");
        item.signedIcon = cell.Find("signed");
        item.signEffect = cell.Find("signFrame");
        item.dayText = cell.Find("day/Text")?.GameObject.GetComponent<Text>();
        if (item.dayText is not null)
        {
            item.dayText.Alignment = TextAnchor.MiddleCenter;
            UseCountryFont(item.dayText);
            item.dayText.Value = FormatDay(Localized("Dayx"), day);
        }
        cell.Find("day/Image")?.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Puts the day number into the translated pattern: "Day {0}" with 3 gives "Day 3", and a text
    /// without a placeholder comes back unchanged.
    /// </summary>
    private static string FormatDay(string format, int day)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, day);
        }
        catch (FormatException)
        {
            // A broken translation must not take the calendar down.
            Log.Warning($"sign-in: the day text \"{format}\" is not a format");
            return day.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static string Localized(string key) => CountryLocalization.Instance.GetText(key);

    // Thai needs its own font; every other language keeps the label's.
    private static void UseCountryFont(Text label)
    {
        var texts = CountryLocalization.Instance;
        if (texts.IsThai() && texts._thaiFont is { } thai) label.Font = thai;
    }
}
