using System.Text.Json;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Slot;

/// <summary>The slot machine's session: its symbols come with the start, its award with the finish.</summary>
public sealed class OvSlotController : OvConfiguredSceneController<OvSlotController, SlotResultData, OvSlotConfig>
{
    protected override JsonSerializerOptions Json => SlotJsonContext.Sdk;

    public override SceneType Scene => SceneType.Slot;
}
