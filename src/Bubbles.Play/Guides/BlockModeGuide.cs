using Bubbles.Foundation.Boxes;

namespace Bubbles.Play.Guides;

/// <summary>The how-to-play dialog of the block tutorial (box 16).</summary>
public sealed class BlockModeGuide : UIBoxBase
{
    public override void InitBox(object? param) => GameObject.SetActive(true);

    public void OnSureBtnClick() => UIManager.Instance?.HideBox(BoxType.BlockModeGuide);
}
