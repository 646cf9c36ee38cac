using Bubbles.Foundation.Boxes;

namespace Bubbles.Rewards.Popups;

/// <summary>The cash gift screen (box 21); its withdraw button leads to the gift's task screen.</summary>
public sealed class CashGift : UIBoxBase
{
    public override void InitBox(object? param) { }

    public void OnWithdrawClick()
    {
        var ui = UIManager.Instance;
        ui?.HideBox(BoxType.CashGift);
        ui?.ShowBox(BoxType.CashGiftTaskBox);
    }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.CashGift);
}
