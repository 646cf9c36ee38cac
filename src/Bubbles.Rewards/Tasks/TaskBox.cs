using System.Globalization;
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Play.Board;

namespace Bubbles.Rewards.Tasks;

/// <summary>
/// The daily task list: four fixed tasks (clear bubbles, play ten minutes, use a prop, play twenty
/// minutes), each with its counter and bar, a go button back to the round and a claim button that pays one prop.
/// </summary>
public sealed class TaskBox : UIBoxBase
{
    public const float BarWidth = 190f;
    public const float BarMinWidth = 25f;
    public const float BarHeight = 28f;

    public GameObject? task1 { get; set; }
    public GameObject? task2 { get; set; }
    public GameObject? task3 { get; set; }
    public GameObject? task4 { get; set; }

    private bool _bound;

    /// <summary>Goal of each task, tasks 1 to 4.</summary>
    public static int GoalOf(int task) => task switch
    {
        1 => 100,
        2 => 600,
        3 => 1,
        4 => 1200,
        _ => 0,
    };

    /// <summary>The counter a task reads from the player data store.</summary>
    public static int CounterOf(int task)
    {
        var data = PlayerData.Instance;
        return task switch
        {
            1 => data.GetCleanBubbleNum(),
            2 or 4 => data.GetOlineTimes(),
            3 => data.GetUsePropNum(),
            _ => 0,
        };
    }

    /// <summary>Width of a bar for a progress fraction; 0 or less means the bar stays hidden.</summary>
    public static float BarWidthOf(float progress)
    {
        var width = progress * BarWidth;
        if (width <= 0) return 0;
        if (width < BarMinWidth) return BarMinWidth;
        return Math.Min(width, BarWidth);
    }

    public GameObject? Row(int task) => task switch
    {
        1 => task1,
        2 => task2,
        3 => task3,
        4 => task4,
        _ => null,
    };

    public override void InitBox(object? param)
    {
        for (var n = 1; n <= 4; n++) Child(n, "progress")?.SetActive(false);
        if (!_bound)
        {
            _bound = true;
            for (var n = 1; n <= 4; n++)
            {
                var task = n;
                Child(n, "goBtn")?.GetComponent<Button>()?.OnClick.AddListener(OnGoClick);
                Child(n, "getBtn")?.GetComponent<Button>()?.OnClick.AddListener(() => OnGetTask(task));
            }
        }

        var data = PlayerData.Instance;
        for (var n = 1; n <= 4; n++)
        {
            // Every row is set in full, so a box that stays loaded shows today's state.
            var p = GetTaskProgress(n);
            var claimed = data.GetTaskGet(n);
            Child(n, "goBtn")?.SetActive(p < 1 && !claimed);
            Child(n, "getBtn")?.SetActive(p >= 1 && !claimed);
            Child(n, "end")?.SetActive(claimed);
            var bar = Child(n, "progress");
            if (bar is not null) SetProgressBar(p, bar);
        }
    }

    /// <summary>A task's progress as a fraction of its goal (for task 3 the count itself); also writes the row's text.</summary>
    public float GetTaskProgress(int task)
    {
        var goal = GoalOf(task);
        if (goal <= 0) return 0;
        float value = CounterOf(task);
        var label = Child(task, "Text")?.GetComponent<Text>();
        if (label is not null) label.Value = value.ToString(CultureInfo.InvariantCulture) + " / " + goal.ToString(CultureInfo.InvariantCulture);
        return value / goal;
    }

    public void SetProgressBar(float progress, GameObject bar)
    {
        var width = BarWidthOf(progress);
        if (width <= 0) return;
        bar.SetActive(true);
        if (bar.Transform is RectTransform rect) rect.SizeDelta = new Vector2(width, BarHeight);
    }

    public void OnGoClick()
    {
        var ui = UIManager.Instance;
        ui?.HideBox(BoxType.TaskBox);
        ui?.HideBox(BoxType.MainPageBox);
        ui?.ShowBox(BoxType.GameUIBox);
        var board = BubbleManager.Instance;
        if (board is null) return;
        board.InitGame();
        board.isCanClick = true;
    }

    public void OnGetTask1() => OnGetTask(1);
    public void OnGetTask2() => OnGetTask(2);
    public void OnGetTask3() => OnGetTask(3);
    public void OnGetTask4() => OnGetTask(4);

    /// <summary>Claims a finished task: marked at once, so the prize is paid once whatever the pop-up does.</summary>
    private void OnGetTask(int task)
    {
        var data = PlayerData.Instance;
        if (data.GetTaskGet(task) || GetTaskProgress(task) < 1) return;
        data.SetTaskGet(task);
        Child(task, "getBtn")?.SetActive(false);
        Child(task, "end")?.SetActive(true);
        UIManager.Instance?.ShowBox(BoxType.RewardBox, TaskPrizes.Request(task));
    }

    public void OnCloseBtnClick()
    {
        Log.Info("TaskBox Close");
        UIManager.Instance?.HideBox(BoxType.TaskBox);
    }

    private GameObject? Child(int task, string name) => Row(task)?.Transform.Find(name)?.GameObject;
}
