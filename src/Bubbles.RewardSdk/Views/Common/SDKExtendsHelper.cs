using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>Loading and the server switches of the task scenes.</summary>
internal static class SDKExtendsHelper
{
    public static void ShowLoading() => OvSDKCommon.ShowLoading();

    public static void HideLoading() => OvSDKCommon.HideLoading();

    /// <summary>Whether the server switched the task scene on; false before login.</summary>
    public static bool IsExtendsOpen(OvExtendsSceneType type)
    {
        if (OvSdkSession.loginInfo is null) return false;
        var switches = OvSdkSession.loginInfo.configDto?.gameScenesMap;
        return type switch
        {
            OvExtendsSceneType.InviteTask => switches?.invitation == 1,
            OvExtendsSceneType.DailyTask or OvExtendsSceneType.DailyTaskGuide => switches?.daily_task == 1,
            _ => false,
        };
    }
}
