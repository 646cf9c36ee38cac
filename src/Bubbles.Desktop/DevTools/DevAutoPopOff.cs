using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.Gate;

namespace Bubbles.Desktop.DevTools;

/// <summary>
/// The developer mode's after-login pop-ups: none. The sign-in calendar and the offline box would come over
/// whatever the developer opened (the list's boxes draw below the reward views); the list opens both.
/// </summary>
public sealed class DevAutoPopOff : IAutoPopScenes
{
    public void OpenOfflineBoxDirect() => Log.Info("dev: the offline box does not pop up by itself (SDK scenes > OfflineBox opens it)");

    public void OpenSignInDirect() => Log.Info("dev: the sign-in calendar does not pop up by itself (SDK scenes > SignIn opens it)");
}
