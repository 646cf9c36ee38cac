using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Sound;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>
/// The popup box: a gift box of its own, and the reward popup the bubble and float boxes show for their
/// play, which then finishes and settles under their game code.
/// </summary>
public sealed class OvPopupBoxController : OvGiftBoxController<OvPopupBoxController>
{
    /// <summary>Whether the start request shows the loading view; cleared for good by <see cref="OpenQuiet"/>.</summary>
    public bool isLoading = true;
    /// <summary>The scene on whose behalf the popup is shown.</summary>
    public SceneType source = SceneType.PopupBox;

    public override SceneType Scene => SceneType.PopupBox;

    protected override bool LoadingOnStart => isLoading;

    protected override bool HideLoadingOnStartFailure => true;

    protected override SceneType CodeScene => source == SceneType.None ? SceneType.PopupBox : source;

    public override void Open(SdkSceneListener? listener)
    {
        if (!CanOpen()) return;
        Begin(listener);
        source = SceneType.PopupBox;
        StartSession(null, null);
    }

    /// <summary>The round's opening: no loading view and no toast, now and from then on.</summary>
    public void OpenQuiet(SdkSceneListener? listener)
    {
        isLoading = false;
        Open(listener);
    }

    /// <summary>Shows the popup for another box's play result, without a request.</summary>
    public void ShowForSource(SceneType from, PlayResultData? data, SdkSceneListener? openListener)
    {
        source = from;
        commonData = data;
        listener = openListener;
        sceneType = SceneType.PopupBox;
        OpenView();
    }

    protected override bool ViewShowsItsOwnLimit()
    {
        if (isLoading) OvToastView.ShowLimitTips();
        return false;
    }

    protected override void Started(BubbleBoxResultData result)
    {
        if (!StaysAway() && CheckShowTimes(result.config)) OpenView();
        HideLoading();
        InvokeSuccess();
    }

    public override void ShowSettlement()
    {
        AudioManager.Instance?.SoundPlay(OvSound.GameAward, 1f);
        SettlementController.ShowSettlement(commonData, source, null);
    }
}
