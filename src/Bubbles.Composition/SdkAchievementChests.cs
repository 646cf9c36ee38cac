using System.Collections;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;
using Bubbles.Rewards.Achievement;
using Bubbles.Rewards.Gifts;
using Bubbles.RewardSdk.Achievement;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Views;

namespace Bubbles.Composition;

/// <summary>The achievement claims over the SDK's achievement service and settlement.</summary>
public sealed class SdkAchievementChests : IAchievementChests
{
    public void ReachChest(Action<int> onClaimed, Action<string> onFailed)
    {
        var service = AchievementService.Instance;
        var views = SDKViewManager.Instance;
        service.ReportAdSuccess();
        // The claim ends in a settlement: while its requests are on their way, a gift box that would open by
        // itself stays away, as it does for a scene whose start is on its way.
        views.StartPending(SceneType.Settlement);
        service.ReachReward(true, result =>
        {
            onClaimed(ChestNumber(result));
            if (result.award?.doubles != 1)
            {
                views.StartAnswered(SceneType.Settlement);
                Settle(result);
                return;
            }
            service.DoubleReward(true, result, doubled =>
            {
                views.StartAnswered(SceneType.Settlement);
                Log.Info("<color=#00FF00>成就双倍奖励</color>");
                Settle(doubled);
            }, _ => views.StartAnswered(SceneType.Settlement));
        }, message =>
        {
            views.StartAnswered(SceneType.Settlement);
            onFailed(message);
        });
    }

    /// <summary>Shows the claim's settlement once no other reward view is up (a gift box that came up first is dealt with first).</summary>
    private static void Settle(PlayResultData result)
    {
        if (SDKViewManager.Instance.IsModalShowing() && SDKGaming.instance is { IsAlive: true } root)
        {
            root.StartCoroutine(SettleWhenClear(result));
            return;
        }
        SettlementController.ShowSettlement(result, SceneType.Achievement, null);
    }

    private static IEnumerator SettleWhenClear(PlayResultData result)
    {
        while (SDKViewManager.Instance.IsModalShowing()) yield return null;
        SettlementController.ShowSettlement(result, SceneType.Achievement, null);
    }

    public void ClaimChest(Action<int> onClaimed, Action<string> onFailed) =>
        AchievementService.Instance.ReachReward(true, result => onClaimed(ChestNumber(result)), onFailed);

    /// <summary>Which chest of its round the server paid: the claim count modulo the chests of a round, 0 counting as the last.</summary>
    public static int ChestNumber(AchievementResultData result)
    {
        var claimed = result.ads?.currentLevel ?? 0;
        var steps = result.config?.scores.Length ?? 0;
        if (steps <= 0) return claimed;
        var number = claimed % steps;
        return number == 0 ? steps : number;
    }
}
