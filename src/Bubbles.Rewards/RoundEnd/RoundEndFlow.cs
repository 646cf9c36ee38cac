using Bubbles.Foundation.Boxes;
using Bubbles.Play.Links;

namespace Bubbles.Rewards.RoundEnd;

/// <summary>Steps the round-end boxes share when they leave or restart a round.</summary>
internal static class RoundEndFlow
{
    /// <summary>The SDK's in-round entries would otherwise float over the next screen.</summary>
    public static void CloseSdkEntries()
    {
        GameLinks.Scenes.CloseBubbleBox();
        GameLinks.Scenes.CloseFloatBox();
    }

    /// <summary>Closes the playing screen (which ends the round manager) and opens the main page.</summary>
    public static void LeaveRound()
    {
        var ui = UIManager.Instance;
        if (ui is null) return;
        ui.HideBox(BoxType.GameUIBox);
        ui.ShowBox(BoxType.MainPageBox);
    }
}
