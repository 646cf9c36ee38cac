/*
 * Shows the daily-task data held by OvDailyTaskController: days left, a bar with withdraw steps,
 * and one row per task. Start takes the data once and RefreshView draws it all; UpdateProgress
 * redraws only the bar and its steps. A step moves from reached (status 1) to withdrawn (status
 * 2): UpdateProgress sets the first from the score, and the callback in OnWithdrawClick sets the
 * second and redraws.
 */
using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>
/// The daily task: per-game tasks claimed for score, and a line of withdraw steps the score fills; a
/// reached step is withdrawn as cash. Dollar accounts that have withdrawn a step get the virtual card.
/// </summary>
internal sealed class OvDailyTaskView : OvExtendsView
{
    public const string GuideKey = "Ov_SHOW_DAILY_TASK_GUIDE";
    public const float LineWidth = 550f;
    public const float RebuildDelaySeconds = 0.15f;

    public Button closeBtn = null!;
    public Button btn_credit = null!;
    public Text remainDaysText = null!;
    public Image progress = null!;
    public RectTransform lineItemContent = null!;
    public RectTransform taskItemContent = null!;
    public GameObject lineItem = null!;
    public GameObject taskItem = null!;

    private OvDailyTaskInfo? _taskInfo;

    public OvDailyTaskInfo? TaskInfo => _taskInfo;

    protected override void Awake() =>
        RequiredParts.Of(this).Need(closeBtn).Need(btn_credit).Need(remainDaysText).Need(progress)
            .Need(lineItemContent).Need(taskItemContent).Need(lineItem).Need(taskItem).Check();

    protected override void Start()
    {
        // This is the controller's own object, so statuses changed by the view are changed there
        // too. When it is null, the buttons still work but nothing is filled in.
        _taskInfo = OvDailyTaskController.Instance.TaskInfo;
        closeBtn.OnClick.AddListener(CloseView);
        btn_credit.OnClick.AddListener(OnCreditCardClick);
        RefreshView();
        TaskEventReporter.ReportTaskEvent(OvExtendsEventNames.daily_task_page_show);
    }

    /// <summary>
    /// The share of the line the score fills: a whole 1/n for each step reached, and the part of the way
    /// from the last reached threshold to the next one.
    /// </summary>
    public static float Fill(double totalScore, IReadOnlyList<OvWithdrawAmount> steps)
    {
        var n = steps.Count;
        if (n == 0) return 0f;
        var fill = 0f;
        // With steps at 10, 20 and 50 and a score of 35, two steps give 2/3, and (35 - 20) / (50 -
        // 20) = 0.5 of the third adds 1/6, so the bar is about 0.83 full.
        var previous = 0.0;
        foreach (var step in steps)
        {
            if (totalScore >= step.amount)
            {
                fill += 1f / n;
                previous = step.amount;
                continue;
            }
            var span = step.amount - previous;
            // The check keeps a step with no distance from the previous threshold from causing a
            // division by zero.
            if (span > 0) fill += (float)((totalScore - previous) / span * (1.0 / n));
            // Stopping at the first unreached step relies on ascending amounts: with 50 listed
            // before 10, a score of 20 would never count the 10.
            break;
        }
        return fill;
    }

    public void RefreshView()
    {
        if (_taskInfo is not { } info) return;
        remainDaysText.Value = info.remainDays.ToString(CultureInfo.InvariantCulture);
        UpdateProgress();
        TaskViewBuild.ClearAllButFirst(taskItemContent);
        foreach (var task in info.tasks ?? [])
        {
            if (task is null) continue;
            var row = GameObject.Instantiate(taskItem, taskItemContent);
            row.SetActive(true);
            row.GetComponent<TaskItem>()?.ShowContent(this, task);
        }
        StartCoroutine(TaskViewBuild.RebuildAfter(taskItemContent, RebuildDelaySeconds));
    }

    /// <summary>
    /// Can run alone after a withdrawal, because it leaves the task rows untouched.
    /// </summary>
    public void UpdateProgress()
    {
        if (_taskInfo is not { } info) return;
        TaskViewBuild.ClearAllButFirst(lineItemContent);
        // Nulls are dropped before counting, so the bar's fill and the step positions use the same
        // n.
        var steps = (info.withdrawAmounts ?? []).Where(s => s is not null).ToList();
        progress.FillAmount = Fill(info.totalScore, steps);
        var n = steps.Count;
        for (var i = 0; i < n; i++)
        {
            var step = steps[i];
            var item = GameObject.Instantiate(lineItem, lineItemContent);
            item.SetActive(true);
            // Three steps stand at about 183, 367 and 550. This is the same 1/n spacing Fill uses,
            // so the bar's edge meets a step exactly when its amount is reached.
            if (item.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(LineWidth / n * (i + 1), 0);
            // Status 2 is kept, or a redraw would offer a withdrawn step again. This must come
            // before ShowContent, which chooses button or icon by status.
            if (info.totalScore >= step.amount && step.status != 2) step.status = 1;
            // The last step stands at the bar's right end and gets no dividing mark.
            item.GetComponent<LineItem>()?.ShowContent(step, i < n - 1, OnWithdrawClick);
        }
        if (steps.Any(s => s.status == 2) && OvInviteTaskView.IsDollarAccount()) TaskViewBuild.ShowCardButton(btn_credit, GuideKey);
    }

    public void OnWithdrawClick(OvWithdrawAmount step)
    {
        if (step.status != 1 || _taskInfo is not { } info)
        {
            Log.Info("已兑现或积分不够");
            return;
        }
        if (isLockView) return;
        var request = new WithdrawRequest
        {
            amount = step.amount,
            id = step.id,
            type = WithdrawBusiness.daily_task,
            withdrawType = info.withdrawType ?? "",
            payIcon = info.withdrawTypeIcon ?? "",
        };
        // The callback can outlive the view, so the status is stored in any case and only the
        // redraw depends on IsAlive. When the withdraw view does not open, the click is not
        // reported.
        if (!OvWithdrawView.ShowView(request, () =>
            {
                step.status = 2;
                if (IsAlive) UpdateProgress();
            })) return;
        TaskEventReporter.ReportTaskEvent(OvExtendsEventNames.daily_task_withdraw_click, new Dictionary<string, string>
        {
            ["amount"] = SDKNumberFormat.FormatAmount(step.amount),
            ["id"] = step.id.ToString(CultureInfo.InvariantCulture),
        });
    }

    public void OnCreditCardClick() => OvCreditCardView.ShowView();

    public void CloseView()
    {
        if (isLockView) return;
        Destroy();
        ReportEvent_pageQuitClick();
    }
}
