using Bubbles.Foundation.Boxes;

namespace Bubbles.Play.Guides;

/// <summary>The how-to-play dialog at the start of the bubble tutorial (box 15).</summary>
public sealed class LevelModeGuide : UIBoxBase
{
    public override void InitBox(object? param) => GameObject.SetActive(true);

    public void OnSureBtnClick() => UIManager.Instance?.HideBox(BoxType.LevelModeGuide);
}
