using System.Collections;
using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Engine.Tweening;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Slot;

/// <summary>
/// The slot machine: a play (free, or after a video when the server asks for one) asks the server for the
/// result; the three reels spin onto three equal symbols for a win, or onto a near miss, and a second
/// after the last reel stops a win goes to the settlement. Closes itself when the free plays of this
/// round are used up. Eight quick taps on the marquee open the SDK log console.
/// </summary>
public sealed class OvSlotView : OvView
{
    public const string TemplateName = "OvSlotView";
    public const int DebugTapCount = 8;
    public const double DebugTapMilliseconds = 250;

    public Button backBtn = null!;
    public Text currentText = null!;
    public Button playBtn = null!;
    public GameObject videoObj = null!;
    public ScrollMachine match1 = null!;
    public ScrollMachine match2 = null!;
    public ScrollMachine match3 = null!;
    /// <summary>The hidden tap target of the log console.</summary>
    public Button debugBtn = null!;
    /// <summary>The free plays of this round and the play button's way through the limit and the video.</summary>
    public FreePlayGate gate = null!;
    public int click;
    public DateTime lastClickTime = DateTime.MinValue;

    /// <summary>Plays finished in this view.</summary>
    public int playTimes { get => gate.playTimes; set => gate.playTimes = value; }

    /// <summary>Free plays of this round; -1 until first computed.</summary>
    public int levelMaxPerRound { get => gate.levelMaxPerRound; set => gate.levelMaxPerRound = value; }

    private static OvSlotController Controller => OvSlotController.Instance;

    // The template sets the parts after adding the view, so they are checked when it first runs.
    protected override void Start()
    {
        if (!RequiredParts.Of(this).Need(backBtn).Need(currentText).Need(playBtn).Need(videoObj)
                .Need(match1).Need(match2).Need(match3).Need(debugBtn).Need(gate).Check())
            return;
        gate.session = Controller;
        backBtn.OnClick.AddListener(Close);
        playBtn.OnClick.AddListener(Play);
        debugBtn.OnClick.AddListener(OpenDebug);
        InitView();
    }

    private void InitView()
    {
        UpdatePlayTimes();
        match1.Layout(1);
        match2.Layout(2);
        match3.Layout(3);
    }

    private void UpdatePlayTimes()
    {
        if (gate.UsedUp)
        {
            Close();
            return;
        }
        videoObj.SetActive(gate.NeedsVideo);
        currentText.Value = gate.CounterText();
    }

    public void Play() => gate.Press(this, nameof(SceneType.Slot), Controller.ReportEvent_spinClick, RequestPlay);

    private void RequestPlay() => Controller.FinishSession(StartReels, Unlock);

    private void Unlock() => FreePlayGate.Unlock(this);

    /// <summary>Three equal symbols for a win; otherwise two equal and the third the next symbol.</summary>
    public void StartReels()
    {
        if (!IsAlive) return;
        var (a, b) = PickStops(Controller.HasAward(), Controller.commonData?.award?.id, Controller.config?.awards ?? [], World.Random.Range);
        match1.StartScroll(a, null);
        match2.StartScroll(a, null);
        match3.StartScroll(b, OnLastReelStopped);
    }

    /// <summary>
    /// The symbol ids the first two reels and the third reel stop on. <paramref name="range"/> gives a whole
    /// number in [min, max).
    /// </summary>
    public static (int First, int Third) PickStops(bool won, string? awardId, IReadOnlyList<OvAward> awards, Func<int, int, int> range)
    {
        if (won)
        {
            var id = IdOf(awardId);
            return (id, id);
        }
        var count = Math.Min(awards.Count, ScrollMachine.MaxItems);
        if (count == 0) return (NoSymbol, NoSymbol);
        if (count == 1) return (IdOf(awards[0].id), IdOf(awards[0].id));
        var c = range(0, count - 1);
        return (IdOf(awards[c].id), IdOf(awards[(c + 1) % count].id));
    }

    /// <summary>No award has this id, so a reel given it stops where it stood.</summary>
    private const int NoSymbol = int.MinValue;

    private static int IdOf(string? id)
    {
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Error("slot award id is not a whole number: " + (id ?? "null"));
        return NoSymbol;
    }

    private void OnLastReelStopped()
    {
        if (!IsAlive) return;
        var won = Controller.HasAward();
        if (won) CelebrateLine();
        StartCoroutine(AfterStop());
    }

    private IEnumerator AfterStop()
    {
        yield return new WaitForSeconds(1f);
        isLockView = false;
        if (Controller.HasAward()) Controller.ShowSettlement();
        gate.CountPlay();
        UpdatePlayTimes();
    }

    /// <summary>The three symbols on the line pulse once.</summary>
    private void CelebrateLine()
    {
        foreach (var reel in new[] { match1, match2, match3 })
        {
            if (reel.CentreItem() is not { } item) continue;
            var t = item.Transform;
            t.KillTweens();
            t.LocalScale = System.Numerics.Vector3.One;
            t.ScaleTo(new System.Numerics.Vector3(1.18f, 1.18f, 1f), 0.25f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        }
    }

    public void Close()
    {
        if (isLockView) return;
        Destroy();
        ReportEvent_pageQuitClick();
    }

    /// <summary>Eight taps, each within a quarter of a second of the one before, open the SDK log console.</summary>
    public void OpenDebug()
    {
        var now = World.Clock.GetUtcNow().UtcDateTime;
        var elapsed = (now - lastClickTime).TotalMilliseconds;
        if (elapsed <= DebugTapMilliseconds)
        {
            click++;
            if (click >= DebugTapCount)
            {
                click = 0;
                World.Preferences.SetInt(SDKGaming.LogOpenKey, 1);
                SDKGaming.instance?.ShowLogView();
                return;
            }
        }
        else
        {
            click = 1;
        }
        lastClickTime = now;
    }
}
