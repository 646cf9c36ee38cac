using System.Globalization;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Tables;

namespace Bubbles.Rewards.StageReward;

/// <summary>
/// Four face-down cards after a stage (box 35): two cash and two coin prizes are shown, turned face down,
/// gathered and secretly shuffled. The first pick is free, every later one needs a video.
/// </summary>
public sealed class StageRewardBox : UIBoxBase
{
    public const float CloseDelaySeconds = 2f;

    public List<StageRewardCardUnit> cardList { get; } = [];
    public GameObject? CloseBtn { get; set; }
    public float delatTime { get; private set; }
    public bool bUpdate { get; private set; }

    /// <summary>The prizes in dealing order: the faces shown first.</summary>
    public List<StageRewardItem> reward { get; private set; } = [];

    /// <summary>The same prizes shuffled: the faces won.</summary>
    public List<StageRewardItem> reward2 { get; private set; } = [];

    public override void InitBox(object? param)
    {
        CloseBtn?.SetActive(false);
        delatTime = 0;
        bUpdate = true;
        PlayerData.Instance.UpdateVideoRewardTime("StageRewardBoxShow");

        reward = [];
        reward2 = [];
        for (var i = 0; i < 2; i++)
        {
            var item = new StageRewardItem(GameFormula.RandomMoneyReward(), StageRewardItem.Cash);
            reward.Add(item);
            reward2.Add(item);
            Log.Info("money " + item.Num.ToString(CultureInfo.InvariantCulture));
        }
        for (var i = 0; i < 2; i++)
        {
            var item = new StageRewardItem(GameFormula.RandomCoinReward(), StageRewardItem.Coins);
            reward.Add(item);
            reward2.Add(item);
            Log.Info("coin " + item.Num.ToString(CultureInfo.InvariantCulture));
        }
        reward2 = Shuffle(reward2);
        for (var i = 0; i < cardList.Count && i < reward.Count; i++) cardList[i].InitCard(reward[i], reward2[i]);
    }

    /// <summary>For each place i, swaps with a place j drawn from 0 to n − 2 when they differ; the same list is returned.</summary>
    public List<StageRewardItem> Shuffle(List<StageRewardItem> list)
    {
        var random = World.Random;
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(0, Math.Max(1, list.Count - 1));
            if (j != i) (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    protected override void Update()
    {
        if (!bUpdate) return;
        delatTime += World.Time.DeltaTime;
        if (delatTime < CloseDelaySeconds) return;
        CloseBtn?.SetActive(true);
        delatTime = 0;
        bUpdate = false;
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.StageRewardBox);
}
