using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Foundation.Widgets;

namespace Bubbles.Rewards.TurnTable;

/// <summary>
/// A turntable milestone: claimable (bouncing) once the counted spins reach its threshold, paid as a random
/// cash amount, then hidden; when all three are claimed they and the spin counter start again.
/// </summary>
internal sealed class TurnTableRewardItem : Component
{
    public const string SourceName = "TurnTableReward";

    /// <summary>Counted spins at which milestones 0, 1 and 2 open.</summary>
    public static readonly int[] Thresholds = [3, 7, 12];

    public int id { get; private set; }

    /// <summary>Counted spins when last drawn.</summary>
    public int turnTime { get; private set; }

    public bool canGet { get; private set; }

    public static int ThresholdOf(int id) => Thresholds[Math.Clamp(id, 0, Thresholds.Length - 1)];

    public void SetDate(int itemId, int spins)
    {
        id = itemId;
        turnTime = spins;
        canGet = false;
        UpdateState();
    }

    public void UpdateState()
    {
        var bounce = GetComponent<BounceTween>();
        if (PlayerData.Instance.GetTurnTableTimeReward(id) == 1)
        {
            GameObject.SetActive(false);
            canGet = false;
            return;
        }
        GameObject.SetActive(true);
        if (turnTime >= ThresholdOf(id))
        {
            canGet = true;
            bounce?.Play();
            return;
        }
        canGet = false;
        bounce?.Stop();
        Transform.LocalScale = Vector3.One;
    }

    public void OnChcik()
    {
        if (!canGet) return;
        // Taken through a video the pop-up reports success; without a video (a small balance) it reports a
        // failure even though it paid, so a grown balance counts as taken too and the milestone pays once.
        var before = PlayerData.Instance.GetMoney();
        UIManager.Instance?.ShowBox(BoxType.RewardPaypalBox, new RewardRequest
        {
            Num = GameFormula.RandomMoneyReward(),
            Type = 12,
            Fname = SourceName,
            Double = false,
            GetSuccess = OnRewardTaken,
            GetFail = () =>
            {
                if (PlayerData.Instance.GetMoney() > before) OnRewardTaken();
            },
        });
    }

    public void OnRewardTaken()
    {
        var data = PlayerData.Instance;
        data.SetTurnTableTimeReward(id, 1);
        if (IsAlive) UpdateState();
        for (var i = 0; i < Thresholds.Length; i++)
            if (data.GetTurnTableTimeReward(i) != 1) return;
        for (var i = 0; i < Thresholds.Length; i++) data.SetTurnTableTimeReward(i, 0);
        data.SetTurnTableTime(0);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_TURNTABLE_PROGRESS);
    }
}
