/*
 * Hides itself through UIManager when its close button is clicked; InitBox ignores its parameter
 * and leaves the texts and the progress image untouched.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;

namespace Bubbles.Rewards.Gifts;

/// <summary>The level reward's box: it only closes itself.</summary>
public sealed class LevelRewardBox : UIBoxBase
{
    public Text? MoneyText { get; set; }
    public Text? ProgressText { get; set; }
    public Image? Progress { get; set; }
    public Text? AfterText { get; set; }

    public override void InitBox(object? param) { }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.LevelReward);
}
