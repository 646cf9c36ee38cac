using Bubbles.Engine.Core;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>The shared loading operations of the SDK screens.</summary>
public sealed class OvSDKCommon : Component
{
    public static void ShowLoading() => SDKViewManager.Instance.OpenView(SceneType.Loading, null);

    public static void HideLoading() => SDKViewManager.Instance.HideView(SceneType.Loading);
}
