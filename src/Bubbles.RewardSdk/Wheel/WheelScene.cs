using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Wheel;

/// <summary>Makes the lucky wheel reachable: its view template and its entrance.</summary>
public static class WheelScene
{
    public static void Install()
    {
        SdkViewTemplates.Register(OvTurntableTemplate.Prefab);
        OvEntrance.SetOpener(SceneType.Turntable, static () => OvTurntableController.Instance.Open(null));
    }
}
