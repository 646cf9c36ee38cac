namespace Bubbles.RewardSdk.Config;

/// <summary>Which scenes open by themselves after login.</summary>
public sealed class SceneConfig
{
    public bool isAutoPopSignIn;
    public bool isAutoPopOfflineBox;
    /// <summary>Seconds the game must have been away before the offline box opens by itself.</summary>
    public double autoPopOfflineBoxInternalSeconds;
}
