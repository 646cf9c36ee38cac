/*
 * Runs the sign-in session against the server. An opening that passes CanOpen begins the scene and
 * sends the start request; its answer fills config and then opens the view, or only logs when the
 * opening was automatic and nothing is left to claim. A later finish request claims today's award
 * and marks the kept config as signed, so IsLimitReached turns true without another start.
 */
using System.Globalization;
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.SignIn;

/// <summary>The seven-day sign-in's session; an automatic opening stays away once today is signed.</summary>
public sealed class OvSignInController : OvSceneController<OvSignInController>
{
    protected override JsonSerializerOptions Json => SignInJsonContext.Sdk;

    public OvSignInConfig? config;
    /// <summary>The opening came from an automatic or game trigger.</summary>
    public bool isAutoShow;

    public override SceneType Scene => SceneType.SignIn;

    protected override bool LoadingOnStart => !isAutoShow;

    public override void Open(SdkSceneListener? listener) => Open(true, listener);

    public void OpenDirect(SdkSceneListener? listener) => Open(true, listener);

    public void Open(bool autoShow, SdkSceneListener? listener)
    {
        if (!CanOpen()) return;
        // Set before StartSession, because LoadingOnStart and the start answer's handler both read
        // it.
        isAutoShow = autoShow;
        Begin(listener);
        StartSession(null, null);
    }

    /// <summary>
    /// currentDay counts from 0, so 6 is still the seventh day and 7 means the week is over. Before
    /// the first answer there is no config and the limit counts as not reached.
    /// </summary>
    public override bool IsLimitReached() => config is { } c && (c.checkedToday == 1 || c.currentDay > 6);

    public override string? GetCheckDay() => config?.currentDay.ToString(CultureInfo.InvariantCulture);

    public override void StartSession(Action? success, Action? fail)
    {
        SetCallbacks(success, fail);
        SendStart<SignInResultData>(LoadingOnStart, result =>
        {
            config = result.config;
            HideLoading();
            if (isAutoShow && IsLimitReached()) Log.Info("今天已经签到或达到签到上限");
            else OpenView();
            InvokeSuccess();
        });
    }

    public override void FinishSession(Action? success, Action? fail)
    {
        SetCallbacks(success, fail);
        SendFinish<SignInResultData>(LoadingOnFinish, result =>
        {
            SetCommonData(result.ads, result.award, result.userCoin);
            if (config is not null) config.checkedToday = 1;
            ShowSettlement();
            UpdateCoinStore();
            InvokeSuccess();
        });
    }
}
