using System.Collections;
using System.Globalization;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Routines;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Guides;
using Bubbles.Play.Hud;
using Bubbles.Play.Props;
using Bubbles.Play.Round;

namespace Bubbles.Play.Block;

/// <summary>
/// The block mode's round: level, target and score under the block keys, the opening delay, the hint
/// after 5 s without a clear, the end check 1.5 s after the last removal, and the next level or the
/// revive offer once the leftovers are cleared.
/// </summary>
public sealed class BlockGameManger : BaseGameMgr
{
    /// <summary>No group is left; the end is running.</summary>
    public bool bGameEnd { get; private set; }

    /// <summary>The target was reached and the level-up toast shown.</summary>
    public bool bShowLevelUp { get; private set; }

    protected override void Update() => AddOnlineTime();

    public override void Init()
    {
        base.Init();
        Log.Info("方块模式");
        bGameEnd = false;
        bShowLevelUp = false;
        var data = PlayerData.Instance;
        CurScore = data.GetBlockCurScore();
        CurLevel = data.GetBlockCurLevel();
        TargetScore = GameFormula.GetTargetScore(CurLevel);
        if (GameConfig.Instance.reGame)
        {
            CurScore = data.GetBlockStartScore();
            data.SetBlockCurScore(CurScore);
        }

        var board = BlockManager.Instance;
        board.InitGame();
        board.isCanClick = false;
        var hud = GameUIBox.Instance;
        hud?.ShowPaush(false);
        PropManager.Instance.CanUse = false;
        if (hud is not null)
        {
            hud.HideSurplusNode();
            hud.UpDateLevelText(CurLevel);
            hud.UpDateTargetScore(TargetScore);
            hud.HideLevelUpToast();
        }
        MgrTips.Instance.ShowTip("第" + CurLevel.ToString(CultureInfo.InvariantCulture) + "关\n目标："
            + TargetScore.ToString(CultureInfo.InvariantCulture), 1, 120);

        StopAllCoroutines();
        StartCoroutine(nameof(ShowHintLater));
        StartCoroutine(nameof(EnableRoundLater));
    }

    private IEnumerator EnableRoundLater()
    {
        yield return new WaitForSeconds(2f);
        BlockManager.Instance.isCanClick = true;
        var data = PlayerData.Instance;
        if (data.GetBlockGuide())
        {
            BlockGuideMgr.Instance.InitGuide();
        }
        else
        {
            PropManager.Instance.CanUse = true;
            GameUIBox.Instance?.ShowPaush(true);
            data.setShowSdkModeGuide(1);
        }
        CheckLevelUpLater();
        // A restored board may have no group left (the mode was left during the end check); without a
        // removal nothing else would notice.
        StartCoroutine(nameof(CheckMovesLater));
    }

    public void CheckLevelUpLater()
    {
        if (CurScore < TargetScore || bShowLevelUp) return;
        bShowLevelUp = true;
        GameUIBox.Instance?.ShowLevelUpToast();
    }

    public override void AddScore(int score)
    {
        base.AddScore(score);
        CheckLevelUpLater();
        var data = PlayerData.Instance;
        data.SetBlockCurScore(CurScore);
        var guide = BlockGuideMgr.Instance;
        if (data.GetBlockGuide() && guide.currentStep == 1) guide.Next();
        // The end follows the leftover bonus even while the tutorial is pending; otherwise such a round
        // would never end.
        if (bGameEnd)
        {
            GameUIBox.Instance?.ShowPaush(false);
            StopCoroutine(nameof(EndRoundLater));
            StartCoroutine(nameof(EndRoundLater));
        }
    }

    public override void RecycleBuCallBack()
    {
        StopCoroutine(nameof(CheckMovesLater));
        StartCoroutine(nameof(CheckMovesLater));
        StopCoroutine(nameof(ShowHintLater));
        StartCoroutine(nameof(ShowHintLater));
    }

    private IEnumerator ShowHintLater()
    {
        yield return new WaitForSeconds(5f);
        BlockManager.Instance.SetTips();
    }

    private IEnumerator CheckMovesLater()
    {
        if (bGameEnd) yield break;
        yield return new WaitForSeconds(1.5f);
        var board = BlockManager.Instance;
        if (board.IsCanClean()) yield break;
        bGameEnd = true;
        board.CleanSurplusBlock();
    }

    private IEnumerator EndRoundLater()
    {
        yield return new WaitForSeconds(1f + BlockManager.Instance.SurplusSum * 0.1f);
        GameUIBox.Instance?.HideSurplusNode();
        UIManager.Instance?.HideBox(BoxType.PauseBox);
        if (bShowLevelUp)
        {
            var data = PlayerData.Instance;
            data.SetBlockCurLevel(data.GetBlockCurLevel() + 1);
            data.SetBlockStartScore(CurScore);
            Init();
        }
        else
        {
            UIManager.Instance?.ShowBox(BoxType.ReviveBox);
        }
    }

    public override void GameEnd()
    {
        Log.Info("游戏结束");
        var data = PlayerData.Instance;
        data.SetBlockCurLevel(1);
        data.SetBlockCurScore(0);
        data.SetBlockStartScore(0);
        UIManager.Instance?.ShowBox(BoxType.LevelGameEndBox);
    }

    public override void Revive()
    {
        PlayerData.Instance.SetBlockCurLevel(CurLevel);
        Init();
    }

    public override void ExitGame()
    {
        base.ExitGame();
        BlockManager.Instance.ExitGame();
    }

    public override void CleanEndCallFun()
    {
        var board = BlockManager.Instance;
        board.StartCoroutine(board.UpdateBlockPos());
    }
}
