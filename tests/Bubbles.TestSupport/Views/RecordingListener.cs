/*
 * Turns scene callbacks into text lines in a list that several listeners can share, which lets a
 * test check the order of calls across scenes.
 */
using Bubbles.RewardSdk.Views;

namespace Bubbles.TestSupport.Views;

/// <summary>Writes every listener call into a shared journal as "name:Call".</summary>
internal sealed class RecordingListener(string name, List<string> journal) : SdkSceneListener
{
    public Action? WhenShown { get; init; }

    public override void OnShow()
    {
        // Written before WhenShown runs, so lines caused by that action come after this one.
        journal.Add(name + ":Show");
        WhenShown?.Invoke();
    }

    public override void OnOpen() => journal.Add(name + ":Open");

    public override void OnOpenFailed(string reason) => journal.Add(name + ":Failed " + reason);

    public override void OnHide() => journal.Add(name + ":Hide");

    public override void OnDestroy() => journal.Add(name + ":Destroy");
}
