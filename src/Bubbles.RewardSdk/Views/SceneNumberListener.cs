/*
 * Carries a scene value in a listener whose callbacks are all empty, so a view opened with it
 * changes nothing here when shown, hidden or destroyed.
 */
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views;

/// <summary>A listener that remembers its scene and does nothing.</summary>
internal sealed class SceneNumberListener : SdkSceneListener
{
    public SceneType scene;

    public SceneNumberListener(SceneType scene) => this.scene = scene;

    public override void OnShow() { }

    public override void OnOpen() { }

    public override void OnOpenFailed(string reason) { }

    public override void OnHide() { }

    public override void OnDestroy() { }
}
