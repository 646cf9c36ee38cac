using System.Collections;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Slot;

/// <summary>Makes the slot machine reachable: its view template, its entrance and the round's opening after a passed level.</summary>
public static class SlotScene
{
    public static void Install()
    {
        SdkViewTemplates.Register(OvSlotTemplate.Prefab);
        OvEntrance.SetOpener(SceneType.Slot, static () => OvSlotController.Instance.Open(null));
    }

    /// <summary>
    /// Opens the slot scene through its controller. With the round's listener name "slot",
    /// <paramref name="onEnded"/> runs exactly once: when the scene closes, when it fails to open (a refused
    /// or failed start, a missing template) and at once when the controller would open nothing (switched off
    /// or already showing), so a passed level always moves on. An empty name opens it with no listener.
    /// </summary>
    public static void Open(string listenerName, Action onEnded)
    {
        ArgumentNullException.ThrowIfNull(onEnded);
        var ended = false;
        void End()
        {
            if (ended) return;
            ended = true;
            onEnded();
        }
        if (SDKViewManager.Instance.IsShowing(SceneType.Slot) || !SdkGate.IsSceneOpen(SceneType.Slot))
        {
            End();
            return;
        }
        void OpenNow()
        {
            if (SDKViewManager.Instance.IsShowing(SceneType.Slot) || !SdkGate.IsSceneOpen(SceneType.Slot))
            {
                End();
                return;
            }
            OvSlotController.Instance.Open(string.IsNullOrEmpty(listenerName) ? null : new SlotSceneListener(listenerName, End));
        }
        // A gift box or its settlement still open at the level's end is finished first; the slot follows.
        if (SDKViewManager.Instance.BlocksSelfOpening(SceneType.Slot) && SDKGaming.instance is { IsAlive: true } root)
        {
            root.StartCoroutine(OpenWhenClear(OpenNow));
            return;
        }
        OpenNow();
    }

    private static IEnumerator OpenWhenClear(Action open)
    {
        while (SDKViewManager.Instance.BlocksSelfOpening(SceneType.Slot)) yield return null;
        open();
    }
}
