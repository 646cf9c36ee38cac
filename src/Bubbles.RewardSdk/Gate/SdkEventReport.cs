/*
 * Builds the SDK's own analytics events and sends them through OvEventReporter. The specific
 * methods pick a name and properties and pass through ReportEvent, which logs first and gives no
 * callbacks, so callers don't learn the outcome.
 */
using System.Globalization;
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Gate;

/// <summary>The SDK's own events: logged, then sent without waiting for the answer.</summary>
internal static class SdkEventReport
{
    public static void ReportEvent(string eventName, IReadOnlyDictionary<string, string>? properties)
    {
        // Replaced before logging, so an event without properties is logged as an empty object.
        properties ??= new Dictionary<string, string>();
        Log.Info("<color=#737373>上报事件：" + eventName + ", 属性：" + SdkJson.Serialize(properties) + "</color>");
        OvEventReporter.ReportEvent(eventName, properties, null, null);
    }

    /// <summary>
    /// SdkGate reports failed logins too, with the seconds from the start of the login to its
    /// answer.
    /// </summary>
    public static void ReportLogin(double seconds, bool success) =>
        ReportEvent(OvSdkEventNames.login, new Dictionary<string, string>
        {
            ["interval"] = Interval(seconds),
            ["is_sucessful"] = success ? "1" : "0",
        });

    public static void ReportDoubleReward(double seconds, string pageName) =>
        ReportEvent(OvSdkEventNames.double_reward, new Dictionary<string, string>
        {
            ["interval"] = Interval(seconds),
            ["page_name"] = pageName,
        });

    public static void ReportAchievementAdClick() => ReportEvent(OvSdkEventNames.achievement_ad_click, null);

    public static void ReportAchievementAdSuccess() => ReportEvent(OvSdkEventNames.achievement_ad_success, null);

    /// <summary>
    /// Two decimals with comma grouping, whatever the device's culture: 0.5 gives "0.50" and
    /// 1234.567 gives "1,234.57".
    /// </summary>
    private static string Interval(double seconds) => seconds.ToString("N2", CultureInfo.InvariantCulture);
}
