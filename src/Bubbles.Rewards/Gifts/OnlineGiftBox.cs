using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;

namespace Bubbles.Rewards.Gifts;

/// <summary>The online gift's box: it only closes itself.</summary>
public sealed class OnlineGiftBox : UIBoxBase
{
    public Text? MoneyText { get; set; }
    public Text? TimeText { get; set; }

    public override void InitBox(object? param) { }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.OnlineGift);
}
