using Bubbles.Engine.Core;
using Bubbles.Foundation.Context;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Views;

/// <summary>
/// Opens, hides and destroys every SDK view: scene views by <see cref="SceneType"/>, common views by
/// <see cref="SceneCommonType"/> and task views by <see cref="OvExtendsSceneType"/>, each made from the
/// template its resource configuration names and placed under the SDK root object. One per world; main thread only.
/// </summary>
public sealed class SDKViewManager
{
    public const string UIRootName = "SDKGaming";

    private sealed class State
    {
        public readonly SDKViewManager Instance = new();
    }

    private readonly ViewRegistry<SceneType> viewDic;
    private readonly ViewRegistry<SceneCommonType> commonViewDic;
    private readonly ViewRegistry<OvExtendsSceneType> extendsViewDic;
    private readonly Dictionary<SceneType, int> viewShowTimes = new();
    // Start requests on their way, by scene: count and the unscaled time of the last one sent. One whose
    // answer never comes (its routine died with the root object) stops counting after a while.
    private readonly Dictionary<SceneType, (int Count, double Since)> pendingStarts = new();
    private const double PendingSeconds = 30;
    private Transform? uiRoot;

    private SDKViewManager()
    {
        viewDic = new ViewRegistry<SceneType>(SceneEntry, "<color=#FF0000>{0} 打开失败，请检查 OvSDK->资源配置 </color>", GetUIRoot);
        commonViewDic = new ViewRegistry<SceneCommonType>(CommonEntry, "<color=#FF0000>{0} 打开失败，请检查 OvSDK->资源配置 </color>", GetUIRoot);
        extendsViewDic = new ViewRegistry<OvExtendsSceneType>(ExtendsEntry, "<color=#FF0000>{0} 打开失败，请检查 OvSDK->拓展资源配置 </color>", GetUIRoot);
    }

    public static SDKViewManager Instance => GameContext.Part<State>().Instance;

    public void OpenView(SceneType type, SdkSceneListener? listener) => viewDic.Open(type, listener);

    /// <summary>Opens or reopens a common view; null when its template is missing.</summary>
    public GameObject? OpenView(SceneCommonType type, SdkSceneListener? listener) => commonViewDic.Open(type, listener);

    public void OpenView(OvExtendsSceneType type, SdkSceneListener? listener) => extendsViewDic.Open(type, listener);

    public void HideView(SceneType type) => viewDic.Hide(type);

    public void HideView(SceneCommonType type) => commonViewDic.Hide(type);

    public void HideView(OvExtendsSceneType type) => extendsViewDic.Hide(type);

    public void DestroyView(SceneType type) => viewDic.Destroy(type);

    public void DestroyView(SceneCommonType type) => commonViewDic.Destroy(type);

    public void DestroyView(OvExtendsSceneType type) => extendsViewDic.Destroy(type);

    public bool IsShowing(SceneType type) => viewDic.IsShowing(type);

    public bool IsShowing(OvExtendsSceneType type) => extendsViewDic.IsShowing(type);

    public GameObject? GetView(SceneType type) => viewDic.Get(type);

    public GameObject? GetView(SceneCommonType type) => commonViewDic.Get(type);

    public GameObject? GetView(OvExtendsSceneType type) => extendsViewDic.Get(type);

    /// <summary>Adds one to the type's show count and returns it (1 on the first call).</summary>
    public int AddShowTimes(SceneType type)
    {
        viewShowTimes.TryGetValue(type, out var times);
        times++;
        viewShowTimes[type] = times;
        return times;
    }

    /// <summary>
    /// Whether the player faces a modal reward view: a reward scene, the settlement, an ad being loaded, or a
    /// common or task screen. The floating bubble and float boxes, the toast, the loading spinner, the finger
    /// guide and the log console do not count.
    /// </summary>
    public bool IsModalShowing() =>
        viewDic.AnyShowing(IsModal)
        || commonViewDic.AnyShowing(static t => t != SceneCommonType.GuideView)
        || extendsViewDic.AnyShowing(static _ => true);

    /// <summary>
    /// Whether a view that opens by itself for <paramref name="asking"/> must stay away now: a modal view is
    /// showing, or another modal scene's start request is on its way and its view will follow. A gift box's
    /// start holds nothing back (its box mostly stays away by its own spacing); one that does show later
    /// stays away itself when it finds another view up.
    /// </summary>
    public bool BlocksSelfOpening(SceneType asking) =>
        IsModalShowing() || IsStartPending(t => t != asking && IsModal(t) && !IsGiftBox(t));

    /// <summary>Whether any modal scene's start request is on its way.</summary>
    public bool IsModalStartPending() => IsStartPending(IsModal);

    private bool IsStartPending(Func<SceneType, bool> counts)
    {
        var now = Now();
        foreach (var (type, p) in pendingStarts)
            if (p.Count > 0 && now - p.Since < PendingSeconds && counts(type)) return true;
        return false;
    }

    private static bool IsGiftBox(SceneType type) => type is SceneType.PopupBox or SceneType.OfflineBox or SceneType.BubbleBox or SceneType.FloatBox;

    /// <summary>A scene's start request left; its view may follow the answer.</summary>
    public void StartPending(SceneType type)
    {
        pendingStarts.TryGetValue(type, out var p);
        pendingStarts[type] = (p.Count + 1, Now());
    }

    /// <summary>A scene's start request was answered (or failed).</summary>
    public void StartAnswered(SceneType type)
    {
        if (pendingStarts.TryGetValue(type, out var p) && p.Count > 0) pendingStarts[type] = (p.Count - 1, p.Since);
    }

    private static double Now() => World.HasCurrent ? World.Current.Time.UnscaledTime : 0;

    public static bool IsModal(SceneType type) => type is not (SceneType.None or SceneType.FloatBox or SceneType.BubbleBox
        or SceneType.Loading or SceneType.Toast or SceneType.Log);

    /// <summary>The SDK root object's transform, looked up on first need and kept while it lives.</summary>
    public Transform? GetUIRoot()
    {
        if (uiRoot is not null && uiRoot.GameObject.IsAlive && World.HasCurrent && ReferenceEquals(uiRoot.GameObject.World, World.Current)) return uiRoot;
        uiRoot = World.HasCurrent ? World.Current.Find(UIRootName)?.Transform : null;
        return uiRoot;
    }

    private static ViewEntry? SceneEntry(SceneType type) =>
        SDKResConfig.Instance?.GetUIConfig(type) is { } c ? new ViewEntry(c.view, c.sortingLayer, c.sortingOrder) : null;

    private static ViewEntry? CommonEntry(SceneCommonType type) =>
        SDKCommonResConfig.Instance?.GetUIConfig(type) is { } c ? new ViewEntry(c.view, c.sortingLayer, c.sortingOrder) : null;

    private static ViewEntry? ExtendsEntry(OvExtendsSceneType type) =>
        SDKExtendsResConfig.Instance?.GetUIConfig(type) is { } c ? new ViewEntry(c.view, c.sortingLayer, c.sortingOrder) : null;
}
