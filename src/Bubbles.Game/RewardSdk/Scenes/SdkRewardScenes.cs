using System.Numerics;
using Bubbles.Game.Game.Links;
using Bubbles.Game.RewardSdk.Gate;
using Bubbles.Game.RewardSdk.Session;

namespace Bubbles.Game.RewardSdk.Scenes;

/// <summary>
/// The round's reward doors over the scene controllers. Only the lucky wheel has a view in this build:
/// the other scenes answer "not open", their openings do nothing and the slot ends at once, so a
/// passed level always moves on.
/// </summary>
public sealed class SdkRewardScenes : IRewardScenes
{
    public bool IsSceneOpen(RewardScene scene) => scene == RewardScene.Turntable && SdkGate.IsSceneOpen(SceneType.Turntable);

    public void OpenBubbleBox(Vector3 showPosition)
    {
    }

    public void OpenPopupBox(string listenerName)
    {
    }

    public void OpenFloatBox(IReadOnlyList<Vector3> path)
    {
    }

    public void CloseBubbleBox()
    {
    }

    public void CloseFloatBox()
    {
    }

    public void OpenSlot(string listenerName, Action onEnded) => onEnded();

    public void OpenTurntable() => OvTurntableController.Instance.Open(null);

    public void ShowRateGuide() => RateGuide.OpenRateGuide();
}
