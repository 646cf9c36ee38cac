using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;

namespace Bubbles.Play.Info;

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
