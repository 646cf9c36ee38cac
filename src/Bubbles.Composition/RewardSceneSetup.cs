using Bubbles.Play.Links;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.Composition;

/// <summary>Makes the built reward scenes reachable: each installs its own view template and entrance; then the round's doors.</summary>
public static class RewardSceneSetup
{
    public static void Install()
    {
        SettlementSetup.Install();
        WheelScene.Install();
        SignInScene.Install();
        RewardSdk.GiftBox.GiftBoxSetup.Install();
        RewardSdk.Slot.SlotScene.Install();
        RewardSdk.Scratch.ScratchSceneSetup.Install();
        RewardSdk.Tasks.TaskScenes.Install();
        GameLinks.Scenes = new SdkRewardScenes();
    }
}
