using System.Globalization;
using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Sound;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Scenes;

/// <summary>
/// One reward scene's session against the game service: the open checks, the start request, the view and
/// the finish request. Each concrete controller exists once per world and keeps the last server answer.
/// </summary>
public abstract class OvSceneController<T> where T : OvSceneController<T>, new()
{
    public const string StartPath = "/api/game/start";
    public const string FinishedPath = "/api/game/finished";

    private sealed class State
    {
        public readonly T Instance = new();
    }

    /// <summary>The last play result; replaced by every successful start and finish.</summary>
    public PlayResultData? commonData;
    public SdkSceneListener? listener;
    public SceneType sceneType;
    /// <summary>When the box was last shown; see <see cref="CheckShowTimes"/>.</summary>
    public DateTime lastShowTime = DateTime.MinValue;
    public Action? reqSuccess;
    public Action? reqFail;

    public static T Instance => GameContext.Part<State>().Instance;

    /// <summary>The scene this controller runs.</summary>
    public abstract SceneType Scene { get; }

    /// <summary>Whether the start request shows the loading view.</summary>
    protected virtual bool LoadingOnStart => false;

    /// <summary>Whether the finish request shows the loading view.</summary>
    protected virtual bool LoadingOnFinish => false;

    /// <summary>Whether a failed start hides the loading view (the boxes that never show one leave it alone).</summary>
    protected virtual bool HideLoadingOnStartFailure => true;

    /// <summary>The scene whose game code the requests carry.</summary>
    protected virtual SceneType CodeScene => sceneType == SceneType.None ? Scene : sceneType;

    public abstract void Open(SdkSceneListener? listener);

    public abstract void StartSession(Action? success, Action? fail);

    public abstract void FinishSession(Action? success, Action? fail);

    public virtual bool IsLimitReached() => commonData?.ads is { } ads && ads.currentLevel >= ads.levelMax;

    public virtual string? GetCheckDay() => null;

    /// <summary>{"data": {"gameCode": "LuckyWheel"}} for the controller's scene.</summary>
    public string BuildGameCodeBody() => BuildGameCodeBody(CodeScene);

    public static string BuildGameCodeBody(SceneType scene)
    {
        var code = OvSdkSession.TryGetGameCode(scene, out var c) ? c : OvGameCode.None;
        return "{\"data\": {\"gameCode\": " + SdkJson.Serialize(code.ToString()) + "}}";
    }

    public void SetCommonData(OvAdLimits? ads, OvAward? award, OvUserCoin? userCoin) =>
        commonData = new PlayResultData { ads = ads, award = award, userCoin = userCoin };

    public void NotifyOpenFailed(string reason) => listener?.OnOpenFailed(reason);

    public void OpenView()
    {
        if (IsLimitReached() && !ViewShowsItsOwnLimit()) return;
        ReportEvent_pageShow(sceneType);
        SDKViewManager.Instance.OpenView(sceneType, listener);
    }

    /// <summary>Called when the limit is reached; true lets the view open and show the limit itself.</summary>
    protected virtual bool ViewShowsItsOwnLimit() => true;

    public void DestroyView() => SDKViewManager.Instance.DestroyView(sceneType);

    public static void ShowLoading() => SDKViewManager.Instance.OpenView(SceneType.Loading, null);

    public static void HideLoading() => SDKViewManager.Instance.HideView(SceneType.Loading);

    public virtual void ShowSettlement()
    {
        AudioManager.Instance?.SoundPlay(OvSound.GameAward, 1f);
        SettlementController.ShowSettlement(commonData, sceneType, null);
    }

    public void UpdateCoinStore()
    {
        if (commonData?.userCoin is { } coin) SDKCoinStore.SetCoin(coin.sysCode, coin.coin);
    }

    public bool HasVideo() => commonData?.ads is { video: 1 };

    public bool HasAward() => commonData?.award is { } award && award.amount > 0;

    /// <summary>
    /// Counts the opening and says whether the box may appear: not during the first <c>firstTimes</c>
    /// openings of this launch, and not again within the lock interval of its last showing.
    /// </summary>
    public bool CheckShowTimes(BubbleBoxConfig? config)
    {
        var count = SDKViewManager.Instance.AddShowTimes(sceneType);
        if (config is not null && count <= config.firstTimes)
        {
            Log.Debug(string.Format(CultureInfo.InvariantCulture,
                "<color=#FF0000>{0}</color> 配置首次出现时机：<color=#FF0000>{1}</color> 打开次数：<color=#FF0000>{2}</color>", sceneType, config.firstTimes, count));
            return false;
        }
        var interval = commonData?.ads?.lockInterval ?? 0;
        if (lastShowTime != DateTime.MinValue && interval > 0)
        {
            var seconds = (Now() - lastShowTime).TotalSeconds;
            if (seconds <= interval)
            {
                Log.Debug(string.Format(CultureInfo.InvariantCulture,
                    "<color=#FF0000>{0}</color> 距离上次出现时间：<color=#FF0000>{1:N0}</color> 要求间隔：<color=#FF0000>{2}</color>", sceneType, seconds, interval));
                return false;
            }
        }
        lastShowTime = Now();
        return true;
    }

    public void SetCallbacks(Action? success, Action? fail)
    {
        reqSuccess = success;
        reqFail = fail;
    }

    public void InvokeSuccess() => reqSuccess?.Invoke();

    public void InvokeFail() => reqFail?.Invoke();

    public bool IsShowing() => SDKViewManager.Instance.IsShowing(Scene);

    /// <summary>3 when the plays are used up, 2 when the next one needs a video, else 1.</summary>
    public int GetButtonStatus() => IsLimitReached() ? 3 : HasVideo() ? 2 : 1;

    public void ReportEvent_pageShow(SceneType scene) =>
        Report("page_show", new Dictionary<string, string?> { ["page_name"] = OvSdkSession.GetPageName(scene) });

    public void ReportEvent_spinClick() =>
        Report("buttom_click", new Dictionary<string, string?>
        {
            ["page_name"] = OvSdkSession.GetPageName(sceneType),
            ["buttom_stutas"] = GetButtonStatus().ToString(CultureInfo.InvariantCulture),
            ["check-day"] = GetCheckDay(),
        });

    /// <summary>The usual opening: nothing at all unless the scene is switched on and not already showing.</summary>
    protected bool CanOpen() => !IsShowing() && SdkGate.IsSceneOpen(Scene);

    protected void Begin(SdkSceneListener? openListener)
    {
        listener = openListener;
        sceneType = Scene;
    }

    /// <summary>The JSON options that know this scene's records: each scene's own, over the shared ones.</summary>
    protected virtual JsonSerializerOptions Json => SdkJson.Options;

    /// <summary>Sends the start request; <paramref name="started"/> gets the answer's data.</summary>
    protected void SendStart<TResult>(bool showLoading, Action<TResult> started) where TResult : PlayResultData
    {
        if (showLoading) ShowLoading();
        var views = SDKViewManager.Instance;
        var pending = Scene;
        views.StartPending(pending);
        var request = TakeRequest();
        Post(StartPath, BuildGameCodeBody(), text => Answer(request, () =>
        {
            views.StartAnswered(pending);
            if (!OvEnvelope.TryRead(text, out var envelope, out var error))
            {
                StartFailed(error);
                return;
            }
            if (!envelope.IsSuccess)
            {
                StartFailed(envelope.msg);
                return;
            }
            if (!SdkJson.TryRead<TResult>(envelope.data, out var result, out error, Json))
            {
                StartFailed("the server's data is not readable: " + error);
                return;
            }
            SetCommonData(result.ads, result.award, result.userCoin);
            started(result);
        }), reason => Answer(request, () =>
        {
            views.StartAnswered(pending);
            StartFailed(reason);
        }));
    }

    /// <summary>Sends the finish request; <paramref name="finished"/> gets the answer's data. Failures reach only the fail callback.</summary>
    protected void SendFinish<TResult>(bool showLoading, Action<TResult> finished) where TResult : PlayResultData
    {
        if (showLoading) ShowLoading();
        var request = TakeRequest();
        void Failed(string reason)
        {
            Log.Error($"{sceneType} finish failed: {reason}");
            if (showLoading) HideLoading();
            InvokeFail();
        }
        var body = BuildGameCodeBody();
        // A finish whose answer was lost is sent again under the same key: the server answers what it applied.
        var slot = FinishedPath + "|" + body;
        Post(FinishedPath, body, text => Answer(request, () =>
        {
            if (OvEnvelope.TryRead(text, out _, out _)) RepeatKeys.Answered(slot);
            if (!OvEnvelope.TryGetData<TResult>(text, out var result, out var failure, Json))
            {
                Failed(failure);
                return;
            }
            finished(result);
        }), reason => Answer(request, () => Failed(reason)), RepeatKeys.For(slot));
    }

    // Requests sent so far; the newest one answers through reqSuccess and reqFail as they stand.
    private int requestNumber;

    private (int Number, Action? Success, Action? Fail) TakeRequest() => (++requestNumber, reqSuccess, reqFail);

    /// <summary>
    /// Handles an answer with the callbacks of the request it answers: a request that a newer one overlapped
    /// gets its own pair back for the handling, and the newer request's pair is kept for its own answer.
    /// </summary>
    private void Answer((int Number, Action? Success, Action? Fail) request, Action handle)
    {
        if (request.Number == requestNumber)
        {
            handle();
            return;
        }
        var (newerSuccess, newerFail) = (reqSuccess, reqFail);
        var newest = requestNumber;
        SetCallbacks(request.Success, request.Fail);
        try
        {
            handle();
        }
        finally
        {
            // A request the handling sent itself keeps its own pair.
            if (requestNumber == newest) SetCallbacks(newerSuccess, newerFail);
        }
    }

    private void StartFailed(string reason)
    {
        if (HideLoadingOnStartFailure) HideLoading();
        NotifyOpenFailed(reason);
        InvokeFail();
    }

    private static void Post(string path, string body, Action<string> success, Action<string> fail, string? repeatKey = null)
    {
        var root = SDKGaming.instance;
        if (root is null || !root.IsAlive)
        {
            fail("the SDK root object is missing");
            return;
        }
        root.StartCoroutine(SDKHttp.PostJson(OvSdkSession.GameServiceUrl + path, body, success, fail, repeatKey));
    }

    private static DateTime Now() => Bubbles.Engine.Core.World.Current.Clock.GetUtcNow().UtcDateTime;

    private static void Report(string eventName, Dictionary<string, string?> properties)
    {
        // The host reads a string map; an absent value travels as null, as the event's definition has it.
        var sent = properties.ToDictionary(p => p.Key, p => p.Value!);
        OvEventReporter.ReportEvent(eventName, sent, () =>
            Log.Info("<color=#737373>上报事件：" + eventName + " 属性：" + SdkJson.Serialize(sent) + "</color>"), null);
    }
}
