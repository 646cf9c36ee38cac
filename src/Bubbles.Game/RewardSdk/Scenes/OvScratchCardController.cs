/*
 * Runs the scratch card's session on the shared scene controller base. Open starts a session
 * without callbacks; the start answer fills config and then opens the view. A finish stores the
 * award, shows the settlement and leaves the next card in config.
 */
using Bubbles.Game.RewardSdk.Session;
using Bubbles.Game.RewardSdk.Views;

namespace Bubbles.Game.RewardSdk.Scenes;

/// <summary>The scratch card's session: the card's award comes with the start and the next card's with the finish.</summary>
public sealed class OvScratchCardController : OvSceneController<OvScratchCardController>
{
    public OvAward? config;

    public override SceneType Scene => SceneType.ScratchCard;

    protected override bool LoadingOnStart => true;

    public override void Open(SdkSceneListener? listener)
    {
        if (!CanOpen()) return;
        Begin(listener);
        StartSession(null, null);
    }

    public override void StartSession(Action? success, Action? fail)
    {
        SetCallbacks(success, fail);
        SendStart<ScratchResultData>(LoadingOnStart, result =>
        {
            // Set before OpenView, so the view finds its card when it opens.
            config = result.config;
            HideLoading();
            OpenView();
            InvokeSuccess();
        });
    }

    public override void FinishSession(Action? success, Action? fail)
    {
        SetCallbacks(success, fail);
        SendFinish<ScratchResultData>(LoadingOnFinish, result =>
        {
            SetCommonData(result.ads, result.award, result.userCoin);
            // Overwrites the card just played; its settled award is already in the common data.
            config = result.config;
            ShowSettlement();
            UpdateCoinStore();
            InvokeSuccess();
        });
    }
}
