/*
 * Reports a named page event with one property, page_name, where a null page goes out as an empty
 * string; the log line is built inside a callback given to the reporter.
 */
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Views;

/// <summary>The page events the view bases report.</summary>
internal static class ViewEvents
{
    public static void Report(string eventName, string? pageName)
    {
        var properties = new Dictionary<string, string> { ["page_name"] = pageName ?? "" };
        OvEventReporter.ReportEvent(eventName, properties,
            () => Log.Info("<color=#737373>上报事件：" + eventName + " 属性：" + SdkJson.Serialize(properties) + "</color>"),
            null);
    }
}
