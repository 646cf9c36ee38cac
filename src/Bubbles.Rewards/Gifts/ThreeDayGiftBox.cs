using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;

namespace Bubbles.Rewards.Gifts;

/// <summary>The three-day gift's box: it only closes itself.</summary>
public sealed class ThreeDayGiftBox : UIBoxBase
{
    public Text? TimeText { get; set; }

    public override void InitBox(object? param) { }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.ThreeDayGift);
}
