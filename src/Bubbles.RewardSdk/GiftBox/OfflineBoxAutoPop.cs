using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>The gate's pop-ups after login with the offline box opened through its controller; sign-in goes on as before.</summary>
internal sealed class OfflineBoxAutoPop(IAutoPopScenes previous) : IAutoPopScenes
{
    public void OpenOfflineBoxDirect() => OvOfflineBoxController.Instance.OpenDirect(null);

    public void OpenSignInDirect() => previous.OpenSignInDirect();
}
