using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views;

/// <summary>An entrance button of a reward scene: shown only while its scene is switched on; a tap opens the scene.</summary>
public sealed class OvEntrance : Component
{
    private sealed class State
    {
        public readonly Dictionary<SceneType, Action> Openers = new();
    }

    private static Dictionary<SceneType, Action> openers => GameContext.Part<State>().Openers;

    public SceneType sceneType;

    private Button? button;

    /// <summary>How a tap opens the scene of <paramref name="type"/> (the scene controllers register themselves).</summary>
    public static void SetOpener(SceneType type, Action? open)
    {
        if (open is null) openers.Remove(type);
        else openers[type] = open;
    }

    public void FlushUI() => GameObject.SetActive(SdkGate.IsSceneOpen(sceneType));

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
        FlushUI();
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        // Only the slot, wheel and scratch-card scenes have an entrance of their own.
        if (sceneType is not (SceneType.Slot or SceneType.Turntable or SceneType.ScratchCard)) return;
        if (openers.TryGetValue(sceneType, out var open)) open();
    }
}
