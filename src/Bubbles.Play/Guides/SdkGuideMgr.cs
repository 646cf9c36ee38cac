/*
 * Points a circle mask at one entry of GameUIBox's top bar at a time. The step is kept in
 * PlayerData, counts from 1 and picks a row of Steps. Tapping the highlighted entry hides the
 * mask, clears the show flag and moves the step on. Next calls InitGuide itself when the mask is
 * not live.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Singletons;
using Bubbles.Play.Hud;
using Bubbles.Play.Masks;

namespace Bubbles.Play.Guides;

/// <summary>
/// Highlights on the round's top bar, one per due flag, in a fixed order; an entry that is hidden is
/// skipped for the next one.
/// </summary>
internal sealed class SdkGuideMgr : SingletonBase<SdkGuideMgr>
{
    private static readonly (string Child, string Feature)[] Steps =
    [
        ("LuckySlotCard", "老虎机"),
        ("InviteBtn", "邀请"),
        ("ScratchCard", "刮刮卡"),
        ("OnlineGift", "在线礼包"),
        ("turnTableBtn", "转盘"),
    ];

    public GameObject? maskPrefabs { get; private set; }

    public void InitGuide()
    {
        if (!GameObject.IsLive(maskPrefabs) && World.Find(LevelGuideMgr.GuideBasePath) is { } guideBase)
            maskPrefabs = GuidancePanels.Create(GuidancePanels.CirclePanel, guideBase.Transform);
        maskPrefabs?.SetActive(false);
    }

    public void Next()
    {
        var data = PlayerData.Instance;
        if (!data.GetShowSdkModeGuide()) return;
        if (!GameObject.IsLive(maskPrefabs)) InitGuide();
        var step = data.GetSdkModeGuide();
        // Step 1 is Steps[0] and step 5 the last row; a step of 6 shows nothing.
        if (step < 1 || step > Steps.Length) return;
        var (child, feature) = Steps[step - 1];
        Log.Info("----------" + feature);
        var target = GameUIBox.Instance?.TopNode?.Find(child)?.GameObject;
        if (target is null || maskPrefabs is null) return;
        // The show flag stays set here, so the following entry is tried on the next call to Next,
        // not within this one.
        if (!target.ActiveInHierarchy)
        {
            data.addSdkModeGuide();
            return;
        }
        if (target.GetComponent<Image>() is not { } image) return;
        maskPrefabs.SetActive(true);
        maskPrefabs.GetComponent<CircleGuidance>()?.InitWithPicture(image, MainPageGuideMgr.MoreRewardsTip);
        // The local ties the tap handler to the mask shown now, even if maskPrefabs is replaced
        // later.
        var mask = maskPrefabs;
        GuideClick.Once(target, () =>
        {
            mask.SetActive(false);
            var d = PlayerData.Instance;
            d.setShowSdkModeGuide(0);
            d.addSdkModeGuide();
        });
    }
}
