using System.Collections;
using Bubbles.Engine.Routines;
using Bubbles.Game.Foundation.Boxes;
using Bubbles.Game.Game.Links;

namespace Bubbles.Game.Rewards.RoundEnd;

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
        if (ui.uiBoxTable.ContainsKey(BoxType.MainPageBox))
        {
            ui.ShowBox(BoxType.MainPageBox);
            return;
        }
        // Without a main page in the scene the player would face an empty screen; a fresh round from
        // the stored level is the nearest thing to home. It waits until the old round manager is
        // destroyed at the end of the frame, so the new round does not start on the dying one.
        ui.StartCoroutine(ReopenRoundNextFrame(ui));
    }

    private static IEnumerator ReopenRoundNextFrame(UIManager ui)
    {
        yield return WaitForEndOfFrame.Instance;
        yield return null;
        ui.ShowBox(BoxType.GameUIBox);
    }
}
