using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Scenes;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>The gate's after-login pop-ups with the sign-in going to its controller; the offline box stays with the one before.</summary>
internal sealed class SignInAutoPop : IAutoPopScenes
{
    private readonly IAutoPopScenes others;

    public SignInAutoPop(IAutoPopScenes? others) => this.others = others ?? new NoAutoPopScenes();

    public void OpenOfflineBoxDirect() => others.OpenOfflineBoxDirect();

    // The controller applies the scene's own open conditions and stays away once today is signed.
    public void OpenSignInDirect() => OvSignInController.Instance.OpenDirect(null);
}
