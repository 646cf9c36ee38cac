using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Effects;
using Bubbles.Play.Hud;

namespace Bubbles.Rewards.RoundEnd;

/// <summary>
/// Offered when a level is lost: for eight seconds the level can be played again for 10 coins or, free,
/// through the revive button; giving up, too few coins or the end of the countdown end the run in the
/// level-end box.
/// </summary>
public sealed class ReviveBox : UIBoxBase
{
    public const int CountdownSeconds = 8;
    public const int ReviveCost = 10;

    /// <summary>The give-up button appears when the shown number drops to this.</summary>
    public const int SkipShownAt = 6;

    public Text? TimeText { get; set; }
    public GameObject? SkipBtn { get; set; }
    public Image? TimeProgress { get; set; }

    /// <summary>Whole seconds shown.</summary>
    public int timeCal { get; private set; } = CountdownSeconds;

    /// <summary>Seconds left.</summary>
    public float cTime { get; private set; } = CountdownSeconds;

    /// <summary>Time since the last whole-second step.</summary>
    public float dt { get; private set; }

    /// <summary>The countdown runs.</summary>
    public bool bTimeDown { get; private set; }

    // A choice was made: further taps, and the countdown, wait.
    private bool _chosen;

    public override void InitBox(object? param)
    {
        _chosen = false;
        SkipBtn?.SetActive(false);
        timeCal = CountdownSeconds;
        dt = 0;
        cTime = CountdownSeconds;
        if (TimeText is not null) TimeText.Value = CountdownSeconds.ToString(CultureInfo.InvariantCulture);
        if (TimeProgress is not null) TimeProgress.FillAmount = 1f;
        bTimeDown = true;
    }

    protected override void Update()
    {
        if (!bTimeDown) return;
        var frame = World.Time.DeltaTime;
        dt += frame;
        cTime -= frame;
        if (TimeProgress is not null) TimeProgress.FillAmount = Math.Max(0f, cTime / CountdownSeconds);
        if (cTime <= 0)
        {
            Log.Info("复活失败");
            bTimeDown = false;
            _chosen = true;
            GiveUp();
            return;
        }
        if (dt < 1) return;
        dt = 0;
        timeCal--;
        if (timeCal == SkipShownAt) SkipBtn?.SetActive(true);
        if (TimeText is not null) TimeText.Value = timeCal.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level again; this revive costs nothing.</summary>
    public void OnVideoReviveChick()
    {
        if (_chosen || timeCal < 0) return;
        _chosen = true;
        bTimeDown = false;
        DoRevive();
    }

    public void OnCoinReviveChick()
    {
        if (_chosen) return;
        _chosen = true;
        bTimeDown = false;
        var data = PlayerData.Instance;
        if (data.GetGoldCoin() >= ReviveCost)
        {
            data.UpdateGoldCoin(-ReviveCost);
            DoRevive();
            return;
        }
        MgrTips.Instance.ShowTip("Not enough coins", 1, 120);
        UIManager.Instance?.HideBox(BoxType.ReviveBox);
        GameUIBox.GetGameManger().GameEnd();
    }

    public void OnSkipChick()
    {
        if (_chosen) return;
        _chosen = true;
        bTimeDown = false;
        UIManager.Instance?.HideBox(BoxType.ReviveBox);
        GameUIBox.GetGameManger().GameEnd();
    }

    /// <summary>The same level again from the score it started with.</summary>
    private void DoRevive()
    {
        UIManager.Instance?.HideBox(BoxType.ReviveBox);
        GameUIBox.GetGameManger().Revive();
    }

    private void GiveUp()
    {
        UIManager.Instance?.HideBox(BoxType.ReviveBox);
        GameUIBox.GetGameManger().GameEnd();
    }
}
