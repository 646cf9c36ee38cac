/*
 * Records which automatic popup was requested, in call order, instead of opening a screen.
 */
using Bubbles.Game.RewardSdk.Gate;

namespace Bubbles.Game.Tests.RewardSdk.Gate;

internal sealed class RecordingAutoPop : IAutoPopScenes
{
    public List<string> Opened { get; } = [];
    public void OpenOfflineBoxDirect() => Opened.Add("offline");
    public void OpenSignInDirect() => Opened.Add("signin");
}
