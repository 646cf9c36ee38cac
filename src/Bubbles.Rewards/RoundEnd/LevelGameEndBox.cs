using System.Globalization;
using Bubbles.Engine.Text;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Localisation;
using Bubbles.Play.Board;
using Bubbles.Play.Hud;
using Bubbles.Play.Round;

namespace Bubbles.Rewards.RoundEnd;

/// <summary>
/// Closes a lost run: the score reached and the target missed, with play again (level 1, score 0) or home.
/// </summary>
public sealed class LevelGameEndBox : UIBoxBase
{
    public Text? scoreTx { get; set; }
    public Text? TargetScoreTx { get; set; }

    private bool _leaving;

    // The labels' own fonts, put back when the language is no longer Thai.
    private Font? _scoreFont;
    private Font? _targetFont;

    public override void InitBox(object? param)
    {
        _leaving = false;
        if (BubbleManager.Instance is { } board) board.isCanClick = false;
        UseLanguageFont(scoreTx, ref _scoreFont);
        UseLanguageFont(TargetScoreTx, ref _targetFont);
        // The lost round's values; the stored level and score are already back at 1 and 0.
        var manager = GameUIBox.GetGameManger();
        var texts = LanguageManager.Instance;
        if (scoreTx is not null) scoreTx.Value = texts.GetText("Now") + ": " + manager.CurScore.ToString(CultureInfo.InvariantCulture);
        if (TargetScoreTx is not null) TargetScoreTx.Value = texts.GetText("Goal") + ": " + manager.TargetScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A new run from level 1 and score 0.</summary>
    public void OnPlayAgainBtnClick()
    {
        if (!BeginLeaving()) return;
        GameConfig.Instance.isPause = false;
        UIManager.Instance?.HideBox(BoxType.LevelGameEndBox);
        var manager = GameUIBox.GetGameManger();
        manager.Init();
        manager.GameInit(1.5f);
    }

    public void OnCloseClick()
    {
        if (!BeginLeaving()) return;
        GameConfig.Instance.isPause = false;
        UIManager.Instance?.HideBox(BoxType.LevelGameEndBox);
        RoundEndFlow.LeaveRound();
    }

    private static void UseLanguageFont(Text? label, ref Font? own)
    {
        if (label is null) return;
        own ??= label.Font;
        var thai = LanguageManager.Instance.getKind() == LanguageType.Thai ? CountryLocalization.Instance._thaiFont : null;
        label.Font = thai ?? own;
    }

    private bool BeginLeaving()
    {
        if (_leaving) return false;
        _leaving = true;
        return true;
    }
}
