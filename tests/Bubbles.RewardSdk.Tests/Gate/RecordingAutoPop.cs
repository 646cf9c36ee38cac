/*
 * Records the scenes the gate opens by itself, in the order of the calls.
 */
using Bubbles.RewardSdk.Gate;

namespace Bubbles.RewardSdk.Tests.Gate;

internal sealed class RecordingAutoPop : IAutoPopScenes
{
    public List<string> Opened { get; } = [];
    public void OpenOfflineBoxDirect() => Opened.Add("offline");
    public void OpenSignInDirect() => Opened.Add("signin");
}
