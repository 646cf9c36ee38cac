/*
 * Shows a task scene's entrance while the scene is switched on, and opens the scene on a tap.
 * sceneType must be set before Start, which wires the button and calls FlushUI for the first
 * state. Nothing here watches the switch, so other code has to call FlushUI again when it changes.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>The entrance button of a task scene: shown only while the server switches it on; a tap opens it.</summary>
public sealed class OvExtendsEntrance : Component
{
    public OvExtendsSceneType sceneType;

    private Button? button;

    public void FlushUI()
    {
        var open = SDKExtendsHelper.IsExtendsOpen(sceneType);
        GameObject.SetActive(open);
        if (!open) return;
        // Every call that finds the scene open reports a show, so repeated refreshes report
        // repeatedly.
        if (sceneType == OvExtendsSceneType.DailyTask) TaskEventReporter.ReportTaskEvent(OvExtendsEventNames.daily_task_entrance_show);
        else if (sceneType == OvExtendsSceneType.InviteTask) TaskEventReporter.ReportInviteEntranceShow();
    }

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
        FlushUI();
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    public void OnClick()
    {
        // The click is reported before Open, which returns early if the scene already shows; scene
        // types other than these two do nothing.
        switch (sceneType)
        {
            case OvExtendsSceneType.DailyTask:
                TaskEventReporter.ReportTaskEvent(OvExtendsEventNames.daily_task_entrance_click);
                OvDailyTaskController.Instance.Open(null);
                break;
            case OvExtendsSceneType.InviteTask:
                TaskEventReporter.ReportInviteEntranceClick();
                OvInviteTaskController.Instance.Open(null);
                break;
        }
    }
}
