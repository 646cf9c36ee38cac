namespace Bubbles.RewardSdk.Gate;

/// <summary>The scenes that may open by themselves right after login.</summary>
public interface IAutoPopScenes
{
    /// <summary>Starts the offline box session without further open checks.</summary>
    void OpenOfflineBoxDirect();

    /// <summary>Opens the sign-in scene, which applies its own open conditions.</summary>
    void OpenSignInDirect();
}
