/*
 * Draws one daily task row and carries out its claim. ShowContent stores the task and its view,
 * then picks one of three states; only the claimable one binds the click. A click posts the game
 * code, and a successful answer marks the task as claimed, raises the view's total, redraws the
 * row through ShowContent and reports the event. The OvTaskGame is changed in place, so other
 * holders of the same object see the claim as well.
 */
using System.Globalization;
using System.Text.Json;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Tasks;

/// <summary>One daily task: its game, title and reward, and its button: progress, "Claim" or "Finished".</summary>
internal sealed class TaskItem : Component
{
    public const string ClaimPath = "/api/game/daily_task/finished";

    /// <summary>The game icon of each task's game code; other codes keep the template's icon.</summary>
    public static readonly IReadOnlyDictionary<string, string> GameIcons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Checkin"] = "daily_task_entrance",
        ["login"] = "daily_task_entrance",
        ["LuckyWheel"] = "turntable_entrance",
        ["LuckyScratch"] = "scratch_card_entrance",
        ["Slot"] = "slot_entrance",
        ["Openbox__offline"] = "box_blue",
        ["Openbox__popup"] = "box1",
        ["Openbox__bubble"] = "box",
        ["Openbox__float"] = "giftBox",
        ["invitation"] = "invate_icon",
    };

    /// <summary>
    /// The widgets may be missing: every use checks for null, so a row without one of them still
    /// shows the rest.
    /// </summary>
    public Button? claimBtn;
    public Image? claimBtnBg;
    public Image? icon;
    public Text? taskTitle;
    public Text? taskProgress;
    public Text? moneyText;
    /// <summary>
    /// This is an Image in spite of its name. The caption is a picture, so "Claim" and "Finished"
    /// are sprite names looked up in the store.
    /// </summary>
    public Image? taskBtnText;

    private OvTaskGame? _info;
    private OvDailyTaskView? _taskView;
    /// <summary>
    /// True from the moment a claim is sent until either callback runs. Both callbacks clear it
    /// first, so a failed claim can be tried again.
    /// </summary>
    private bool _claimPending;

    public OvTaskGame? Info => _info;

    /// <summary>
    /// The claimed flag is tested before the levels, so a claimed task shows "Finished" whatever
    /// its progress. With levels 5 and taked 0, currentLevel 3 shows "3/5" on grey with no click,
    /// while 5 shows "Claim" on yellow.
    /// </summary>
    public void ShowContent(OvDailyTaskView view, OvTaskGame task)
    {
        _info = task;
        _taskView = view;
        if (taskTitle is not null) taskTitle.Value = task.title ?? "";
        if (moneyText is not null) moneyText.Value = SDKNumberFormat.FormatAmount(task.amount) + (OvSdkSession.loginInfo?.accountDto?.symbol ?? "");
        // A redraw never binds twice.
        claimBtn?.OnClick.RemoveListener(OnClaimClick);
        var atlas = SpriteStore.Of(World);
        // The icon changes only if the code is known and its sprite exists. The match is
        // case-sensitive: "Slot" is found, "slot" is not.
        if (icon is not null && GameIcons.TryGetValue(task.gameCode ?? "", out var iconName) && atlas.Get(iconName) is { } iconSprite) icon.Sprite = iconSprite;

        if (task.taked == 1)
        {
            SetProgress("");
            ShowCaption(atlas, "Finished");
            SetBackground(atlas, "btn_grey");
        }
        else if (task.currentLevel < task.levels)
        {
            // Caption picture and progress text share the button, so each state shows one and
            // hides or empties the other.
            taskBtnText?.GameObject.SetActive(false);
            SetProgress(string.Create(CultureInfo.InvariantCulture, $"<color=\"#19D71E\">{task.currentLevel}</color>/{task.levels}"));
            SetBackground(atlas, "btn_grey");
        }
        else
        {
            SetProgress("");
            ShowCaption(atlas, "Claim");
            SetBackground(atlas, "btn_yellow");
            claimBtn?.OnClick.AddListener(OnClaimClick);
        }
        // Has to follow the branches: the native size is that of the sprite just assigned, and the
        // sprites may differ in size.
        claimBtnBg?.SetNativeSize();
        taskBtnText?.SetNativeSize();
    }

    /// <summary>{"data": {"gameCode": "LuckyWheel"}}.</summary>
    public static string ClaimBody(string gameCode) => "{\"data\": {\"gameCode\": " + SdkJson.Serialize(gameCode ?? "") + "}}";

    public void OnClaimClick()
    {
        // The local task is captured by the callbacks, so the answer is booked on the task that
        // was clicked even if _info has changed since.
        if (_info is not { } task || _claimPending || task.taked == 1) return;
        const string red = "<color=#FF0000>领取日常任务奖励失败</color> 返回结果=";
        _claimPending = true;
        SDKExtendsHelper.ShowLoading();
        TaskHttp.PostOnce(OvSdkSession.GameServiceUrl + ClaimPath, ClaimBody(task.gameCode), text =>
        {
            _claimPending = false;
            SDKExtendsHelper.HideLoading();
            // A delivered answer is not yet a success: the envelope must be readable and report
            // success. The log takes the server's message, or the reader's error if there is none.
            if (!OvEnvelope.TryRead(text, out var envelope, out var error) || !envelope.IsSuccess)
            {
                Log.Error(red + (envelope?.msg ?? error));
                OvToastView.ShowNetworkError();
                return;
            }
            OvToastView.Show("Success", false, 2f);
            // The score grows once per task, however the answers arrive.
            if (task.taked != 1)
            {
                // Marking comes before adding. With a total of 30 and an amount of 5, the first
                // answer gives 35 and a second one leaves it at 35.
                task.taked = 1;
                if (_taskView?.TaskInfo is { } info) info.totalScore += task.amount;
            }
            // The row or the view may have been destroyed while the request ran, so each is
            // checked before drawing. The booking above and the event below do not depend on that.
            // This redraw takes the claimed branch and leaves the click unbound.
            if (IsAlive) ShowContent(_taskView!, task);
            if (_taskView is { IsAlive: true } view) view.UpdateProgress();
            TaskEventReporter.ReportTaskEvent(OvExtendsEventNames.daily_task_click_claim, new Dictionary<string, string>
            {
                ["gameCode"] = task.gameCode ?? "",
                ["levels"] = task.levels.ToString(CultureInfo.InvariantCulture),
            });
        }, error =>
        {
            // The task and its click binding stay untouched, so the player can press the button
            // again.
            _claimPending = false;
            Log.Error(red + error);
            OvToastView.ShowNetworkError();
            SDKExtendsHelper.HideLoading();
        });
    }

    private void SetProgress(string text)
    {
        if (taskProgress is not null) taskProgress.Value = text;
    }

    private void ShowCaption(SpriteStore atlas, string sprite)
    {
        if (taskBtnText is null) return;
        // Needed because the progress state deactivates this object, and a row can go from that
        // state to a claimable one.
        taskBtnText.GameObject.SetActive(true);
        taskBtnText.Sprite = atlas.Get(sprite);
    }

    private void SetBackground(SpriteStore atlas, string sprite)
    {
        if (claimBtnBg is not null) claimBtnBg.Sprite = atlas.Get(sprite);
    }
}
