/*
 * Event names passed to the host exactly as written, so editing a value changes the event that is
 * reported, not just a label in code.
 */
namespace Bubbles.RewardSdk.Gate;

/// <summary>Names of the SDK's own analytics events.</summary>
internal static class OvSdkEventNames
{
    public const string login = "sdk_login";
    public const string double_reward = "sdk_double_reward";
    public const string achievement_ad_click = "achievement_ad_click";
    public const string achievement_ad_show = "achievement_ad_show";
    public const string achievement_ad_success = "achievement_ad_success";
    public const string achievement_ad_failed = "achievement_ad_failed";
}
