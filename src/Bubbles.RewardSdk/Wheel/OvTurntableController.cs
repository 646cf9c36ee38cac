using System.Text.Json;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Wheel;

/// <summary>The lucky wheel's session: its sectors come with the start, its award with the finish.</summary>
public sealed class OvTurntableController : OvConfiguredSceneController<OvTurntableController, WheelResultData, OvTurntableConfig>
{
    protected override JsonSerializerOptions Json => WheelJsonContext.Sdk;

    public override SceneType Scene => SceneType.Turntable;
}
