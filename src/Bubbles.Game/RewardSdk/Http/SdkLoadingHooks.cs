using Bubbles.Game.RewardSdk.Views.Common;

namespace Bubbles.Game.RewardSdk.Http;

/// <summary>
/// How services show and close the SDK's loading view around a request: the loading view of the view
/// manager unless something else is put in.
/// </summary>
public static class SdkLoadingHooks
{
    public static Action? Open { get; set; } = OvSDKCommon.ShowLoading;

    public static Action? Close { get; set; } = OvSDKCommon.HideLoading;

    public static void Reset()
    {
        Open = OvSDKCommon.ShowLoading;
        Close = OvSDKCommon.HideLoading;
    }
}
