/*
 * Runs a round against a clock: Init zeroes the score, refills the clock and starts CountDown,
 * which takes off one second at a time and stores the score at zero. The first expiry offers a
 * revive, and Revive starts the countdown again; the next expiry goes to GameEnd.
 */
using System.Collections;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;

namespace Bubbles.Play.Round;

/// <summary>The timed mode: score as much as possible in a minute. Complete, but nothing starts it.</summary>
internal sealed class TimeGameManger : BaseGameMgr
{
    public int totalTime { get; set; } = 60;

    /// <summary>Seconds left.</summary>
    public float timeCal { get; private set; }

    public int ReviveTimes { get; private set; }

    protected override void Update() => AddOnlineTime();

    public override void Init()
    {
        base.Init();
        StopAllCoroutines();
        Log.Info("限时模式");
        ReviveTimes = 0;
        CurScore = 0;
        // Must come before the start below, because ResetTimer also stops the CountDown routine by
        // name.
        ResetTimer();
        StartCoroutine(nameof(CountDown));
        var hud = GameUIBox.Instance;
        hud?.HideLevelUpToast();
        if (BubbleManager.Instance is { } board)
        {
            board.InitGame();
            board.isCanClick = true;
        }
    }

    public void ResetTimer()
    {
        timeCal = totalTime;
        StopCoroutine(nameof(CountDown));
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            if (timeCal < 0) yield break;
            while (GameConfig.Instance.isPause) yield return null;
            if (timeCal <= 0)
            {
                UIManager.Instance?.HideBox(BoxType.PauseBox);
                PlayerData.Instance.SetHightestScore(CurScore);
                if (ReviveTimes < 1) UIManager.Instance?.ShowBox(BoxType.ReviveBox);
                else GameEnd();
                yield break;
            }
            // The pause is checked only between ticks, so a second already being waited out still
            // counts.
            yield return new WaitForSeconds(1f);
            timeCal -= 1;
        }
    }

    public override void Revive()
    {
        if (ReviveTimes >= 1) return;
        ReviveTimes++;
        // After an expiry timeCal is 0, so play resumes with 20 seconds; the old CountDown has
        // ended and needs a new start.
        timeCal += 20;
        StartCoroutine(nameof(CountDown));
    }

    public override void GameEnd() => UIManager.Instance?.ShowBox(BoxType.GameEndBox);
}
