using Bubbles.Foundation.Boxes;

namespace Bubbles.Rewards.Popups;

/// <summary>The cash gift's task screen (box 22).</summary>
public sealed class CashGiftTaskBox : UIBoxBase
{
    public override void InitBox(object? param) { }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.CashGiftTaskBox);
}
