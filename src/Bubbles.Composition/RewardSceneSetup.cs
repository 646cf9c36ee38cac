using Bubbles.Play.Links;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.Composition;

/// <summary>Makes the built reward scenes reachable: their view templates, the wheel's entrance and the round's doors.</summary>
public static class RewardSceneSetup
{
    public static void Install()
    {
        SdkViewTemplates.Register(OvTurntableTemplate.Prefab);
        SdkViewTemplates.Register(OvSettlementTemplate.Prefab);
        SignInScene.Install();
        OvEntrance.SetOpener(SceneType.Turntable, static () => OvTurntableController.Instance.Open(null));
        RewardSdk.GiftBox.GiftBoxSetup.Install();
        RewardSdk.Slot.SlotScene.Install();
        RewardSdk.Scratch.ScratchSceneSetup.Install();
        RewardSdk.Tasks.TaskScenes.Install();
        GameLinks.Scenes = new SdkRewardScenes();
    }
}
