using System.Numerics;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.GiftBox;

/// <summary>
/// What the gift-box views need from their scene controllers, the toast and the ad player. The scene
/// named in each call picks the controller (offline, popup, bubble or float box).
/// </summary>
internal interface IGiftBoxHost
{
    bool IsLimitReached(SceneType scene);

    bool HasVideo(SceneType scene);

    /// <summary>The "buttom_click" event of the scene's controller.</summary>
    void ReportSpinClick(SceneType scene);

    void FinishSession(SceneType scene, Action success, Action fail);

    /// <summary>The award sound, then the settlement (the popup box settles for its source).</summary>
    void ShowSettlement(SceneType scene);

    PlayResultData? GetCommonData(SceneType scene);

    /// <summary>Stamps the controller's last showing with the current time.</summary>
    void SetLastShowTime(SceneType scene);

    /// <summary>The scene whose box the popup box is opening.</summary>
    SceneType PopupSource { get; }

    /// <summary>Opens the popup box for another box's play result, without a request.</summary>
    void ShowForSource(SceneType source, PlayResultData? data, SdkSceneListener? listener);

    /// <summary>Where the game wants the bubble box, in world units.</summary>
    Vector3 BubbleShowPos { get; }

    /// <summary>The game's path for the float box; empty or null means the view's own path.</summary>
    IReadOnlyList<Vector3>? FloatPaths { get; }

    /// <summary>World position of the UI camera, added to the float path.</summary>
    Vector3 UiCameraPosition { get; }

    /// <summary>The two-second "The number has been used up" toast.</summary>
    void ShowLimitTips();

    /// <summary>A rewarded video (ad size smart) under the placement; any of the callbacks may come more than once.</summary>
    void PlayRewardVideo(string placement, Action loadFail, Action rewarded, Action close);
}
