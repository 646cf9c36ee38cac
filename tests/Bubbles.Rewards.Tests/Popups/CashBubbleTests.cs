/*
 * Follows a cash group from the board to the player's balance: checking one bubble clears the
 * group, the cash pop-up opens, and its button pays the prize.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Round;
using Bubbles.Rewards.Popups;

namespace Bubbles.Rewards.Tests.Popups;

public sealed class CashBubbleTests
{
    [Fact]
    public void A_cleared_cash_group_with_cash_on_opens_the_cash_pop_up_which_pays_its_prize_once()
    {
        using var f = new BoardFixture();
        var canvas = Canvas.CreateRoot("PopupCanvas");
        var manager = new GameObject("UIManager").AddComponent<UIManager>();
        f.Host.Step();
        var (_, cash) = RewardPopupBuilder.EnsureRegistered(canvas.Transform, manager);
        f.Manager.Init();
        f.Manager.GameInit(0);
        f.Host.Step();
        GameConfig.Instance.bOpen = true;
        f.Data.setBubbleGuide(0);
        // Four bubbles of kind 14 in one row, 90 units apart: x is 0, 90, 180 and 270.
        f.Place(Enumerable.Range(0, 4).Select(i => (14, i * 90f, 0f)).ToArray());

        f.Board.bubbleList[0].OnCheck();
        f.Host.RunSeconds(0.6);
        Assert.True(cash.GameObject.ActiveSelf);
        Assert.True(manager.RewardShowing);
        var prize = cash.data;
        Assert.Equal(("OnLineGift", false), (prize.Fname, prize.Double));

        var p = cash.VideoBtn!.Transform.Position;
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
        // The second tap must not pay again.
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
        f.Host.RunSeconds(2);
        Assert.False(cash.GameObject.ActiveSelf);
        Assert.False(manager.RewardShowing);
        // Going through decimal drops the float's binary tail, so 0.35f counts as 0.35 before
        // rounding to cents.
        Assert.Equal(Math.Round((double)(decimal)prize.Num, 2), f.Data.GetMoney(), 6);
        GameConfig.Instance.bOpen = false;
    }
}
