/*
 * Checks two fill calculations on plain data, without opening a view or calling a server:
 * OvInviteTaskView.Fill for the invite bar and OvDailyTaskView.Fill for the daily line.
 */
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tests.Tasks;

/// <summary>How full the invite bar and the daily-task line are.</summary>
public sealed class TaskFillTests
{
    /// <summary>
    /// The expected fill is (completed - target x taked) / target, not clamped: 7 friends with one
    /// withdrawal at 5 give 2 / 5 = 0.4, and 12 give 1.4.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 1, 0.4f, false)]
    [InlineData(5, 10, 1, 1f, true)]   // exactly target x (taked + 1)
    [InlineData(5, 12, 1, 1.4f, true)]
    [InlineData(2, 0, 0, 0f, false)]
    [InlineData(5, 4, 1, -0.2f, false)]
    [InlineData(0, 3, 0, 0f, false)]   // no target: nothing to fill, no division by zero
    [InlineData(-2, 3, 1, 0f, false)]
    public void The_invite_bar_counts_the_friends_beyond_the_withdrawals_made(int target, int completed, int taked, float fill, bool canWithdraw)
    {
        var info = new OvInviteInfo { inviteTarget = target, inviteCompleted = completed, taked = taked };
        Assert.Equal(fill, OvInviteTaskView.Fill(info), 5);
        Assert.Equal(canWithdraw, OvInviteTaskView.Fill(info) >= 1f);
    }

    /// <summary>
    /// Score 3 has passed steps 1 and 2 and a third of the way from 2 to 5: 2/3 + 1/3 x 1/3 = 7/9.
    /// Beyond the last step the line stays at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 7.0 / 9)]
    [InlineData(2, 2.0 / 3)]   // a threshold reached exactly counts
    [InlineData(0.5, 1.0 / 6)]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(50, 1)]
    public void The_daily_line_fills_a_third_per_step_reached_and_the_way_to_the_next(double score, double fill) =>
        Assert.Equal(fill, OvDailyTaskView.Fill(score, Steps(1, 2, 5)), 5);

    [Fact]
    public void A_line_without_steps_or_with_equal_steps_stays_finite()
    {
        Assert.Equal(0f, OvDailyTaskView.Fill(3, []));
        // Both steps of 2 are reached at score 2, which gives 2/3; the zero gap between them must
        // not spoil the result.
        Assert.Equal(2f / 3, OvDailyTaskView.Fill(2, Steps(2, 2, 4)), 5);
        Assert.True(float.IsFinite(OvDailyTaskView.Fill(1, Steps(2, 2, 4))));
    }

    private static List<OvWithdrawAmount> Steps(params double[] amounts) =>
        [.. amounts.Select((a, i) => new OvWithdrawAmount { amount = a, id = i + 1 })];
}
