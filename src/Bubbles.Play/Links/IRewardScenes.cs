using System.Numerics;

namespace Bubbles.Play.Links;

/// <summary>
/// What a round asks of the reward SDK: whether a scene is switched on, and to open or close the
/// in-round reward entries. Each open does nothing when its scene is switched off or already showing.
/// </summary>
public interface IRewardScenes
{
    bool IsSceneOpen(RewardScene scene);

    void OpenBubbleBox(Vector3 showPosition);

    void OpenPopupBox(string listenerName);

    void OpenFloatBox(IReadOnlyList<Vector3> path);

    void CloseBubbleBox();

    void CloseFloatBox();

    /// <summary>Opens the slot scene; <paramref name="onEnded"/> runs when it ends or fails to open.</summary>
    void OpenSlot(string listenerName, Action onEnded);

    void OpenTurntable();

    /// <summary>Opens the invite-task scene with a listener that logs under <paramref name="listenerName"/>; nothing by default.</summary>
    void OpenInviteTask(string listenerName) { }

    /// <summary>The host's rate-us guide.</summary>
    void ShowRateGuide();
}
