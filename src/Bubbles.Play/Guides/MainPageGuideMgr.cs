using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Data;
using Bubbles.Play.Masks;

namespace Bubbles.Play.Guides;

/// <summary>
/// One highlight per visit on the main page's bottom bar (scratch card, slot, wheel, tasks) and the
/// timed-mode unlock; each shows once per due flag and clears it when the player taps the target.
/// </summary>
internal sealed class MainPageGuideMgr : Component
{
    public const string MoreRewardsTip = "ts_wz_gengduojianglizaizheli";
    public const string TimeModeTip = "ts_wz_xianshimosjiesuo";

    private static readonly (string Child, string Trace)[] Steps =
    [
        ("ScratchCard", "刮刮卡"),
        ("LuckySlotCard", "老虎机"),
        ("turnTableBtn", "转盘"),
        ("TaskBtn", "任务"),
    ];

    // The one per world, registered when it wakes.
    private sealed class Registered { public MainPageGuideMgr? Value; }

    public static MainPageGuideMgr? Instance => GameContext.Part<Registered>().Value;

    public GameObject? maskPrefabs { get; private set; }
    public GameObject? rectMaskPrefabs { get; private set; }

    /// <summary>The main page's bottom bar whose entries are highlighted.</summary>
    public Transform? BottomNode { get; set; }

    /// <summary>The main page's timed-mode entry.</summary>
    public GameObject? TimeModeBtn { get; set; }

    protected override void Awake()
    {
        GameContext.Of(World).Get<Registered>().Value = this;
        InitGuide();
    }

    protected override void OnDestroy()
    {
        var registered = GameContext.Of(World).Get<Registered>();
        if (registered.Value == this) registered.Value = null;
    }

    public void InitGuide()
    {
        if (World.Find("UICanvas") is not { } canvas) return;
        if (!IsLive(maskPrefabs)) maskPrefabs = GuidancePanels.Create(GuidancePanels.CirclePanel, canvas.Transform);
        if (!IsLive(rectMaskPrefabs)) rectMaskPrefabs = GuidancePanels.Create(GuidancePanels.RectPanel, canvas.Transform);
        maskPrefabs?.SetActive(false);
        rectMaskPrefabs?.SetActive(false);
    }

    /// <summary>Shows the due highlight, if any.</summary>
    public void MainPageGuide()
    {
        var data = PlayerData.Instance;
        if (!data.GetShowMainPageGuide()) return;
        var step = data.GetMainPageGuide();
        if (step < 1 || step > Steps.Length) return;
        var (child, trace) = Steps[step - 1];
        Log.Info(trace);
        var target = BottomNode?.Find(child)?.GameObject;
        if (target is null || !target.ActiveInHierarchy || target.GetComponent<Image>() is not { } image || maskPrefabs is null) return;
        maskPrefabs.SetActive(true);
        maskPrefabs.GetComponent<CircleGuidance>()?.InitWithPicture(image, MoreRewardsTip);
        GuideClick.Once(target, () =>
        {
            maskPrefabs.SetActive(false);
            PlayerData.Instance.setShowMainPageGuide(0);
        });
    }

    /// <summary>The timed-mode unlock highlight.</summary>
    public void TimeModeGuide()
    {
        Log.Info("限时模式");
        if (TimeModeBtn is not { ActiveInHierarchy: true } target || target.GetComponent<Image>() is not { } image || rectMaskPrefabs is null) return;
        rectMaskPrefabs.SetActive(true);
        rectMaskPrefabs.GetComponent<RectGuidance>()?.Init(image, TimeModeTip);
        GuideClick.Once(target, () =>
        {
            PlayerData.Instance.setTimeModeGuide(0);
            rectMaskPrefabs.SetActive(false);
        });
    }

    public void hideMask()
    {
        maskPrefabs?.SetActive(false);
        PlayerData.Instance.setShowMainPageGuide(0);
    }

    private static bool IsLive(GameObject? go) => GameObject.IsLive(go);
}
