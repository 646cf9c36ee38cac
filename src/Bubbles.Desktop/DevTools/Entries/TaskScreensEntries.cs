using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.Desktop.DevTools.Entries;

/// <summary>
/// The task screens against the in-process reward server: the invite and daily tasks, the guide card, the
/// withdrawal view (its path follows the account currency, see --currency) and the virtual card.
/// </summary>
public sealed class TaskScreensEntries : IDevEntries
{
    public IEnumerable<DevEntry> Entries(DevContext context)
    {
        yield return new DevEntry("SDK tasks", "InviteTask", static _ => OvInviteTaskController.Instance.Open(new LogViewListener("dev InviteTask")));
        yield return new DevEntry("SDK tasks", "DailyTask", static _ => OvDailyTaskController.Instance.Open(new LogViewListener("dev DailyTask")));
        yield return new DevEntry("SDK tasks", "DailyTaskGuide", static _ => OvDailyTaskController.Instance.ShowGuide(new LogViewListener("dev DailyTaskGuide")));
        // A sample daily-task step; the server refuses the apply unless that step is reached.
        yield return new DevEntry("SDK tasks", "Withdraw", static _ => OvWithdrawView.ShowView(
            new WithdrawRequest { amount = 1, id = 1, type = WithdrawBusiness.daily_task, withdrawType = "PayPal" }, null));
        yield return new DevEntry("SDK tasks", "CreditCard", static _ => OvCreditCardView.ShowView());
    }
}
