using System.Text.Json;
using Bubbles.Engine.Logging;
using Bubbles.Foundation.Context;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Settlement;

/// <summary>
/// The result being settled (the scene controller's own object, not a copy), the doubling request and
/// the settlement's analytics events.
/// </summary>
public static class SettlementController
{
    public const string DoublesPath = "/api/game/doubles";

    private sealed class State
    {
        public PlayResultData? Data;
        public SceneType SceneType;
        public OvGameCode GameCode;
        public Action? CloseCallback;
        public bool IsGetDoubleAward;
    }

    private static State S => GameContext.Part<State>();

    public static PlayResultData? data { get => S.Data; set => S.Data = value; }
    public static SceneType sceneType { get => S.SceneType; set => S.SceneType = value; }
    public static OvGameCode gameCode { get => S.GameCode; set => S.GameCode = value; }
    /// <summary>Raised each time the settlement view closes.</summary>
    public static Action? closeCallback { get => S.CloseCallback; set => S.CloseCallback = value; }
    /// <summary>True once the award of the current result has been doubled.</summary>
    public static bool isGetDoubleAward { get => S.IsGetDoubleAward; set => S.IsGetDoubleAward = value; }

    public static void ShowSettlement(PlayResultData? result, SceneType scene, SdkSceneListener? listener)
    {
        if (result is null)
        {
            Log.Info("postData is null");
            return;
        }
        isGetDoubleAward = false;
        data = result;
        sceneType = scene;
        // A scene without a game code keeps the last one for the double request.
        if (OvSdkSession.TryGetGameCode(scene, out var code)) gameCode = code;
        var showing = SDKViewManager.Instance.GetView(SceneType.Settlement)?.GetComponent<OvSettlementView>();
        SDKViewManager.Instance.OpenView(SceneType.Settlement, listener);
        // A settlement still on screen is reused by the view manager; it shows the new result.
        if (showing is { IsAlive: true } && showing.HasStarted) showing.InitView(false);
        if (result.userCoin is { } coin) SDKCoinStore.SetCoin(coin.sysCode, coin.coin);
        ReportEvent_rewardReceive(false);
    }

    /// <summary>Asks the game service to pay the current award once more; neither callback runs without a result.</summary>
    public static void ReqDouble(Action? success, Action? fail)
    {
        var current = data;
        if (current is null) return;
        var root = SDKGaming.instance;
        if (root is null || !root.IsAlive)
        {
            fail?.Invoke();
            return;
        }
        var body = "{\"data\": {\"gameCode\": " + SdkJson.Serialize(gameCode.ToString()) + "}}";
        // A double whose answer was lost is asked again under the same key and gets the applied answer.
        var slot = DoublesPath + "|" + body;
        root.StartCoroutine(SDKHttp.PostJson(OvSdkSession.GameServiceUrl + DoublesPath, body, text =>
        {
            if (OvEnvelope.TryRead(text, out _, out _)) RepeatKeys.Answered(slot);
            if (!OvEnvelope.TryGetData<OvDoubleReward>(text, out var answer, out var failure))
            {
                Log.Error("double award failed: " + failure);
                fail?.Invoke();
                return;
            }
            // Without an award the answer doubled nothing: the offer stays as it was.
            if (answer.award is not { } extra || current.award is not { } award)
            {
                Log.Error("double award failed: the answer carries no award");
                fail?.Invoke();
                return;
            }
            award.amount += extra.amount;
            award.doubles = 0;
            // An answer without a balance keeps the one shown rather than emptying it.
            if (answer.userCoin is { } coin)
            {
                current.userCoin = coin;
                SDKCoinStore.SetCoin(coin.sysCode, coin.coin);
            }
            // A later settlement may be on screen by now; the doubled state is this result's own.
            if (!ReferenceEquals(data, current))
            {
                success?.Invoke();
                return;
            }
            isGetDoubleAward = true;
            ReportEvent_rewardReceive(true);
            success?.Invoke();
        }, error =>
        {
            Log.Error("double award failed: " + error);
            fail?.Invoke();
        }, RepeatKeys.For(slot)));
    }

    public static void ReportEvent_rewardReceive(bool isDouble) =>
        Report("reward_receive", new Dictionary<string, string>
        {
            ["coin_count"] = SDKNumberFormat.FormatAmount(data?.userCoin?.coin ?? 0),
            ["coin_type"] = data?.userCoin?.sysCode ?? "",
            ["is_double"] = isDouble ? "1" : "0",
        });

    public static void ReportEvent_rewardButtomClick(bool isCancel)
    {
        if (isCancel)
        {
            Report("buttom_click_cancel", new Dictionary<string, string> { ["page_name"] = OvSdkSession.GetPageName(sceneType) ?? "" });
            return;
        }
        Report("reward_buttom_click", new Dictionary<string, string>
        {
            ["coin_count"] = SDKNumberFormat.FormatAmount(data?.userCoin?.coin ?? 0),
            ["coin_type"] = data?.userCoin?.sysCode ?? "",
            ["is_double"] = data?.award?.doubles == 1 ? "1" : "0",
        });
    }

    private static void Report(string eventName, Dictionary<string, string> properties) =>
        OvEventReporter.ReportEvent(eventName, properties, () =>
            Log.Info("<color=#737373>上报事件：" + eventName + " 属性：" + SdkJson.Serialize(properties) + "</color>"), null);
}
