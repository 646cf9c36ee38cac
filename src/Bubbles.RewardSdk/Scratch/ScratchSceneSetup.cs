using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>Makes the scratch-card scene reachable: its view template, its session and its entrance.</summary>
public static class ScratchSceneSetup
{
    public static void Install()
    {
        ScratcherViewTemplate.Register();
        OvScratcherView.SessionSource = static () => ScratchCardSession.Instance;
        OvEntrance.SetOpener(SceneType.ScratchCard, static () => OvScratchCardController.Instance.Open(null));
    }
}
