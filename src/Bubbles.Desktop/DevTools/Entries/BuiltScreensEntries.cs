/*
 * Lists screens that need no building here, so the class supplies entries and has no BuildBoxes of
 * its own. The first four go through the context's ShowBox and depend on the game having
 * registered those boxes. The SDK scenes ignore the context and open through their controller
 * singletons.
 */
using Bubbles.Foundation.Boxes;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.Desktop.DevTools.Entries;

/// <summary>The boxes the game registers itself, and the SDK's scene sessions that open through their controllers.</summary>
public sealed class BuiltScreensEntries : IDevEntries
{
    public IEnumerable<DevEntry> Entries(DevContext context)
    {
        yield return new DevEntry("Boxes", "PauseBox", static c => c.ShowBox(BoxType.PauseBox));
        yield return new DevEntry("Boxes", "ReviveBox", static c => c.ShowBox(BoxType.ReviveBox));
        yield return new DevEntry("Boxes", "LevelGameEndBox", static c => c.ShowBox(BoxType.LevelGameEndBox));
        yield return new DevEntry("Boxes", "MailBox", static c => c.ShowBox(BoxType.MailBox));

        // Each session gets a new LogViewListener labelled with "dev" and the entry's name, which
        // tells the sessions apart. SignIn and OfflineBox go through OpenDirect, the others
        // through Open; keep that difference when copying a line.
        yield return new DevEntry("SDK scenes", "SignIn", static _ => OvSignInController.Instance.OpenDirect(new LogViewListener("dev SignIn")));
        yield return new DevEntry("SDK scenes", "Slot", static _ => OvSlotController.Instance.Open(new LogViewListener("dev Slot")));
        yield return new DevEntry("SDK scenes", "Turntable", static _ => OvTurntableController.Instance.Open(new LogViewListener("dev Turntable")));
        yield return new DevEntry("SDK scenes", "ScratchCard", static _ => OvScratchCardController.Instance.Open(new LogViewListener("dev ScratchCard")));
        yield return new DevEntry("SDK scenes", "PopupBox", static _ => OvPopupBoxController.Instance.Open(new LogViewListener("dev PopupBox")));
        yield return new DevEntry("SDK scenes", "OfflineBox", static _ => OvOfflineBoxController.Instance.OpenDirect(new LogViewListener("dev OfflineBox")));
    }
}
