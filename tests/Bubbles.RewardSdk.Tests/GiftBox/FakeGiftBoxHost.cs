/*
 * Records what the gift-box views ask of their host and lets a test choose the answers. The test
 * fills the two scene sets and the plain properties, the views call in through IGiftBoxHost, and
 * calls that ask for an action append a line to Journal in call order, while the plain queries
 * leave no line. A finish or video request does not complete by itself: its callbacks wait in
 * Finish or Video until the test invokes one, so outcome and timing are in the test's hands.
 */
using System.Numerics;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.GiftBox;

/// <summary>Stands in for the box controllers, the toast and the ad player, and writes down what it was asked.</summary>
internal sealed class FakeGiftBoxHost : IGiftBoxHost
{
    /// <summary>
    /// Looked up on each query, so a scene added after a view is open already counts at its next
    /// tap.
    /// </summary>
    public HashSet<SceneType> LimitReached { get; } = [];
    public HashSet<SceneType> NeedsVideo { get; } = [];
    public List<string> Journal { get; } = [];
    public PlayResultData BubbleData { get; } = new();
    public PlayResultData FloatData { get; } = new();

    /// <summary>The pending finish request's callbacks.</summary>
    public (Action Success, Action Fail)? Finish { get; private set; }

    /// <summary>The pending video's callbacks.</summary>
    public (Action LoadFail, Action Rewarded, Action Close)? Video { get; private set; }

    public SceneType PopupSource { get; set; } = SceneType.PopupBox;
    public Vector3 BubbleShowPos { get; set; } = new(0, 1, 0);
    public IReadOnlyList<Vector3>? FloatPaths { get; set; }
    public Vector3 UiCameraPosition { get; set; }

    public bool IsLimitReached(SceneType scene) => LimitReached.Contains(scene);

    public bool HasVideo(SceneType scene) => NeedsVideo.Contains(scene);

    public void ReportSpinClick(SceneType scene) => Journal.Add("click " + scene);

    public void FinishSession(SceneType scene, Action success, Action fail)
    {
        Journal.Add("finish " + scene);
        // A later request overwrites this pair, so a test that needs the callbacks of an earlier
        // one must take them first.
        Finish = (success, fail);
    }

    public void ShowSettlement(SceneType scene) => Journal.Add("settle " + scene);

    public PlayResultData? GetCommonData(SceneType scene) => scene switch
    {
        SceneType.BubbleBox => BubbleData,
        SceneType.FloatBox => FloatData,
        _ => null,
    };

    public void SetLastShowTime(SceneType scene) => Journal.Add("stamp " + scene);

    public void ShowForSource(SceneType source, PlayResultData? data, SdkSceneListener? listener)
    {
        // Compared by reference, so the journal shows which of the two data objects came through;
        // null or an equal copy reads as "other data".
        var which = ReferenceEquals(data, BubbleData) ? "bubble data" : ReferenceEquals(data, FloatData) ? "float data" : "other data";
        Journal.Add($"popup for {source} with {which}" + (listener is null ? "" : " and a listener"));
    }

    public void ShowLimitTips() => Journal.Add("toast used up");

    public void PlayRewardVideo(string placement, Action loadFail, Action rewarded, Action close)
    {
        Journal.Add("video " + placement);
        Video = (loadFail, rewarded, close);
    }
}
