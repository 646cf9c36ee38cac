using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Scenes;

/// <summary>
/// A task scene's session: fetches the player's task data from the game service, keeps it for the view
/// and opens the view. No limit test, no show check and no finish request: the views claim and withdraw
/// themselves. One instance per world.
/// </summary>
public abstract class OvExtendsSceneController<T> where T : OvExtendsSceneController<T>, new()
{
    private sealed class State
    {
        public readonly T Instance = new();
    }

    public OvExtendsSceneType sceneType;
    public SdkSceneListener? listener;
    /// <summary>The last task data; the views read and change it without a new request.</summary>
    public object? commonData;
    public Action? reqSuccess;
    public Action? reqFail;

    public static T Instance => GameContext.Part<State>().Instance;

    public abstract void Open(SdkSceneListener? listener);

    public abstract void StartSession(Action? success, Action? fail);

    public static bool IsShowing(OvExtendsSceneType type) => SDKViewManager.Instance.IsShowing(type);

    public void NotifyOpenFailed(string reason) => listener?.OnOpenFailed(reason);

    public static void ShowLoading() => SDKViewManager.Instance.OpenView(SceneType.Loading, null);

    public static void HideLoading() => SDKViewManager.Instance.HideView(SceneType.Loading);

    public void SetCallbacks(Action? success, Action? fail)
    {
        reqSuccess = success;
        reqFail = fail;
    }

    public void InvokeSuccess() => reqSuccess?.Invoke();

    public void InvokeFail() => reqFail?.Invoke();

    public void ReportEvent_pageShow(OvExtendsSceneType type)
    {
        var properties = new Dictionary<string, string> { ["page_name"] = OvExtendsPageNames.GetPageName(type) ?? "" };
        OvEventReporter.ReportEvent("page_show", properties,
            () => Log.Info("<color=#737373>上报事件：page_show 属性：" + SdkJson.Serialize(properties) + "</color>"), null);
    }

    public void OpenView()
    {
        ReportEvent_pageShow(sceneType);
        SDKViewManager.Instance.OpenView(sceneType, listener);
    }

    protected void Begin(OvExtendsSceneType type, SdkSceneListener? openListener)
    {
        sceneType = type;
        listener = openListener;
    }

    /// <summary>
    /// POSTs the path with an empty body. <paramref name="answered"/> runs first on every answer (the daily
    /// task hides its loading view there); then a refusal or a failure tells the opener, and success hands
    /// the envelope's data on. <paramref name="opened"/> returns a reason when that data is unusable.
    /// </summary>
    protected void SendStart(string path, Action answered, Func<JsonElement, string?> opened)
    {
        void Failed(string reason)
        {
            HideLoading();
            NotifyOpenFailed(reason);
            InvokeFail();
        }
        Post(path, text =>
        {
            answered();
            if (!OvEnvelope.TryRead(text, out var envelope, out var error))
            {
                Failed(error);
                return;
            }
            if (!envelope.IsSuccess)
            {
                Failed(envelope.msg);
                return;
            }
            if (opened(envelope.data) is { } unusable) Failed(unusable);
        }, Failed);
    }

    private static void Post(string path, Action<string> success, Action<string> fail)
    {
        var root = SDKGaming.instance;
        if (root is null || !root.IsAlive)
        {
            fail("the SDK root object is missing");
            return;
        }
        root.StartCoroutine(SDKHttp.PostJson(OvSdkSession.GameServiceUrl + path, "", success, fail));
    }
}
