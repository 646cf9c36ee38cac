/*
 * Sends analytics events and the user profile to the host and turns its text answer into one of
 * two callbacks. Both report methods share Dispatch.
 */
using Bubbles.Platform.Bridge;

namespace Bubbles.RewardSdk.Gate;

/// <summary>Analytics events and the user profile, sent to the host; "1" is success, "0" failure, anything else neither.</summary>
internal static class OvEventReporter
{
    /// <summary>
    /// One shared empty set stands in for null, so the bridge receives a dictionary either way.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> NoProperties = new Dictionary<string, string>();

    public static void ReportEvent(string eventName, IReadOnlyDictionary<string, string>? properties, Action? success, Action? failure) =>
        SDKBridge.Instance.ReportEvent(eventName, properties ?? NoProperties, answer => Dispatch(answer, success, failure));

    public static void ReportUserProfile(IReadOnlyDictionary<string, string>? properties, Action? success, Action? failure) =>
        SDKBridge.Instance.ReportUserProfile(properties ?? NoProperties, answer => Dispatch(answer, success, failure));

    /// <summary>
    /// Either callback may be null when the caller doesn't need the outcome.
    /// </summary>
    private static void Dispatch(string answer, Action? success, Action? failure)
    {
        if (answer == "1") success?.Invoke();
        else if (answer == "0") failure?.Invoke();
    }
}
