/*
 * Connects the scratch-card view to the scene controller, the settlement's static close callback
 * and the SDK's ad player, keeping no state of its own. Calls are passed on to the controller
 * looked up at that moment, and PlayVideo translates the SDK's ad events into the view's own.
 */
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Scratch;

/// <summary>The scratch-card view's session in the game: the scene controller, the settlement and the SDK's ad player.</summary>
internal sealed class ScratchCardSession : IScratchCardSession
{
    public static ScratchCardSession Instance { get; } = new();

    private static OvScratchCardController Controller => OvScratchCardController.Instance;

    public OvAward? Config => Controller.config;

    public OvAdLimits? Ads => Controller.commonData?.ads;

    public bool IsLimitReached() => Controller.IsLimitReached();

    public bool HasVideo() => Controller.HasVideo();

    public void FinishSession(Action success, Action fail) => Controller.FinishSession(success, fail);

    /// <summary>
    /// The view acts on loadFail, the two finish events and close; loadShow is passed on too but
    /// changes nothing there.
    /// </summary>
    public void PlayVideo(string placement, Action<ScratchAdEvent> onEvent) =>
        SDKAdPlayer.Play(placement, AdType.reward, AdSize.size_smart, new Dictionary<AdEvent, Action>
        {
            [AdEvent.loadShow] = () => onEvent(ScratchAdEvent.loadShow),
            [AdEvent.loadFail] = () => onEvent(ScratchAdEvent.loadFail),
            [AdEvent.playFinish] = () => onEvent(ScratchAdEvent.playFinish),
            [AdEvent.rewardFinish] = () => onEvent(ScratchAdEvent.rewardFinish),
            [AdEvent.close] = () => onEvent(ScratchAdEvent.close),
        });

    /// <summary>
    /// The callback is static, so a handler also hears settlements opened elsewhere; the view sorts
    /// them out with awaitingSettlement.
    /// </summary>
    public void AddSettlementClosed(Action handler) => SettlementController.closeCallback += handler;

    public void RemoveSettlementClosed(Action handler) => SettlementController.closeCallback -= handler;

    public string FormatAmount(double amount) => SDKNumberFormat.FormatAmount(amount);
}
