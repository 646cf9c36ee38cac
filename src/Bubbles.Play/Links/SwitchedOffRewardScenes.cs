using System.Numerics;

namespace Bubbles.Play.Links;

/// <summary>Every reward scene switched off: nothing opens, and the slot's end follows at once.</summary>
internal sealed class SwitchedOffRewardScenes : IRewardScenes
{
    public bool IsSceneOpen(RewardScene scene) => false;
    public void OpenBubbleBox(Vector3 showPosition) { }
    public void OpenPopupBox(string listenerName) { }
    public void OpenFloatBox(IReadOnlyList<Vector3> path) { }
    public void CloseBubbleBox() { }
    public void CloseFloatBox() { }
    public void OpenSlot(string listenerName, Action onEnded) => onEnded();
    public void OpenTurntable() { }
    public void ShowRateGuide() { }
}
