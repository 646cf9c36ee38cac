using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Effects;
using Bubbles.Play.Round;

namespace Bubbles.Play.MainPage;

/// <summary>The contact box of the main page: it copies the game's video channel link for questions and feedback.</summary>
public sealed class MailBox : UIBoxBase
{
    public const string CopiedTip = "Copy Success";

    /// <summary>The link the box copies (a setting of the program).</summary>
    public static string ContactLink { get => GameContext.Part<Settings>().ContactLink; set => GameContext.Part<Settings>().ContactLink = value; }

    private sealed class Settings { public string ContactLink = "https://www.youtube.com/"; }

    public override void InitBox(object? param) { }

    public void OnCopyClick()
    {
        MainPageLinks.CopyToClipboard(ContactLink);
        MgrTips.Instance.ShowTip(CopiedTip, 1, 120);
    }

    public void OnCloseBtnClick()
    {
        UIManager.Instance?.HideBox(BoxType.MailBox);
        GameConfig.Instance.isPause = false;
    }
}
