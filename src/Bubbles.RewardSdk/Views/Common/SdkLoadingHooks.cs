using Bubbles.Foundation.Context;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>
/// How services show and close the SDK's loading view around a request: the loading view of the view
/// manager unless something else is put in.
/// </summary>
public static class SdkLoadingHooks
{
    private sealed class State
    {
        public Action? Open = OvSDKCommon.ShowLoading;
        public Action? Close = OvSDKCommon.HideLoading;
    }

    private static State S => GameContext.Part<State>();

    public static Action? Open { get => S.Open; set => S.Open = value; }

    public static Action? Close { get => S.Close; set => S.Close = value; }
}
