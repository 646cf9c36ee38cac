using Bubbles.Game.Foundation.Boxes;
using Bubbles.Game.Foundation.Data;

namespace Bubbles.Game.Game.Info;

/// <summary>The terms of service; closing it counts as agreeing, which is stored.</summary>
public sealed class TermsServiceBox : UIBoxBase
{
    public override void InitBox(object? param) { }

    public void OnCloseBtnClick()
    {
        PlayerData.Instance.SetAgreeTermsService(1);
        UIManager.Instance?.HideBox(BoxType.TermsService);
    }
}
