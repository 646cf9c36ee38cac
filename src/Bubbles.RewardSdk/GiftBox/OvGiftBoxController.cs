using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>
/// What the gift boxes share: a box appears only after its first openings of the launch, stays away
/// silently when its plays are used up, and shows the loading view while it pays.
/// </summary>
public abstract class OvGiftBoxController<T> : OvSceneController<T> where T : OvGiftBoxController<T>, new()
{
    protected override JsonSerializerOptions Json => GiftBoxJsonContext.Sdk;

    protected override bool LoadingOnFinish => true;

    protected override bool HideLoadingOnStartFailure => false;

    /// <summary>Whether a successful finish opens the settlement itself.</summary>
    protected virtual bool SettlesOnFinish => false;

    public override void Open(SdkSceneListener? listener)
    {
        if (!CanOpen()) return;
        Begin(listener);
        StartSession(null, null);
    }

    protected override bool ViewShowsItsOwnLimit() => false;

    public override void StartSession(Action? success, Action? fail)
    {
        SetCallbacks(success, fail);
        SendStart<BubbleBoxResultData>(LoadingOnStart, Started);
    }

    protected virtual void Started(BubbleBoxResultData result)
    {
        if (!StaysAway() && CheckShowTimes(result.config)) OpenView();
        InvokeSuccess();
    }

    /// <summary>
    /// A box opens by itself, so it never lands on another modal reward view (a slot, a settlement, another
    /// box) that came up while its start request was on its way.
    /// </summary>
    protected bool StaysAway()
    {
        if (!SDKViewManager.Instance.BlocksSelfOpening(Scene)) return false;
        Log.Info($"{Scene} stays away: another reward view is open");
        return true;
    }

    public override void FinishSession(Action? success, Action? fail)
    {
        SetCallbacks(success, fail);
        SendFinish<PlayResultData>(LoadingOnFinish, result =>
        {
            commonData = result;
            HideLoading();
            if (SettlesOnFinish)
            {
                ShowSettlement();
                UpdateCoinStore();
            }
            InvokeSuccess();
        });
    }
}
