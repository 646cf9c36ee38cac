using Bubbles.Foundation.Boxes;
using Bubbles.Play.Props;

namespace Bubbles.Rewards.Tasks;

/// <summary>
/// The prizes of the daily tasks. The goods numbers and the reward pop-up's kind numbers order the props
/// differently (goods: 1 bomb, 2 full clean, 3 refresh, 4 colour clean; pop-up: 1 bomb, 2 colour clean,
/// 3 full clean, 4 refresh), so the map is written out by name.
/// </summary>
internal static class TaskPrizes
{
    public const string SourceName = "Task";

    /// <summary>The prop each task pays, tasks 1 to 4.</summary>
    public static GoodsType PrizeOf(int task) => task switch
    {
        1 => GoodsType.PropBomb,
        2 => GoodsType.RefreshFull,
        3 => GoodsType.ColorClean,
        4 => GoodsType.FullClean,
        _ => throw new ArgumentOutOfRangeException(nameof(task), task, "there are four tasks"),
    };

    /// <summary>The reward pop-up's kind for a prop of the round; null for goods that are not one.</summary>
    public static int? RewardKind(GoodsType goods) => goods switch
    {
        GoodsType.PropBomb => 1,
        GoodsType.ColorClean => 2,
        GoodsType.FullClean => 3,
        GoodsType.RefreshFull => 4,
        _ => null,
    };

    /// <summary>
    /// The pop-up request for one unit of a task's prize. The task is marked claimed at the tap, so the
    /// request always pays: closing pays the one prop, a video pays three.
    /// </summary>
    public static RewardRequest Request(int task) => new()
    {
        Num = 1,
        Type = RewardKind(PrizeOf(task)) ?? throw new InvalidOperationException($"task {task} pays no prop"),
        Double = true,
        Fname = SourceName,
    };
}
