/*
 * Holds the event names that the task screens report, as compile-time strings whose values repeat
 * their identifiers. TaskEventReporter passes the value on as the event's name, so changing the
 * text changes what is reported, while renaming only the identifier does not.
 */
namespace Bubbles.RewardSdk.TaskScreens;

/// <summary>The analytics events of the task views and the withdrawal view.</summary>
internal static class OvExtendsEventNames
{
    public const string invite_entrance_click = "invite_entrance_click";
    public const string invite_entrance_show = "invite_entrance_show";
    public const string invite_page_show = "invite_page_show";
    public const string invite_withdraw_click = "invite_withdraw_click";
    public const string invite_email_send = "invite_email_send";
    public const string invite_withdraw_success = "invite_withdraw_success";
    /// <summary>
    /// TaskEventReporter has no shorthand for the daily task names, so reporting one means passing
    /// the constant to ReportTaskEvent.
    /// </summary>
    public const string daily_task_entrance_show = "daily_task_entrance_show";
    public const string daily_task_page_show = "daily_task_page_show";
    public const string daily_task_withdraw_click = "daily_task_withdraw_click";
    public const string daily_task_email_send = "daily_task_email_send";
    public const string daily_task_withdraw_success = "daily_task_withdraw_success";
    public const string daily_task_entrance_click = "daily_task_entrance_click";
    public const string daily_task_click_claim = "daily_task_click_claim";
}
