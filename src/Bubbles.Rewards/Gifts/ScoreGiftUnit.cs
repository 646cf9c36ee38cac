using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Rewards.Achievement;

namespace Bubbles.Rewards.Gifts;

/// <summary>
/// The score gift on the round's achievement entry: a bar toward four chests per gift level. Each time the
/// gathered score reaches the next chest's share of the level's target, the chest is claimed through the
/// achievement service and its award is settled; the fourth chest moves on to the next level.
/// </summary>
public sealed class ScoreGiftUnit : Component
{
    public const int ChestCount = 4;

    public Text? ProgressText { get; set; }
    public Image? GifProgress { get; set; }

    /// <summary>The four chests, first first.</summary>
    public List<GameObject> GiftObjList { get; } = [];

    /// <summary>Share of the level's target at which each chest is claimed.</summary>
    public float[] arr { get; } = [0.1f, 0.5f, 0.75f, 1.0f];

    /// <summary>A claim is in flight.</summary>
    public bool bRequest { get; private set; }

    private readonly EventCallback _onScore;
    private bool _warnedTarget;

    public ScoreGiftUnit() => _onScore = UpdateScore;

    protected override void Awake() => EventCenter.Instance.AddListener(GameMessageNames.UPDATE_GIFT_SCORE, _onScore);

    protected override void OnDestroy() => EventCenter.Instance.RemoveListener(GameMessageNames.UPDATE_GIFT_SCORE, _onScore);

    protected override void OnEnable()
    {
        UpdateScore();
        UpdateGiftIcons();
    }

    /// <summary>The stored chest index, kept within the four chests whatever the preferences hold.</summary>
    public static int ChestIndex() => Math.Clamp(PlayerData.Instance.GetScoreGiftNum(), 0, ChestCount - 1);

    /// <summary>Gathered score over the level's target; 0 for a target that is not above 0.</summary>
    public static float Fill(int score, int target) => target > 0 ? (float)score / target : 0f;

    /// <summary>The progress text "score/target".</summary>
    public static string ProgressLabel(int score, int target) =>
        score.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);

    public void UpdateScore()
    {
        var data = PlayerData.Instance;
        var n = ChestIndex();
        var target = GameFormula.GetScoreGiftTarget(data.GetScoreGift());
        var s = data.GetGiftScore();
        if (ProgressText is not null) ProgressText.Value = ProgressLabel(s, target);
        if (GifProgress is not null) GifProgress.FillAmount = Math.Clamp(Fill(s, target), 0f, 1f);
        if (target <= 0)
        {
            // A broken target row would otherwise make every score a full bar and claim chest after chest.
            if (!_warnedTarget) Log.Error($"score gift level {data.GetScoreGift()} has the target {target}; no chest is claimed");
            _warnedTarget = true;
            return;
        }
        if (Fill(s, target) >= arr[n]) ReachAchievement(OnChestClaimed, null);
    }

    /// <summary>Chest i shows while it is still to be claimed.</summary>
    public void UpdateGiftIcons()
    {
        var index = ChestIndex();
        Log.Info("num   " + index.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < GiftObjList.Count; i++)
            if (GameObject.IsLive(GiftObjList[i])) GiftObjList[i].SetActive(i >= index);
    }

    /// <summary>Claims the reached chest on the server and settles its award; one claim at a time.</summary>
    public void ReachAchievement(Action? success, Action? failure)
    {
        if (bRequest) return;
        bRequest = true;
        AchievementChests.Service.ReachChest(chest =>
        {
            bRequest = false;
            success?.Invoke();
            Log.Info("<color=#00FF00>成就奖励</color> 领取第" + chest.ToString(CultureInfo.InvariantCulture) + "个宝箱");
        }, message =>
        {
            bRequest = false;
            Log.Error("score gift claim failed: " + message);
            failure?.Invoke();
        });
    }

    private void OnChestClaimed()
    {
        var data = PlayerData.Instance;
        var n = ChestIndex();
        if (n < ChestCount - 1)
        {
            data.SetScoreGiftNum(n + 1);
        }
        else
        {
            data.SetScoreGiftNum(0);
            data.addScoreGift();
            data.setGiftScore(0);
        }
        // The box may have closed while the claim was on its way; the store is what counts.
        if (!IsAlive) return;
        UpdateScore();
        UpdateGiftIcons();
    }
}
