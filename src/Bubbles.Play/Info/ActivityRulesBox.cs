using Bubbles.Foundation.Boxes;

namespace Bubbles.Play.Info;

/// <summary>The rules of the reward activities.</summary>
public sealed class ActivityRulesBox : UIBoxBase
{
    public override void InitBox(object? param) { }

    public void OnCloseBtnClick() => UIManager.Instance?.HideBox(BoxType.ActivityRulesBox);
}
