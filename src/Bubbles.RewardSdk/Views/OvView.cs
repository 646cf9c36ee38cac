/*
 * Gives scene views the same calls as OvExtendsView, but keyed by SceneType and with page names
 * from the session.
 */
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views;

/// <summary>Base of every SDK scene view (reward scenes, toast, loading, settlement, log).</summary>
public abstract class OvView : OvViewBase<SceneType>
{
    public void Hide() => SDKViewManager.Instance.HideView(sceneType);

    public void Destroy()
    {
        // The lock is dropped before the manager is asked to destroy the view.
        isLockView = false;
        SDKViewManager.Instance.DestroyView(sceneType);
    }

    public void ReportEvent_pageQuitClick() =>
        ViewEvents.Report("page_quit_click", OvSdkSession.GetPageName(sceneType));

    public void ReportEvent_buttomClickCancel() =>
        ViewEvents.Report("buttom_click_cancel", OvSdkSession.GetPageName(sceneType));
}
