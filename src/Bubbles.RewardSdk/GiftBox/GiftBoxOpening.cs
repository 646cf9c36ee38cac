using Bubbles.Engine.Core;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>
/// Opening a box for its award, shared by the offline and popup boxes: the click event, the play limit,
/// a rewarded video when the server asks for one, then the finish request. The view stays locked until
/// the request fails or the opening has played.
/// </summary>
internal static class GiftBoxOpening
{
    public static void Run(OvView view, SceneType controller, string placement, Action opened)
    {
        var host = GiftBoxHost.Current;
        host.ReportSpinClick(controller);
        if (host.IsLimitReached(controller))
        {
            host.ShowLimitTips();
            return;
        }
        view.isLockView = true;
        void Unlock()
        {
            if (GameObject.IsLive(view)) view.isLockView = false;
        }
        void Finish() => host.FinishSession(controller, opened, Unlock);
        if (!host.HasVideo(controller))
        {
            Finish();
            return;
        }
        var rewarded = false;
        var finished = false;
        host.PlayRewardVideo(placement, Unlock, () => rewarded = true, () =>
        {
            // The host may report a close more than once; one watched video pays once.
            if (finished) return;
            if (!rewarded)
            {
                Unlock();
                return;
            }
            finished = true;
            Finish();
        });
    }
}
