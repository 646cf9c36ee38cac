/*
 * Turns scene callbacks into words in a list the test owns, so one comparison checks which
 * callbacks ran, their order and the failure reason.
 */
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.Scenes;

/// <summary>Writes every listener call into a list.</summary>
internal sealed class RecordingListener(List<string> calls) : SdkSceneListener
{
    public override void OnShow() => calls.Add("show");
    public override void OnOpen() => calls.Add("open");
    public override void OnOpenFailed(string reason) => calls.Add("failed " + reason);
    public override void OnHide() => calls.Add("hide");
    public override void OnDestroy() => calls.Add("destroy");
}
