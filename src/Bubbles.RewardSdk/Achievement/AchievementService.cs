using Bubbles.Engine.Logging;
using Bubbles.Foundation.Singletons;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Achievement;

/// <summary>
/// The achievement reward against the game service: fetch the chests, claim the reached one and double
/// it after a video. Requests run on the SDK root object; the loading view, when asked for, is always
/// closed again.
/// </summary>
public sealed class AchievementService : LazySingleton<AchievementService>
{
    public const string StartPath = "/api/game/achievement/start";
    public const string FinishedPath = "/api/game/achievement/finished";
    public const string DoublesPath = "/api/game/doubles";
    public const string DoublesBody = """{"data": {"gameCode": "Achievement"}}""";

    public void GetData(bool showLoading, Action<AchievementResultData>? success, Action<string>? fail) =>
        Send(StartPath, "", showLoading, fail, repeatable: false, (AchievementResultData result) => success?.Invoke(result));

    /// <summary>Claims the reached chest; the new balance is in the coin store before the caller hears of it.</summary>
    public void ReachReward(bool showLoading, Action<AchievementResultData>? success, Action<string>? fail) =>
        Send(FinishedPath, "", showLoading, fail, repeatable: true, (AchievementResultData result) =>
        {
            if (result.userCoin is { } coin) SDKCoinStore.SetCoin(coin.sysCode, coin.coin);
            success?.Invoke(result);
        });

    /// <summary>Adds the server's extra award to the result, marks it as doubled and takes the new balance.</summary>
    public void DoubleReward(bool showLoading, PlayResultData result, Action<PlayResultData>? success, Action<string>? fail) =>
        Send(DoublesPath, DoublesBody, showLoading, fail, repeatable: true, (OvDoubleReward answer) =>
        {
            // Without an award the answer doubled nothing: a failure, and the result stays as it was.
            if (answer.award is not { } extra)
            {
                Log.Error("achievement double failed: the answer carries no award");
                fail?.Invoke("the answer carries no award");
                return;
            }
            if (result.award is null) result.award = extra;
            else result.award.amount += extra.amount;
            result.award.doubles = 0;
            // An answer without a balance keeps the one the result had.
            if (answer.userCoin is { } coin)
            {
                result.userCoin = coin;
                SDKCoinStore.SetCoin(coin.sysCode, coin.coin);
            }
            success?.Invoke(result);
        });

    public void ReportAdClick() => Report("achievement_ad_click");

    public void ReportAdSuccess() => Report("achievement_ad_success");

    /// <summary>A <paramref name="repeatable"/> request that lost its answer is sent again under the same key (<see cref="RepeatKeys"/>).</summary>
    private static void Send<T>(string path, string body, bool showLoading, Action<string>? fail, bool repeatable, Action<T> done) where T : class
    {
        var slot = path + "|" + body;
        void Close()
        {
            if (showLoading) SdkLoadingHooks.Close?.Invoke();
        }
        void Fail(string message)
        {
            Close();
            fail?.Invoke(message);
        }
        var root = SDKGaming.instance;
        if (root is null || !root.IsAlive)
        {
            fail?.Invoke("the SDK root object is missing");
            return;
        }
        if (showLoading) SdkLoadingHooks.Open?.Invoke();
        root.StartCoroutine(SDKHttp.PostJson(OvSdkSession.GameServiceUrl + path, body, text =>
        {
            if (repeatable && OvEnvelope.TryRead(text, out _, out _)) RepeatKeys.Answered(slot);
            if (!OvEnvelope.TryGetData<T>(text, out var value, out var failure, AchievementJsonContext.Sdk))
            {
                Fail(failure);
                return;
            }
            try
            {
                done(value);
            }
            finally
            {
                Close();
            }
        }, Fail, repeatable ? RepeatKeys.For(slot) : null));
    }

    private static void Report(string eventName)
    {
        var properties = new Dictionary<string, string>();
        Log.Info("<color=#737373>上报事件：" + eventName + ", 属性：{}</color>");
        SDKBridge.Instance.ReportEvent(eventName, properties, static _ => { });
    }
}
