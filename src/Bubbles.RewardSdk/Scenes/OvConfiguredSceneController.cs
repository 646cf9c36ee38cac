using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Scenes;

/// <summary>
/// A scene whose start answer brings its configuration and then opens its view (the wheel, the slot and the
/// scratch card): the usual open checks, the loading view during the start, and a finish that keeps the
/// result for the view.
/// </summary>
public abstract class OvConfiguredSceneController<T, TResult, TConfig> : OvSceneController<T>, IFreePlaySession
    where T : OvConfiguredSceneController<T, TResult, TConfig>, new()
    where TResult : PlayResultData, IConfiguredResult<TConfig>
    where TConfig : class
{
    /// <summary>The configuration of the last start (for the scratch card, of the last finish too).</summary>
    public TConfig? config;

    /// <summary>Today's play limits of the last answer.</summary>
    public OvAdLimits? Ads => commonData?.ads;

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
        SendStart<TResult>(LoadingOnStart, result =>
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
        SendFinish<TResult>(LoadingOnFinish, Finished);
    }

    /// <summary>A successful finish: keeps the play result; the view opens the settlement itself.</summary>
    protected virtual void Finished(TResult result)
    {
        SetCommonData(result.ads, result.award, result.userCoin);
        InvokeSuccess();
    }
}
