using System.Collections;
using System.Numerics;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Board;
using Bubbles.Play.Guides;
using Bubbles.Play.Hud;
using Bubbles.Play.Links;
using Bubbles.Play.Props;

namespace Bubbles.Play.Round;

/// <summary>
/// The level mode: one level from a fresh board to its end, then the next level or the revive offer.
/// Stored level and score change only when a round ends (or on a revive).
/// </summary>
public sealed class LevelGameManger : BaseGameMgr
{
    private static readonly Vector3[] FloatBoxPath =
    [
        new(-4, 0, 0), new(-1.5f, 2, 0), new(0.5f, 0, 0), new(2.24f, 1, 0), new(4, 0, 0),
    ];

    public int ReviveTimes { get; private set; }

    /// <summary>No group is left; the round is ending.</summary>
    public bool bGameEnd { get; private set; }

    /// <summary>The target was reached in this round.</summary>
    public bool bShowLevelUp { get; private set; }

    // The end routine runs once a round, however many gains land after the leftover bonus.
    private bool endRoundStarted;

    /// <summary>The score at the start of the round, restored by a revive.</summary>
    public int ReScore { get; private set; }

    /// <summary>The level stored when the round is passed.</summary>
    public int LastLevel { get; private set; }

    protected override void Update() => AddOnlineTime();

    public override void Init()
    {
        base.Init();
        StopAllCoroutines();
        Log.Info("关卡模式");
        var data = PlayerData.Instance;
        Score.Restart(data.GetCurScore());
        bGameEnd = false;
        endRoundStarted = false;
        bShowLevelUp = false;
        ReScore = CurScore;
        CurLevel = data.GetCurLevel();
        LastLevel = CurLevel + 1;
        TargetScore = GameFormula.GetTargetScore(CurLevel);

        var board = BubbleManager.Instance;
        if (board is not null)
        {
            board.InitGame();
            board.isCanClick = false;
        }

        var hud = GameUIBox.Instance;
        if (hud is not null)
        {
            hud.UpDateLevelText(CurLevel);
            hud.UpDateTargetScore(TargetScore);
            hud.HideLevelUpToast();
            hud.HideSurplusNode();
            hud.ShowLevelToast(CurLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
                TargetScore.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        StartCoroutine(CheckLevelUpLater(2f));
        PropManager.Instance.CanUse = false;
        hud?.ShowPaush(false);
        if (CurLevel == 3) GameLinks.Scenes.ShowRateGuide();
        hud?.ShowNpcAnim("start");
    }

    public override void GameInit(float delay) => StartCoroutine(EnableRoundLater(delay));

    private IEnumerator EnableRoundLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (BubbleManager.Instance is { } board) board.isCanClick = true;
        if (PlayerData.Instance.GetBubbleGuide())
        {
            LevelGuideMgr.Instance.InitGuide();
        }
        else
        {
            PropManager.Instance.CanUse = true;
            GameUIBox.Instance?.ShowPaush(true);
        }
    }

    public override void AddScore(int score)
    {
        base.AddScore(score);
        StartCoroutine(CheckLevelUpLater(0f));
        var scenes = GameLinks.Scenes;
        if (scenes.IsSceneOpen(RewardScene.Achievement))
        {
            PlayerData.Instance.addGiftScore(score);
            EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_GIFT_SCORE);
        }

        var guide = LevelGuideMgr.Instance;
        var guideRunning = PlayerData.Instance.GetBubbleGuide();
        if (guideRunning && guide.currentStep == 1)
        {
            guide.Next();
        }
        else if (!guideRunning && !bGameEnd && !GameConfig.Instance.isPause)
        {
            // The gift boxes wait until the tutorial is over (they would cover its tips), and a round that is
            // ending offers none: the bubble and float boxes close now, and a popup would hide the level's end.
            // A score landing while the pause box is open offers none either.
            scenes.OpenBubbleBox(new Vector3(0, 1, 0));
            scenes.OpenPopupBox("PopupBox");
            scenes.OpenFloatBox(FloatBoxPath);
        }

        if (bGameEnd && !endRoundStarted)
        {
            endRoundStarted = true;
            GameUIBox.Instance?.ShowPaush(false);
            StartCoroutine(nameof(EndRoundLater));
            scenes.CloseBubbleBox();
            scenes.CloseFloatBox();
        }
    }

    private IEnumerator CheckLevelUpLater(float wait)
    {
        // A wait of 0 still lands on the next frame, after the score of this frame is in.
        yield return wait > 0 ? new WaitForSeconds(wait) : null;
        if (CurScore < TargetScore || bShowLevelUp) yield break;
        bShowLevelUp = true;
        var hud = GameUIBox.Instance;
        hud?.ShowLevelUpToast();
        hud?.ShowNpcAnim("win");
    }

    public override void RecycleBuCallBack()
    {
        StopCoroutine(nameof(CheckMovesLater));
        StartCoroutine(nameof(CheckMovesLater));
    }

    private IEnumerator CheckMovesLater()
    {
        if (bGameEnd) yield break;
        yield return new WaitForSeconds(2f);
        Log.Info("开始检测");
        var board = BubbleManager.Instance;
        if (board is null || board.IsCanClean()) yield break;
        Log.Info("没有可以消除的了，游戏结束");
        bGameEnd = true;
        board.CleanSurplus();
    }

    private IEnumerator EndRoundLater()
    {
        var leftovers = BubbleManager.Instance?.SurplusSum ?? 0;
        yield return new WaitForSeconds(1f + 0.1f * leftovers);
        GameUIBox.Instance?.HideSurplusNode();
        UIManager.Instance?.HideBox(BoxType.PauseBox);
        var data = PlayerData.Instance;
        if (bShowLevelUp)
        {
            data.SetCurLevel(LastLevel);
            data.SetCurScore(CurScore);
            if (GameLinks.Scenes.IsSceneOpen(RewardScene.Slot))
            {
                var round = RoundNumber;
                GameLinks.Scenes.OpenSlot("slot", () =>
                {
                    // The slot scene may end after the player left the round.
                    if (IsAlive && round == RoundNumber) GetSuccessCall();
                });
            }
            else
            {
                GetSuccessCall();
            }
        }
        else
        {
            data.SetCurLevel(1);
            data.SetCurScore(0);
            UIManager.Instance?.ShowBox(BoxType.ReviveBox);
            GameUIBox.Instance?.ShowNpcAnim("fail");
        }
    }

    public override void GetSuccessCall()
    {
        GameConfig.Instance.bGetLevelReward = true;
        Init();
        GameInit(1.5f);
    }

    public override void Revive()
    {
        GameUIBox.Instance?.ShowNpcAnim("start");
        ReviveTimes++;
        var data = PlayerData.Instance;
        data.SetCurLevel(CurLevel);
        data.SetCurScore(ReScore);
        Init();
        GameInit(1.5f);
    }

    public override void GameEnd()
    {
        var data = PlayerData.Instance;
        data.SetCurLevel(1);
        data.SetCurScore(0);
        UIManager.Instance?.ShowBox(BoxType.LevelGameEndBox);
    }
}
