/*
 * Maps task scene types to fixed page names, which OvExtendsView passes along with its page
 * events.
 */
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views;

/// <summary>The page names the task scenes report in their page events.</summary>
internal static class OvExtendsPageNames
{
    public static readonly IReadOnlyDictionary<OvExtendsSceneType, string> gameStaticMap = new Dictionary<OvExtendsSceneType, string>
    {
        [OvExtendsSceneType.InviteTask] = "InviteTask",
        [OvExtendsSceneType.DailyTask] = "DailyTask",
        [OvExtendsSceneType.DailyTaskGuide] = "DailyTaskGuide",
    };

    /// <summary>
    /// A type without an entry gives null instead of throwing, so callers must accept null.
    /// </summary>
    public static string? GetPageName(OvExtendsSceneType type) => gameStaticMap.TryGetValue(type, out var name) ? name : null;
}
