using Bubbles.Foundation.Boxes;
using Bubbles.Play.Round;

namespace Bubbles.Play.Info;

/// <summary>About the game, with the way to the terms of service. It pauses the round while open.</summary>
public sealed class AboutBox : UIBoxBase
{
    public override void InitBox(object? param) => GameConfig.Instance.isPause = true;

    public void OnTermsServiceClick() => UIManager.Instance?.ShowBox(BoxType.TermsService);

    /// <summary>Clears the pause flag whether or not a round was paused.</summary>
    public void OnCloseBtnClick()
    {
        UIManager.Instance?.HideBox(BoxType.AboutBox);
        GameConfig.Instance.isPause = false;
    }
}
