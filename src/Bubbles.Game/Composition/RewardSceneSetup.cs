/*
 * Connects the reward scenes to the game by filling static registries: view templates, the wheel's
 * opener, each scene's own installer and lastly GameLinks.Scenes. PlatformSetup.InstallDesktopHost
 * runs it once the bridge and SDK root object are in place.
 */
using Bubbles.Game.Game.Links;
using Bubbles.Game.RewardSdk.Scenes;
using Bubbles.Game.RewardSdk.Session;
using Bubbles.Game.RewardSdk.Settlement;
using Bubbles.Game.RewardSdk.SignIn;
using Bubbles.Game.RewardSdk.Views;
using Bubbles.Game.RewardSdk.Wheel;

namespace Bubbles.Game.Composition;

/// <summary>Makes the built reward scenes reachable: their view templates, the wheel's entrance and the round's doors.</summary>
public static class RewardSceneSetup
{
    public static void Install()
    {
        SdkViewTemplates.Register(OvTurntableTemplate.Prefab);
        SdkViewTemplates.Register(OvSettlementTemplate.Prefab);
        SignInScene.Install();
        // The controller's Instance is read when the wheel is opened, not during installation.
        OvEntrance.SetOpener(SceneType.Turntable, static () => OvTurntableController.Instance.Open(null));
        RewardSdk.GiftBox.GiftBoxSetup.Install();
        RewardSdk.Slot.SlotScene.Install();
        RewardSdk.Scratch.ScratchSceneSetup.Install();
        RewardSdk.Tasks.TaskScenes.Install();
        // Replaces the SwitchedOffRewardScenes default, which GameLinks.Reset puts back.
        GameLinks.Scenes = new SdkRewardScenes();
    }
}
