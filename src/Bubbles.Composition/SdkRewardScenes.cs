using System.Numerics;
using Bubbles.Play.Links;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.Composition;

/// <summary>
/// The round's reward doors over the scene controllers. The lucky wheel, the slot machine and the gift
/// boxes have views in this build (the slot's end always follows, so a passed level moves on); the other
/// scenes answer "not open" and their openings do nothing.
/// </summary>
public sealed class SdkRewardScenes : IRewardScenes
{
    public bool IsSceneOpen(RewardScene scene) =>
        scene is RewardScene.Turntable or RewardScene.Slot or RewardScene.BubbleBox or RewardScene.PopupBox or RewardScene.FloatBox
            or RewardScene.OfflineBox
        && SdkGate.IsSceneOpen((SceneType)(int)scene);

    // The round offers its gift boxes on every score gain; none of them comes over a modal reward view.
    public void OpenBubbleBox(Vector3 showPosition)
    {
        if (!Blocked(SceneType.BubbleBox)) OvBubbleBoxController.Instance.OpenAt(showPosition, null);
    }

    public void OpenPopupBox(string listenerName)
    {
        if (!Blocked(SceneType.PopupBox)) OvPopupBoxController.Instance.OpenQuiet(new LogViewListener(listenerName));
    }

    public void OpenFloatBox(IReadOnlyList<Vector3> path)
    {
        if (!Blocked(SceneType.FloatBox)) OvFloatBoxController.Instance.OpenAlong(path, null);
    }

    private static bool Blocked(SceneType scene) => SDKViewManager.Instance.BlocksSelfOpening(scene);

    public void CloseBubbleBox() => OvBubbleBoxController.Instance.Close();

    public void CloseFloatBox() => OvFloatBoxController.Instance.Close();

    public void OpenSlot(string listenerName, Action onEnded) => RewardSdk.Slot.SlotScene.Open(listenerName, onEnded);

    public void OpenTurntable() => OvTurntableController.Instance.Open(null);

    public void OpenInviteTask(string listenerName) => OvInviteTaskController.Instance.Open(new LogViewListener(listenerName));

    public void ShowRateGuide() => RateGuide.OpenRateGuide();
}
