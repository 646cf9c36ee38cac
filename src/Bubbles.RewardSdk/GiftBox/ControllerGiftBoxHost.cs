/*
 * Routes the gift-box views' requests to the controller singleton that owns the named scene, so
 * the views depend only on the host interface. Methods taking a scene switch on it: the offline,
 * bubble and float boxes have their own arm, and any other value falls through to the popup box
 * controller. The host keeps no state; play results, show times, positions and paths live in the
 * controllers and are read afresh on each call. Toasts and rewarded videos go to their own static
 * classes.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>The gift-box views' host over the four box controllers, the toast and the SDK ad player.</summary>
internal sealed class ControllerGiftBoxHost : IGiftBoxHost
{
    /// <summary>
    /// A scene without its own arm, such as a settlement, is answered by the popup box instead of
    /// throwing, so a new box type needs an arm in each of these switches.
    /// </summary>
    public bool IsLimitReached(SceneType scene) => scene switch
    {
        SceneType.OfflineBox => OvOfflineBoxController.Instance.IsLimitReached(),
        SceneType.BubbleBox => OvBubbleBoxController.Instance.IsLimitReached(),
        SceneType.FloatBox => OvFloatBoxController.Instance.IsLimitReached(),
        _ => OvPopupBoxController.Instance.IsLimitReached(),
    };

    public bool HasVideo(SceneType scene) => scene switch
    {
        SceneType.OfflineBox => OvOfflineBoxController.Instance.HasVideo(),
        SceneType.BubbleBox => OvBubbleBoxController.Instance.HasVideo(),
        SceneType.FloatBox => OvFloatBoxController.Instance.HasVideo(),
        _ => OvPopupBoxController.Instance.HasVideo(),
    };

    /// <summary>
    /// GiftBoxOpening calls this before it checks the play limit, so a tap on a used-up box is
    /// reported too.
    /// </summary>
    public void ReportSpinClick(SceneType scene)
    {
        switch (scene)
        {
            case SceneType.OfflineBox: OvOfflineBoxController.Instance.ReportEvent_spinClick(); break;
            case SceneType.BubbleBox: OvBubbleBoxController.Instance.ReportEvent_spinClick(); break;
            case SceneType.FloatBox: OvFloatBoxController.Instance.ReportEvent_spinClick(); break;
            default: OvPopupBoxController.Instance.ReportEvent_spinClick(); break;
        }
    }

    /// <summary>
    /// The shared base controller stores the award in commonData before it invokes success, so the
    /// success callback can already read it through GetCommonData.
    /// </summary>
    public void FinishSession(SceneType scene, Action success, Action fail)
    {
        switch (scene)
        {
            case SceneType.OfflineBox: OvOfflineBoxController.Instance.FinishSession(success, fail); break;
            case SceneType.BubbleBox: OvBubbleBoxController.Instance.FinishSession(success, fail); break;
            case SceneType.FloatBox: OvFloatBoxController.Instance.FinishSession(success, fail); break;
            default: OvPopupBoxController.Instance.FinishSession(success, fail); break;
        }
    }

    public void ShowSettlement(SceneType scene)
    {
        switch (scene)
        {
            case SceneType.OfflineBox: OvOfflineBoxController.Instance.ShowSettlement(); break;
            case SceneType.BubbleBox: OvBubbleBoxController.Instance.ShowSettlement(); break;
            case SceneType.FloatBox: OvFloatBoxController.Instance.ShowSettlement(); break;
            default: OvPopupBoxController.Instance.ShowSettlement(); break;
        }
    }

    public PlayResultData? GetCommonData(SceneType scene) => scene switch
    {
        SceneType.OfflineBox => OvOfflineBoxController.Instance.commonData,
        SceneType.BubbleBox => OvBubbleBoxController.Instance.commonData,
        SceneType.FloatBox => OvFloatBoxController.Instance.commonData,
        _ => OvPopupBoxController.Instance.commonData,
    };

    public void SetLastShowTime(SceneType scene)
    {
        // One UTC reading from the world's clock, so the stamp follows a replaced clock rather
        // than the machine's time.
        var now = World.Current.Clock.GetUtcNow().UtcDateTime;
        switch (scene)
        {
            case SceneType.OfflineBox: OvOfflineBoxController.Instance.lastShowTime = now; break;
            case SceneType.BubbleBox: OvBubbleBoxController.Instance.lastShowTime = now; break;
            case SceneType.FloatBox: OvFloatBoxController.Instance.lastShowTime = now; break;
            default: OvPopupBoxController.Instance.lastShowTime = now; break;
        }
    }

    public SceneType PopupSource => OvPopupBoxController.Instance.source;

    public void ShowForSource(SceneType source, PlayResultData? data, SdkSceneListener? listener) =>
        OvPopupBoxController.Instance.ShowForSource(source, data, listener);

    public Vector3 BubbleShowPos => OvBubbleBoxController.Instance.showPos;

    /// <summary>
    /// Empty until the game opens a float box along a path; the float view then flies its own
    /// points.
    /// </summary>
    public IReadOnlyList<Vector3>? FloatPaths => OvFloatBoxController.Instance.paths;

    /// <summary>
    /// With a zero offset, the float view's path points keep their X and Y.
    /// </summary>
    public Vector3 UiCameraPosition => Vector3.Zero;

    public void ShowLimitTips() => OvToastView.ShowLimitTips();

    /// <summary>
    /// Both finish events map to the same callback, so rewarded can run twice for one video and
    /// must be harmless to repeat. GiftBoxOpening only sets a flag there and pays on close.
    /// </summary>
    public void PlayRewardVideo(string placement, Action loadFail, Action rewarded, Action close) =>
        SDKAdPlayer.Play(placement, AdType.reward, AdSize.size_smart, new Dictionary<AdEvent, Action>
        {
            [AdEvent.loadShow] = () => { },
            [AdEvent.loadFail] = loadFail,
            [AdEvent.playFinish] = rewarded,
            [AdEvent.rewardFinish] = rewarded,
            [AdEvent.close] = close,
        });
}
