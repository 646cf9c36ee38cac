using System.Text.Json;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>The scratch card's session: the card's award comes with the start and the next card's with the finish.</summary>
public sealed class OvScratchCardController : OvConfiguredSceneController<OvScratchCardController, ScratchResultData, OvAward>
{
    protected override JsonSerializerOptions Json => ScratchJsonContext.Sdk;

    public override SceneType Scene => SceneType.ScratchCard;

    /// <summary>The controller opens the settlement itself and takes the next card's prize.</summary>
    protected override void Finished(ScratchResultData result)
    {
        SetCommonData(result.ads, result.award, result.userCoin);
        config = result.config;
        ShowSettlement();
        UpdateCoinStore();
        InvokeSuccess();
    }
}
