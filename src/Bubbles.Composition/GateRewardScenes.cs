using System.Numerics;
using Bubbles.Play.Links;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Session;

namespace Bubbles.Composition;

/// <summary>
/// The round's reward doors with the server's scene switches behind <see cref="IsSceneOpen"/> and the
/// host's rate-us guide; the scene openings go to <paramref name="scenes"/>, which must end the slot
/// (call its end) whenever it cannot show it, so a passed level always moves on.
/// </summary>
public sealed class GateRewardScenes(IRewardScenes scenes) : IRewardScenes
{
    public bool IsSceneOpen(RewardScene scene) => SdkGate.IsSceneOpen((SceneType)(int)scene);
    public void OpenBubbleBox(Vector3 showPosition) => scenes.OpenBubbleBox(showPosition);
    public void OpenPopupBox(string listenerName) => scenes.OpenPopupBox(listenerName);
    public void OpenFloatBox(IReadOnlyList<Vector3> path) => scenes.OpenFloatBox(path);
    public void CloseBubbleBox() => scenes.CloseBubbleBox();
    public void CloseFloatBox() => scenes.CloseFloatBox();
    public void OpenSlot(string listenerName, Action onEnded) => scenes.OpenSlot(listenerName, onEnded);
    public void OpenTurntable() => scenes.OpenTurntable();
    public void OpenInviteTask(string listenerName) => scenes.OpenInviteTask(listenerName);
    public void ShowRateGuide() => RateGuide.OpenRateGuide();
}
