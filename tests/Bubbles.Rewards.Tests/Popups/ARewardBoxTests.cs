/*
 * Checks the chest box as the game registers it, and its claim cycle against a replaced claim call
 * that stores both callbacks for the test to answer. The box pays through the request's
 * GetSuccess, and only after a granted answer.
 */
using Bubbles.Composition;
using Bubbles.Foundation.Boxes;
using Bubbles.Rewards.Popups;
using Bubbles.Rewards.Tests.RoundEnd;
using Bubbles.RewardSdk.Achievement;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.Rewards.Tests.Popups;

public sealed class ARewardBoxTests
{
    [Fact]
    public void The_game_registers_the_chest_box_and_none_of_the_other_reward_screens()
    {
        using var s = new RoundEndScene();
        // Both sides are sorted, so registration order is irrelevant, but an added or missing box
        // fails the test.
        Assert.Equal(
            new[] { BoxType.MainPageBox, BoxType.GameUIBox, BoxType.PauseBox, BoxType.LevelGameEndBox, BoxType.ReviveBox, BoxType.LevelModeGuide, BoxType.MailBox, BoxType.ARewardBox }.Order(),
            s.Ui.uiBoxTable.Keys.Order());
        Assert.NotNull(s.Ui.uiBoxTable[BoxType.ARewardBox].GetComponent<ARewardBox>());
    }

    [Fact]
    public void The_chest_is_paid_only_when_the_server_grants_it_and_once_per_claim()
    {
        using var s = new RoundEndScene();
        var box = s.Ui.uiBoxTable[BoxType.ARewardBox].GetComponent<ARewardBox>()!;
        var claims = new List<(Action<AchievementResultData> Success, Action<string> Fail)>();
        // The wrapper turns the server result into a chest number before handing it to the box.
        box.Claim = (success, fail) => claims.Add((result => success(SdkAchievementChests.ChestNumber(result)), fail));
        var paid = 0;
        s.Ui.ShowBox(BoxType.ARewardBox, new RewardBoxData { Num = 200, Type = 6, GetSuccess = () => paid++ });
        s.Host.RunSeconds(0.4);

        s.Tap(box, "BgNode/GetBtn");
        // A second tap while the first claim is open sends nothing.
        s.Tap(box, "BgNode/GetBtn");
        Assert.Single(claims);
        Assert.Equal(0, paid);
        // A failure is logged and leaves the box open and unpaid, so the next tap can claim again.
        claims[0].Fail("network");
        Assert.Equal(1, s.Count("成就奖励领取失败"));
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal(0, paid);

        s.Tap(box, "BgNode/GetBtn");
        // Level 6 with only three scores is reported as chest 3.
        claims[1].Success(new AchievementResultData { config = new OvAchievementConfig { scores = [10, 20, 30] }, ads = new OvAdLimits { currentLevel = 6 } });
        s.Host.RunSeconds(0.4);
        Assert.Equal(1, paid);
        Assert.Equal(1, s.Count("<color=#00FF00>成就奖励</color> 领取第3个宝箱"));
        Assert.False(box.GameObject.ActiveSelf);
    }
}
