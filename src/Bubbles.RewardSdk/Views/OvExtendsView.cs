/*
 * Gives task screens hide, destroy and page-event calls, all keyed by the sceneType the view
 * manager wrote on the view.
 */
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views;

/// <summary>Base of the task screens (invite and daily tasks).</summary>
internal abstract class OvExtendsView : OvViewBase<OvExtendsSceneType>
{
    public void Hide() => SDKViewManager.Instance.HideView(sceneType);

    public void Destroy()
    {
        // Unlocks first, so the manager receives a view no longer marked as locked.
        isLockView = false;
        SDKViewManager.Instance.DestroyView(sceneType);
    }

    public void ReportEvent_pageQuitClick() =>
        ViewEvents.Report("page_quit_click", OvExtendsPageNames.GetPageName(sceneType));

    public void ReportEvent_buttomClickCancel() =>
        ViewEvents.Report("buttom_click_cancel", OvExtendsPageNames.GetPageName(sceneType));
}
