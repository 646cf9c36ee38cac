/*
 * Gives screens keyed by OvExtendsSceneType their closing and reporting calls. The view's own
 * sceneType selects both the view that the manager hides or destroys and the page name sent with
 * each event.
 */
using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.RewardSdk.Views;

/// <summary>Base of the task screens (invite and daily tasks).</summary>
public abstract class OvExtendsView : OvViewBase<OvExtendsSceneType>
{
    public void Hide() => SDKViewManager.Instance.HideView(sceneType);

    public void Destroy()
    {
        isLockView = false;
        SDKViewManager.Instance.DestroyView(sceneType);
    }

    public void ReportEvent_pageQuitClick() =>
        ViewEvents.Report("page_quit_click", OvExtendsPageNames.GetPageName(sceneType));

    public void ReportEvent_buttomClickCancel() =>
        ViewEvents.Report("buttom_click_cancel", OvExtendsPageNames.GetPageName(sceneType));
}
