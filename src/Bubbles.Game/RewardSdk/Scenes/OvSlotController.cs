/*
 * Runs the slot machine's session on the shared scene controller base. Open starts a session
 * without callbacks, and the start answer fills config before the view opens. A finish only stores
 * the award data and then runs the caller's success callback.
 */
using Bubbles.Game.RewardSdk.Session;
using Bubbles.Game.RewardSdk.Views;

namespace Bubbles.Game.RewardSdk.Scenes;

/// <summary>The slot machine's session: its symbols come with the start, its award with the finish.</summary>
public sealed class OvSlotController : OvSceneController<OvSlotController>
{
    public OvSlotConfig? config;

    public override SceneType Scene => SceneType.Slot;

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
        SendStart<SlotResultData>(LoadingOnStart, result =>
        {
            config = result.config;
            HideLoading();
            OpenView();
            InvokeSuccess();
        });
    }

    public override void FinishSession(Action? success, Action? fail)
    {
        SetCallbacks(success, fail);
        SendFinish<SlotResultData>(LoadingOnFinish, result =>
        {
            // Unlike the scratch card's finish, this opens no settlement and updates no coin
            // store; config also keeps the symbols from the start.
            SetCommonData(result.ads, result.award, result.userCoin);
            InvokeSuccess();
        });
    }
}
