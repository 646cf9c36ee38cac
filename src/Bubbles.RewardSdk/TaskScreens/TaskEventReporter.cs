/*
 * Funnels the task events through ReportTaskEvent, which logs an event and then hands it to
 * OvEventReporter. The invite shorthands only choose the name and pass no properties.
 */
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.TaskScreens;

/// <summary>Sends the task events to the host's analytics, logging each with its properties.</summary>
internal static class TaskEventReporter
{
    public static void ReportTaskEvent(string name, IReadOnlyDictionary<string, string>? properties = null)
    {
        // A null argument becomes an empty dictionary, so the log line and the reporter both
        // receive a real object.
        var sent = properties ?? new Dictionary<string, string>();
        // Logged before the hand-over, so the line is written even if ReportEvent throws.
        Log.Info("<color=#737373>上报事件：" + name + ", 属性：" + SdkJson.Serialize(sent) + "</color>");
        OvEventReporter.ReportEvent(name, sent, null, null);
    }

    public static void ReportInvitePageShow() => ReportTaskEvent(OvExtendsEventNames.invite_page_show);

    public static void ReportInviteEntranceShow() => ReportTaskEvent(OvExtendsEventNames.invite_entrance_show);

    public static void ReportInviteWithdrawClick() => ReportTaskEvent(OvExtendsEventNames.invite_withdraw_click);

    public static void ReportInviteEmailSend() => ReportTaskEvent(OvExtendsEventNames.invite_email_send);

    public static void ReportInviteEntranceClick() => ReportTaskEvent(OvExtendsEventNames.invite_entrance_click);
}
