using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views;

/// <summary>Base of the common SDK screens (withdrawal, credit card, finger guide).</summary>
public abstract class OvCommonView : OvViewBase<SceneCommonType>
{
    public void Hide() => SDKViewManager.Instance.HideView(sceneType);

    public void Destroy()
    {
        isLockView = false;
        SDKViewManager.Instance.DestroyView(sceneType);
    }
}
