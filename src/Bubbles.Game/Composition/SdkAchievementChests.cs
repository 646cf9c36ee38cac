/*
 * Claims achievement chests through AchievementService and reports the paid chest's number to the
 * caller. ReachChest first reports a watched ad and ends in a settlement view, while ClaimChest
 * only claims. Both turn the server's result into a number with ChestNumber.
 */
using Bubbles.Engine.Logging;
using Bubbles.Game.Rewards.Gifts;
using Bubbles.Game.RewardSdk.Coins;
using Bubbles.Game.RewardSdk.Scenes;
using Bubbles.Game.RewardSdk.Session;
using Bubbles.Game.RewardSdk.Settlement;

namespace Bubbles.Game.Composition;

/// <summary>The achievement claims over the SDK's achievement service and settlement.</summary>
public sealed class SdkAchievementChests : IAchievementChests
{
    public void ReachChest(Action<int> onClaimed, Action<string> onFailed)
    {
        var service = AchievementService.Instance;
        service.ReportAdSuccess();
        service.ReachReward(true, result =>
        {
            // Runs before any doubling, so the caller learns its chest even if the double request
            // does not succeed.
            onClaimed(ChestNumber(result));
            // A missing award also compares unequal to 1, so it takes the plain settlement path.
            if (result.award?.doubles != 1)
            {
                SettlementController.ShowSettlement(result, SceneType.Achievement, null);
                return;
            }
            service.DoubleReward(true, result, doubled =>
            {
                Log.Info("<color=#00FF00>成就双倍奖励</color>");
                SettlementController.ShowSettlement(doubled, SceneType.Achievement, null);
            }, null);
        }, onFailed);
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
        // With 5 steps, 7 claims give chest 2, while 10 claims leave remainder 0 and give chest 5.
        return number == 0 ? steps : number;
    }
}
