using Bubbles.Engine.Logging;

namespace Bubbles.RewardSdk.Gate;

/// <summary>Until the scene controllers exist, a due auto-pop is only logged.</summary>
internal sealed class NoAutoPopScenes : IAutoPopScenes
{
    public void OpenOfflineBoxDirect() => Log.Info("offline box due, but no scene controller can open it yet");

    public void OpenSignInDirect() => Log.Info("sign-in due, but no scene controller can open it yet");
}
