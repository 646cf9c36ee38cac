/*
 * Plays the online gift button in a test scene: locked it counts down from 60 seconds, unlocked it
 * bounces and waits, and a press opens the cash pop-up and starts the next minute. The remaining
 * seconds live in GameConfig, which the button counts down and the tests read or set directly.
 * Time passes only through Run, so a minute of waiting is simulated frames.
 */
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Round;
using Bubbles.Rewards.Gifts;
using Bubbles.Rewards.Tests.Activities;

namespace Bubbles.Rewards.Tests.Gifts;

public sealed class OnLineGiftBtnTests : IDisposable
{
    private readonly ActivitiesScene s = new();
    private readonly OnLineGiftBtn gift;

    public OnLineGiftBtnTests()
    {
        gift = GiftButtons.BuildOnlineGift(s.Canvas.Transform, System.Numerics.Vector2.Zero);
        // A few frames let the button set itself up before a test looks at its label and nodes.
        s.Run(0.05);
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Looked up on each read, so it gives the state of the tween at that moment.
    /// </summary>
    private bool Bouncing => gift.UnLockNode!.GetComponent<Bubbles.Foundation.Widgets.BounceTween>()!.bPlay;

    [Fact]
    public void Locked_it_counts_a_minute_down_on_its_label_and_ignores_presses_then_unlocks_and_bounces()
    {
        Assert.False(gift.bChick);
        Assert.True(gift.LockNode!.ActiveSelf);
        Assert.Equal("01:00", gift.TimeLabel!.Value);

        // Slightly more than a second, so that the first tick has surely happened.
        s.Run(1.02);
        Assert.Equal("00:59", gift.TimeLabel.Value);
        s.Tap(gift.GameObject);
        s.Run(0.1);
        Assert.False(s.IsOpen(BoxType.RewardPaypalBox));
        // The press cost nothing: the count is still at 59, neither restarted at 60 nor cut short.
        Assert.Equal(59, GameConfig.Instance.OnLineGiftTime);

        // One step per second of frames: the whole minute is about sixty seconds of play.
        var waited = 1.12;
        // Stopping at 9 shows that a single digit is padded to two. The button must still be
        // locked there.
        while (GameConfig.Instance.OnLineGiftTime > 9)
        {
            s.Run(0.1);
            waited += 0.1;
        }
        Assert.Equal("00:09", gift.TimeLabel.Value);
        Assert.False(gift.bChick);
        // The limit of 70 ends the loop if the button does not unlock, and the range check after
        // it then fails.
        while (!gift.bChick && waited < 70)
        {
            s.Run(0.1);
            waited += 0.1;
        }
        // Time is added in steps of 0.1 s, so the unlock is noticed a little late; two seconds of
        // room cover that and the rounding of frames.
        Assert.InRange(waited, 60, 62);
        Assert.Equal("00:00", gift.TimeLabel.Value);
        Assert.True(gift.bChick);
        Assert.False(gift.LockNode.ActiveSelf);
        Assert.True(Bouncing);
        // Unlocked, it waits for the press.
        s.Run(5);
        Assert.Equal(0, GameConfig.Instance.OnLineGiftTime);
    }

    [Fact]
    public void A_press_when_unlocked_opens_the_cash_pop_up_with_a_random_amount_and_locks_for_another_minute()
    {
        // Leaves one second of the wait, so a single tick unlocks the button and the test skips
        // the minute.
        GameConfig.Instance.OnLineGiftTime = 1;
        s.Run(1.05);
        Assert.True(gift.bChick);

        s.Tap(gift.GameObject);
        s.Run(0.4);

        Assert.True(s.IsOpen(BoxType.RewardPaypalBox));
        var request = s.Request(BoxType.RewardPaypalBox);
        Assert.Equal(12, request.Type);
        Assert.Equal("OnLineGift", request.Fname);
        Assert.False(request.Double);
        // The amount is random, so wide bounds are checked here and the same number is used for
        // the balance at the end.
        Assert.InRange(request.Num, 0.01f, 100f);
        // The lock closes on the press, before the reward is collected, so the button cannot be
        // pressed again while the pop-up is open.
        Assert.False(gift.bChick);
        Assert.True(gift.LockNode!.ActiveSelf);
        Assert.False(Bouncing);
        Assert.Equal(60, GameConfig.Instance.OnLineGiftTime);
        Assert.Equal("01:00", gift.TimeLabel!.Value);

        s.Collect(BoxType.RewardPaypalBox);
        // Two decimals are compared because amounts are floats. The balance equals this one
        // reward, so it was paid once.
        Assert.Equal(request.Num, s.Data.GetMoney(), 2);
    }
}
